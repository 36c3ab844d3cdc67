using System.Globalization;
using MyGame.Databases;
using MyGame.Hub;
using MyGame.Scenes;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Main.Loading;
using Zeph.Main.Scenes;

namespace MyGame.Debug.Hub;

/// <summary>
/// <c>--start hub</c>: the game starts as usual but goes straight to the bakery hall on the current save, without
/// the loader's panels. <c>--start hub:renovated</c> shows it on a throw-away save (kept in memory, never written)
/// with every item done; <c>--start hub:N</c> the same with renovation on and the first N items done.
/// </summary>
public static class HubStart
{
    public const string StartName = "hub";
    public const string SceneName = "DevHubStart";
    public const string Renovated = "renovated";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    /// <summary>How many items a throw-away save has done: null for the current save, int.MaxValue for all.</summary>
    public static int? DoneItems(string? argument)
    {
        if (string.IsNullOrWhiteSpace(argument))
            return null;
        if (argument == Renovated)
            return int.MaxValue;
        return int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    public static void Open(EngineLoop loop, string? argument)
    {
        if (DoneItems(argument) is { } done)
            SaveDB.Use(ThrowAwaySave(done), saveFolder: null, loop.WallClock);
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, start =>
            {
                SceneBasics.Add(start);
                start.CreateObject("Loader").Add<EditorLoader>();
            });
        loop.Scenes.LoadNow(SceneName);
        loop.Scenes.SceneForNewObjects.CreateObject("HubStart").Add<EnterHubWhenReady>();
    }

    /// <summary>A save in memory with renovation on and the first <paramref name="done"/> catalogue items completed.</summary>
    public static MemoryPreferenceStore ThrowAwaySave(int done)
    {
        var store = new MemoryPreferenceStore();
        var state = HubState.Default(DatabaseController.HubDb);
        state.CanBeUpdated = true;
        foreach (var item in state.HubItems.Take(done))
            item.Completed = true;
        store.SetString("hub", FieldJson.ToJson(state));
        return store;
    }

    private sealed class EnterHubWhenReady : Component
    {
        protected override void Update()
        {
            if (!Game.HasComponents || SceneLoaderManager.Instance is not { IsTransition: false } loader)
                return;
            IsEnabled = false;
            loader.LoadScene(SceneNames.Hub);
        }
    }
}
