namespace Zeph.Desktop.Tests;

/// <summary>Raylib has one window per process: tests that open it run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
