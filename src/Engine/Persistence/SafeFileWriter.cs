namespace Zeph.Engine.Persistence;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old contents or the new, never a mix:
/// the bytes go to a temporary file beside the target, reach the disk, then move over the target in one step.
/// The previous file is kept as a backup.
/// </summary>
public static class SafeFileWriter
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Writes the file, creating its folder if needed. Throws on failure; the target is then unchanged.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = full + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                // Without this the rename can reach the disk before the data, and a power cut leaves an empty file.
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(full))
                File.Replace(temp, full, BackupPath(full), ignoreMetadataErrors: true);
            else
                File.Move(temp, full);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
