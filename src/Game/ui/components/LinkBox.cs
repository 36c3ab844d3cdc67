namespace Zeph.Main.UI;

/// <summary>The part of link <paramref name="Link"/> on one line, in the text's local units.</summary>
public readonly record struct LinkBox(int Link, Bounds2D Box);
