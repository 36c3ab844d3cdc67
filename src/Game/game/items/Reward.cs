namespace MyGame.Items;

/// <summary>One granted pair: a reward id and how many.</summary>
public readonly record struct Reward(string Id, int Count);
