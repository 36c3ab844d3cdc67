namespace Zeph.Engine.Rendering;

/// <summary>What one frame would draw, in the order drawables reported it.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Add(DrawCommand command) => _commands.Add(command);

    public void Clear() => _commands.Clear();
}

/// <summary>One recorded drawing operation; each kind of drawable adds its own record type.</summary>
public abstract record DrawCommand(string ObjectName);
