namespace Zeph.Engine.Tests.Serialization;

public enum Mood
{
    Sleepy = 0,
    Calm = 1,
    Busy = 2,
}

public class BakeryBase
{
    public int Id = 1;
}

/// <summary>Field names out of alphabetical order, so declaration order is visible in the output.</summary>
public sealed class Bakery : BakeryBase
{
    public string Zest = "lemon";
    public Mood Mood = Mood.Calm;
    public long Stamp;
    public double Ratio = 0.5;
    public bool Open;
    public List<int> Counts = [];
    public Shelf Front = new();
    public List<Shelf> Shelves = [];

    public int Computed { get; set; } = 7;

    public static int Shared = 3;
}

public sealed class Shelf
{
    public string Label = "";
    public List<string> Tags = [];
}

/// <summary>A State as an older build stored it.</summary>
public sealed class QuestStateV1
{
    public int Step = 0;
    public List<QuestTaskV1> Tasks = [];
}

public sealed class QuestTaskV1
{
    public string Id = "";
}

/// <summary>The same State after it grew fields, each with an initial value.</summary>
public sealed class QuestStateV2
{
    public int Step = 0;
    public List<QuestTaskV2> Tasks = [];
    public int Reward = 25;
    public Shelf Bonus = new() { Label = "bonus" };
}

public sealed class QuestTaskV2
{
    public string Id = "";
    public int Progress = -1;
}

/// <summary>A record that holds its own type: filling its nulls must not go on forever.</summary>
public sealed class Node
{
    public string Name = "";
    public Node? Next;
    public List<Node> Children = [];
}

/// <summary>Fields left without initial values: none of them may come back null.</summary>
public sealed class Unset
{
    public string Text = null!;
    public List<string> Lines = null!;
    public Shelf Shelf = null!;
    public string[] Names = null!;
}
