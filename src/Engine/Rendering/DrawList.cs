namespace Zeph.Engine.Rendering;

/// <summary>What one frame would draw, in the order drawables reported it.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Add(DrawCommand command) => _commands.Add(command);

    public void Clear() => _commands.Clear();

    /// <summary>The sprite commands back to front (see <see cref="SpriteOrder"/>).</summary>
    public List<SpriteDrawCommand> SortedSprites()
    {
        var sprites = new List<SpriteDrawCommand>();
        CopySortedSprites(sprites);
        return sprites;
    }

    /// <summary>Fills <paramref name="into"/> with the sprite commands back to front, reusing its storage.</summary>
    public void CopySortedSprites(List<SpriteDrawCommand> into)
    {
        into.Clear();
        foreach (var command in _commands)
            if (command is SpriteDrawCommand sprite)
                into.Add(sprite);
        into.Sort(SpriteOrder.Instance);
    }
}

/// <summary>One recorded drawing operation; each kind of drawable adds its own record type.</summary>
public abstract record DrawCommand(string ObjectName);
