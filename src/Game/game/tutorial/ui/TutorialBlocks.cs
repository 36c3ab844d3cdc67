namespace MyGame.Tutorial.Ui;

/// <summary>
/// The closed table from lesson ids to the script blocks that draw them. A block is only ever made through a
/// factory written here in code, never by looking a type up by a name the data gives.
/// </summary>
public static class TutorialBlocks
{
    private static readonly Dictionary<string, Func<BaseTutorial>> Table = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Adds a block's factory under its lesson id (in code: the lesson scripts, a test's own block).</summary>
    public static void Register(string id, Func<BaseTutorial> factory)
    {
        lock (Gate)
            Table[id] = factory;
    }

    public static bool Has(string id)
    {
        lock (Gate)
            return Table.ContainsKey(id);
    }

    /// <summary>A new block for the lesson, or null when no block is registered under the id.</summary>
    public static BaseTutorial? Create(string id)
    {
        Func<BaseTutorial>? factory;
        lock (Gate)
            Table.TryGetValue(id, out factory);
        if (factory is null)
            return null;
        var block = factory();
        block.Name = id;
        return block;
    }
}
