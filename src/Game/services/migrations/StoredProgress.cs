using System.Text.Json;
using Zeph.Components;
using Zeph.Engine.Persistence;

namespace Zeph.Main.Migrations;

/// <summary>What the store's progress records say of the build that wrote them.</summary>
public static class StoredProgress
{
    /// <summary>The keys of the player's progress; the settings, language and consent written earlier in the same
    /// start are not among them.</summary>
    public static readonly string[] Keys =
    [
        SaveKeys.Time, SaveKeys.RateUs, SaveKeys.Player, SaveKeys.Items, SaveKeys.Ho, SaveKeys.Quests, SaveKeys.Hub,
        SaveKeys.Character, SaveKeys.Tutorial, SaveKeys.Bank, SaveKeys.Daily, SaveKeys.Advertise,
    ];

    /// <summary>True when the store holds progress and not one record of it is a JSON object, as every record of
    /// this build is.</summary>
    public static bool IsUnreadable(IPreferenceStore store)
    {
        var any = false;
        foreach (var key in Keys)
        {
            if (!store.HasKey(key))
                continue;
            any = true;
            if (IsObject(store.GetString(key)))
                return false;
        }
        return any;
    }

    private static bool IsObject(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
