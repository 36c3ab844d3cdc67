using Zeph.Components;

namespace MyGame.Tests.Support;

public sealed class CounterState
{
    public int Count;
    public string Label = "fresh";
    public List<int> History = [];
}

/// <summary>A small persisted component, standing in for the game's own.</summary>
public sealed class CounterComponent(string key = "counter") : SaveComponent<CounterState>
{
    public override string ComponentName => key;

    protected override CounterState CreateDefaultState() => new();
}
