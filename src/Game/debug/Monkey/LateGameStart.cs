using MyGame.Databases;
using MyGame.Ho;
using MyGame.Hub;
using MyGame.Ho.Ui;
using MyGame.Items;
using MyGame.Narrative;
using MyGame.Player;
using MyGame.Quests;
using MyGame.Quests.Db;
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

    /// <summary>Objects the longest level played draws at most: the longest preset of any scene, within the cap a
    /// free level keeps.</summary>
    private static int LongestPreset()
    {
        var longest = 0;
        foreach (var scene in DatabaseController.HoScenesDb?.Scenes ?? [])
        {
            var path = Path.Combine(ResourceStore.DefaultRoot, scene.Id + "Settings.json");
            if (!File.Exists(path))
                continue;
            using var layout = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            if (layout.RootElement.TryGetProperty("Presets", out var presets))
                foreach (var preset in presets.EnumerateArray())
                    if (preset.TryGetProperty("Items", out var items))
                        longest = Math.Max(longest, items.GetArrayLength());
        }
        return Math.Min(HoLevelPlan.MaxItems, longest);
    }

    /// <summary>Writes the chapter's-end records into the current store and flushes it: what the story leaves when
    /// its last dialog has been told. The repeating side quest and the chapter-2 teaser are not completed: the
    /// game opens them itself when it loads this save, as after a real play-through.</summary>
    public static void Seed()
    {
        var store = SaveDB.Store;
        var quests = QuestsState.Default();
        quests.CompletedQuests.AddRange((DatabaseController.QuestsDb?.Quests ?? [])
            .Where(q => q.IsRequired && q.Type != QuestType.Locked)
            .Select(q => q.Id));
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
        ho.NeedShowHo = false;
        ho.NeedShowShop = false;
        ho.InProcessHo.Clear();
        // Raised by every preset level played; free levels after the chapter draw this many objects.
        ho.MaxItemsInScene = Math.Max(ho.MaxItemsInScene, LongestPreset());
        store.SetString(SaveKeys.Ho, FieldJson.ToJson(ho));

        var hub = HubState.Default(DatabaseController.HubDb);
        hub.CanBeUpdated = true;
        foreach (var item in hub.HubItems)
            item.Completed = true;
        store.SetString(SaveKeys.Hub, FieldJson.ToJson(hub));

        // Every story object has been found and handed over (its record stays, at 0); the tools left over from
        // the rewards; Emma's card from the dressing lesson.
        var items = SaveDB.Load<ItemsState>(SaveKeys.Items) ?? ItemsState.Default();
        void Keep(string id, int count)
        {
            if (items.Items.Find(i => i.Id == id) is { } held)
                held.Count = Math.Max(held.Count, count);
            else
                items.Items.Add(new ItemData { Id = id, Count = count });
        }
        foreach (var item in DatabaseController.ItemsDb?.Items ?? [])
            switch (item.Type)
            {
                case ItemType.Quest:
                    Keep(item.Id, 0);
                    break;
                case ItemType.Hint or ItemType.Booster:
                    Keep(item.Id, 2);
                    break;
            }
        Keep(DressedCharacter, 1);
        store.SetString(SaveKeys.Items, FieldJson.ToJson(items));

        // The dressing lesson put Emma in her apron.
        var characters = SaveDB.Load<CharacterState>(SaveKeys.Character) ?? CharacterState.Default(DatabaseController.CharactersDb);
        characters.IsDressingRoomUnlocked = true;
        if (characters.Characters.Find(c => c.Id == DressedCharacter) is { } emma)
        {
            if (!emma.BoughtClothes.Contains(DressingOutfit))
                emma.BoughtClothes.Add(DressingOutfit);
            emma.ClotheId = DressingOutfit;
        }
        store.SetString(SaveKeys.Character, FieldJson.ToJson(characters));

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

    /// <summary>The character the dressing lesson dresses, and the outfit it puts on.</summary>
    public const string DressedCharacter = "emma";

    public const string DressingOutfit = "apron";
}
