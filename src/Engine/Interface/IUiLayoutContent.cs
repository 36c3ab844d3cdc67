namespace Zeph.Engine.Interface;

/// <summary>A graphic that knows the size it would like, for layout groups and content size fitting.</summary>
public interface IUiLayoutContent
{
    float PreferredWidth { get; }

    /// <summary>The height wanted at a width (text wraps; pictures ignore it).</summary>
    float PreferredHeightAt(float width);
}
