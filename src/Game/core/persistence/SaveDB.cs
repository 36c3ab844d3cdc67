using System.Globalization;
using Zeph.Engine.Logging;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Engine.Time;

namespace Zeph.Components;

/// <summary>The gateway between persisted components and the preference store.</summary>
public static class SaveDB
{
    private static IPreferenceStore? _store;
    private static string? _saveFolder;
    private static IWallClock? _clock;
    private static int _batchDepth;
    private static bool _flushHeld;

    /// <summary>True from program start; only the cheat panel's save switch turns it off. While off, writes and
    /// flushes do nothing and reads still work.</summary>
    public static bool SaveEnabled { get; set; } = true;

    public static IPreferenceStore Store =>
        _store ?? throw new InvalidOperationException("No preference store: call SaveDB.Use at start-up.");

    public static bool HasStore => _store is not null;

    /// <summary>Connects the store. <paramref name="saveFolder"/> receives copies of stored texts that cannot be
    /// read (none are kept when it is null); <paramref name="clock"/> stamps their names.</summary>
    public static void Use(IPreferenceStore store, string? saveFolder, IWallClock clock)
    {
        _store = store;
        _saveFolder = saveFolder;
        _clock = clock;
    }

    /// <summary>The stored State under the key; null when the key is absent or its text cannot be read as a
    /// <typeparamref name="T"/>. Unreadable text is copied aside first, so no progress is silently lost.</summary>
    public static T? Load<T>(string componentName) where T : class
    {
        var store = Store;
        if (!store.HasKey(componentName))
            return null;
        var text = store.GetString(componentName);
        if (FieldJson.TryFromJson<T>(text, out var state))
            return state;
        KeepAside(componentName, text ?? "");
        return null;
    }

    public static void Save<T>(string componentName, T data)
    {
        if (!SaveEnabled)
            return;
        Store.SetString(componentName, FieldJson.ToJson(data));
    }

    /// <summary>Flushes every pending write to storage; inside a <see cref="Batch"/>, once when it ends.</summary>
    public static void WriteToDB()
    {
        if (!SaveEnabled)
            return;
        if (_batchDepth > 0)
        {
            _flushHeld = true;
            return;
        }
        Store.Flush();
    }

    /// <summary>Makes the changes until the returned scope is disposed reach storage together, in one flush (when
    /// any was asked for), so a kill keeps all of them or none.</summary>
    public static IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope();
    }

    /// <summary>Writes every stored key into one JSON file in the save folder, before something deletes them, and
    /// returns its path. Throws when there is no save folder or the file cannot be written.</summary>
    public static string CopyStoreAside(string reason)
    {
        var folder = _saveFolder ?? throw new InvalidOperationException("No save folder to keep a copy of the store in.");
        var store = Store;
        var copy = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in SaveKeys.All)
            if (store.GetString(key) is { } text)
                copy[key] = text;
        var stamp = _clock!.Now.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"store-before-{SafeName(reason)}-{stamp}.json");
        SafeFileWriter.Write(path, System.Text.Json.JsonSerializer.Serialize(copy, StoreCopyJsonContext.Default.SortedDictionaryStringString));
        return path;
    }

    /// <summary>The file name a damaged text of this key is kept under, stamped in UTC.</summary>
    public static string CorruptFileName(string componentName, DateTime now)
    {
        var stamp = now.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        return $"{SafeName(componentName)}.corrupt-{stamp}.json";
    }

    internal static void ResetForTests()
    {
        _batchDepth = 0;
        _flushHeld = false;
        _store = null;
        _saveFolder = null;
        _clock = null;
        SaveEnabled = true;
    }

    private sealed class BatchScope : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            if (--_batchDepth > 0 || !_flushHeld)
                return;
            _flushHeld = false;
            WriteToDB();
        }
    }

    private static void KeepAside(string componentName, string text)
    {
        if (_saveFolder is null)
        {
            Log.Error($"Stored '{componentName}' could not be read; starting it from its defaults.");
            return;
        }
        var path = Path.Combine(_saveFolder, CorruptFileName(componentName, _clock!.Now));
        try
        {
            SafeFileWriter.Write(path, text);
            Log.Error($"Stored '{componentName}' could not be read; kept it as '{path}' and started it from its defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Stored '{componentName}' could not be read, nor kept aside ({e.Message}); starting it from its defaults.");
        }
    }

    // Keys are ours, but a file name must never climb out of the save folder.
    private static string SafeName(string key)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = key.Select(c => invalid.Contains(c) || c is '.' or '\\' or '/' or ':' ? '_' : c).ToArray();
        return chars.Length == 0 ? "_" : new string(chars);
    }
}
