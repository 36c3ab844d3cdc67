namespace Zeph.Engine.Persistence;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old contents or the new, never a mix:
/// the bytes go to a temporary file beside the target, reach the disk, then move over the target in one step.
/// The previous file is kept as a backup, and from the first completed write on a readable backup exists at
/// every moment: the new backup is made beside the old one and renamed over it, never deleted first.
/// </summary>
public static class SafeFileWriter
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    /// <summary>Called after each step that changes the disk, with the step's name; a test that throws here sees
    /// what a kill at that moment would leave. Per thread, so tests running side by side never meet.</summary>
    [ThreadStatic]
    internal static Action<string>? AfterStep;

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Writes the file, creating its folder if needed. Throws on failure; the target is then unchanged.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = full + TempSuffix;
        var backup = BackupPath(full);
        var backupTemp = backup + TempSuffix;
        try
        {
            WriteDurably(temp, contents);
            Step("new contents written aside");
            if (File.Exists(full))
            {
                WriteDurably(backupTemp, File.ReadAllBytes(full));
                Step("previous contents copied aside");
                File.Move(backupTemp, backup, overwrite: true);
                Step("backup replaced");
                File.Move(temp, full, overwrite: true);
                Step("file replaced");
            }
            else
            {
                File.Move(temp, full);
                Step("file made");
                // The first write has no previous contents: its own become the backup.
                WriteDurably(backupTemp, contents);
                Step("contents copied aside");
                File.Move(backupTemp, backup, overwrite: true);
                Step("backup made");
            }
        }
        catch
        {
            TryDelete(temp);
            TryDelete(backupTemp);
            throw;
        }
    }

    public static void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    private static void WriteDurably(string path, ReadOnlySpan<byte> contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        // Without this the rename can reach the disk before the data, and a power cut leaves an empty file.
        stream.Flush(flushToDisk: true);
    }

    private static void Step(string name) => AfterStep?.Invoke(name);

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
