namespace Zeph.Main.UI;

/// <summary>The characters [Start, End) of a shown text that make one link.</summary>
public readonly record struct LinkRange(int Start, int End);
