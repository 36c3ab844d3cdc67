namespace Zeph.Engine.Pictures;

/// <summary>Raster output before it becomes a <see cref="Picture"/>.</summary>
internal sealed record RasterizedPicture(float NominalWidth, float NominalHeight, int Width, int Height, byte[] Pixels);
