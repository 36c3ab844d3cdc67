namespace Zeph.Engine.Interface;

/// <summary>How an image covers its rectangle.</summary>
public enum UiImageMode
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: the picture's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only part of the picture, by <see cref="UiImage.FillAmount"/>.</summary>
    Filled,
}
