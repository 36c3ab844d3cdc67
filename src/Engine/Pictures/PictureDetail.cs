namespace Zeph.Engine.Pictures;

/// <summary>How finely a picture is rasterised for this screen.</summary>
public enum PictureDetail
{
    /// <summary>The camera may zoom into it: rasterised with the zoom's headroom.</summary>
    Zoomed,

    /// <summary>Never zoomed (the interface): one raster pixel to each pixel of the widest screen.</summary>
    Interface,

    /// <summary>Nothing but soft gradients (a vignette): a small raster stretched over its size looks the same.</summary>
    Smooth,
}
