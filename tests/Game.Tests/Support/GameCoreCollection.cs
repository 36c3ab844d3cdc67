namespace MyGame.Tests.Support;

/// <summary>The game keeps its singletons in statics, so every test that touches them runs alone, one after
/// another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCoreCollection
{
    public const string Name = "GameCore";
}
