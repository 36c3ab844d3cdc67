/*
 * Checks a save folder from outside the running game. The save is JSON on two levels, an object of
 * keys whose values are strings holding JSON themselves, so Problems parses the file first and
 * then each known key's text. Problems with the file itself end the check at once, while bad
 * records are collected so that one does not hide the next.
 */
using System.Text.Json;
using Zeph.Components;
using Zeph.Engine.Persistence;

namespace MyGame.Debug.Monkey;

/// <summary>Reads a save folder as the next start would and lists what cannot be read back.</summary>
public static class SaveReadBack
{
    public static IReadOnlyList<string> Problems(string saveFolder)
    {
        var problems = new List<string>();
        var path = Path.Combine(saveFolder, FilePreferenceStore.FileName);
        if (!File.Exists(path))
            return [$"no save was written to '{path}'"];
        Dictionary<string, string?>? values;
        try
        {
            values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path));
        }
        catch (JsonException e)
        {
            return [$"the save '{path}' is not readable ({e.Message})"];
        }
        // A file containing only the JSON literal null parses without an exception and gives a
        // null dictionary.
        if (values is null)
            return [$"the save '{path}' holds nothing"];
        foreach (var key in SaveKeys.All)
        {
            // A key that is absent or null counts as never saved, not as damage.
            if (!values.TryGetValue(key, out var text) || text is null)
                continue;
            try
            {
                // Parsing checks the syntax only; whether the fields suit the record's type is not
                // tested.
                using var _ = JsonDocument.Parse(text);
            }
            catch (JsonException e)
            {
                problems.Add($"the saved '{key}' does not read back ({e.Message})");
            }
        }
        return problems;
    }

    /// <summary>Copies of damaged records the game kept aside in the folder.</summary>
    public static IReadOnlyList<string> DamagedCopies(string saveFolder) =>
        Directory.Exists(saveFolder)
            ? Directory.GetFiles(saveFolder, "*.corrupt-*.json").Select(Path.GetFileName).OfType<string>().Order().ToList()
            : [];
}
