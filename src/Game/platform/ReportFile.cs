namespace MyGame.Platform;

/// <summary>Checks, before a run, that the run's report can be written where the command line says.</summary>
public static class ReportFile
{
    /// <summary>Null when a file can be made at the path; else why not.</summary>
    public static string? WhyNotWritable(string path)
    {
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }
        if (Directory.Exists(full) || path.EndsWith('/') || path.EndsWith(System.IO.Path.DirectorySeparatorChar))
            return "it is a folder; give a file name.";
        // The nearest folder that exists must be a folder, not a file, for the report's folders to be made.
        for (var dir = System.IO.Path.GetDirectoryName(full); !string.IsNullOrEmpty(dir); dir = System.IO.Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir))
                return null;
            if (File.Exists(dir))
                return $"'{dir}' is a file, not a folder.";
        }
        return null;
    }
}
