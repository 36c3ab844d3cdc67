using Zeph.Engine.Logging;
using Zeph.Engine.Time;

namespace Zeph.Engine.Persistence;

/// <summary>
/// Reads a file written by <see cref="SafeFileWriter"/>. A damaged file is moved aside (never deleted, so it can
/// be looked at) and the backup is read instead; when both fail the caller starts from defaults.
/// </summary>
public static class SafeFileReader
{
    public const string CorruptInfix = ".corrupt-";

    /// <summary>The parsed contents of the file or its backup; null when neither could be read.</summary>
    /// <param name="parse">Turns the bytes into a value; null when they are damaged.</param>
    /// <param name="clock">Stamps the name of a file moved aside (in UTC).</param>
    public static T? Read<T>(string path, Func<byte[], T?> parse, IWallClock clock) where T : class
    {
        var full = Path.GetFullPath(path);
        var backup = SafeFileWriter.BackupPath(full);
        var primary = TryReadOne(full, parse, clock, out var primaryProblem);
        if (primary is not null)
            return primary;

        var fromBackup = TryReadOne(backup, parse, clock, out var backupProblem);
        if (primaryProblem is not null)
        {
            var next = fromBackup is not null ? "read its backup instead" : "starting from defaults";
            Log.Error($"{primaryProblem}; {next}.");
        }
        else if (fromBackup is not null)
        {
            Log.Warning($"'{full}' is missing; read its backup instead.");
        }
        if (backupProblem is not null)
            Log.Error($"{backupProblem}.");
        return fromBackup;
    }

    private static T? TryReadOne<T>(string path, Func<byte[], T?> parse, IWallClock clock, out string? problem)
        where T : class
    {
        problem = null;
        if (!File.Exists(path))
            return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"'{path}' could not be read ({e.Message})";
            return null;
        }
        var value = parse(bytes);
        if (value is not null)
            return value;
        problem = $"'{path}' is damaged; {MoveAside(path, clock)}";
        return null;
    }

    private static string MoveAside(string path, IWallClock clock)
    {
        var stamp = clock.Now.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = path + CorruptInfix + stamp;
        for (var n = 1; File.Exists(target); n++)
            target = $"{path}{CorruptInfix}{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return $"kept as '{Path.GetFileName(target)}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be moved aside ({e.Message})";
        }
    }
}
