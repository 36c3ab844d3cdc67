using MyGame.Databases;
using MyGame.Ho;
using MyGame.Hub;
using MyGame.Player;
using MyGame.Quests;
using MyGame.Scenes;
using MyGame.Tutorial;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Resources;
using Zeph.Engine.Serialization;
using Zeph.Main.Services;

namespace MyGame.Debug.Monkey;

/// <summary>
/// <c>--start late-game</c>: writes a chapter's-end save into the save folder (every story quest and lesson done,
/// every scene open and won, the hall renovated, consent on record, a named player with coins), then starts the
/// game as usual on it. A stand-in for the save a full play-through by the built-in player leaves.
/// </summary>
public static class LateGameStart
{
    public const string StartName = "late-game";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop)
    {
        Log.Placeholder("a chapter's-end save seeded from the databases", "the built-in player's full play-through");
        Seed();
        loop.Scenes.LoadNow(SceneNames.Loader);
    }

    /// <summary>Every object of a scene's layout with all its variants, as a player who played it through has met them.</summary>
    private static List<UnlockedItemData> MetObjects(string sceneId)
    {
        var path = Path.Combine(ResourceStore.DefaultRoot, sceneId + "Settings.json");
        if (!File.Exists(path))
            return [];
        using var layout = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        if (!layout.RootElement.TryGetProperty("Items", out var items))
            return [];
        return items.EnumerateArray()
            .Select(i => new UnlockedItemData
            {
                Id = i.GetProperty("Id").GetString() ?? "",
                Idxs = Enumerable.Range(0, i.TryGetProperty("OverridedItems", out var variants) ? variants.GetArrayLength() : 1).ToList(),
            })
            .Where(u => u.Id.Length > 0)
            .ToList();
    }

    /// <summary>Writes the chapter's-end records into the current store and flushes it.</summary>
    public static void Seed()
    {
        var store = SaveDB.Store;
        var quests = QuestsState.Default();
        quests.CompletedQuests.AddRange((DatabaseController.QuestsDb?.Quests ?? []).Select(q => q.Id));
        store.SetString(SaveKeys.Quests, FieldJson.ToJson(quests));

        var tutorial = TutorialState.Default();
        tutorial.CompletedTutorials.AddRange((DatabaseController.TutorialDb?.Tutorials ?? []).Select(t => t.Id));
        store.SetString(SaveKeys.Tutorial, FieldJson.ToJson(tutorial));

        var ho = SaveDB.Load<HoState>(SaveKeys.Ho) ?? HoState.Default(DatabaseController.HoScenesDb);
        foreach (var scene in ho.HoDatas)
        {
            scene.Unlocked = true;
            scene.Wins = Math.Max(scene.Wins, 3);
            scene.Points = Math.Max(scene.Points, 3000);
            if (scene.UnlockedItems.Count == 0)
                scene.UnlockedItems = MetObjects(scene.Id);
        }
        ho.ShowTimer = true;
        store.SetString(SaveKeys.Ho, FieldJson.ToJson(ho));

        var hub = HubState.Default(DatabaseController.HubDb);
        hub.CanBeUpdated = true;
        foreach (var item in hub.HubItems)
            item.Completed = true;
        store.SetString(SaveKeys.Hub, FieldJson.ToJson(hub));

        var player = SaveDB.Load<PlayerState>(SaveKeys.Player) ?? PlayerState.Default();
        player.Coins = Math.Max(player.Coins, 600);
        player.Stars = Math.Max(player.Stars, 15);
        player.Name = "Alex";
        store.SetString(SaveKeys.Player, FieldJson.ToJson(player));

        var consent = GDPRState.Default();
        consent.Applied = true;
        consent.ConsentVersion = MGDPR.CurrentConsentVersion;
        store.SetString(SaveKeys.Gdpr, FieldJson.ToJson(consent));
        SaveDB.WriteToDB();
    }
}
