using System.Buffers.Binary;
using System.Security.Cryptography;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Pictures;

/// <summary>
/// Rasters kept on disk between runs, one file per picture content and raster size, so a second start reads pixels
/// instead of parsing and drawing SVG again. Files are raw straight-alpha RGBA behind a short header: reading one
/// costs a file copy, which is what makes the cache faster than rasterising.
/// </summary>
internal sealed class PictureDiskCache
{
    // Part of every key: raising it retires rasters made by an older rasteriser (say, a changed edge bleed).
    private const int FormatVersion = 1;
    private const uint Magic = 0x5A504943; // "ZPIC"
    private const int HeaderSize = 4 + 4 + 4 + 4 + 4 + 4;

    private readonly string _directory;

    public PictureDiskCache(string directory)
    {
        _directory = Path.GetFullPath(directory);
    }

    public string Directory => _directory;

    public static string ContentHash(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content));

    public string FileFor(string contentHash, int width, int height) =>
        Path.Combine(_directory, $"v{FormatVersion}-{contentHash}-{width}x{height}.rgba");

    public RasterizedPicture? TryRead(string contentHash, int width, int height)
    {
        var file = FileFor(contentHash, width, height);
        try
        {
            if (!File.Exists(file))
                return null;
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (stream.Length != HeaderSize + (long)width * height * 4
                || stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) != HeaderSize
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[20..]) != height)
            {
                Log.Warning($"Cached raster '{file}' is damaged; drawing the picture again.");
                return null;
            }
            var nominalWidth = BinaryPrimitives.ReadSingleLittleEndian(header[8..]);
            var nominalHeight = BinaryPrimitives.ReadSingleLittleEndian(header[12..]);
            var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
            stream.ReadExactly(pixels);
            return new RasterizedPicture(nominalWidth, nominalHeight, width, height, pixels);
        }
        catch (IOException e)
        {
            Log.Warning($"Cached raster '{file}' could not be read: {e.Message}");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"Cached raster '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes beside the target and moves into place, so a reader never sees half a file.</summary>
    public void Write(string contentHash, RasterizedPicture raster)
    {
        var file = FileFor(contentHash, raster.Width, raster.Height);
        var temporary = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(_directory);
            var header = new byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
            BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(8), raster.NominalWidth);
            BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(12), raster.NominalHeight);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), raster.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(20), raster.Height);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(header);
                stream.Write(raster.Pixels);
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs time on the next start.
            Log.WarningOnce("picture-cache-write:" + _directory, $"Rasters cannot be cached in '{_directory}': {e.Message}");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
