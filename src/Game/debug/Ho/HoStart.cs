using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Loading;
using Zeph.Main.Scenes;

namespace MyGame.Debug.Ho;

/// <summary>
/// <c>--start ho:SCENE[:QUEST]</c>: the game starts as usual but goes straight into a level of that scene, without
/// the loader's panels and without spending energy. A closed scene is opened; the quest defaults to the one of the
/// scene's first preset ("quest_1" in the kitchen).
/// </summary>
public static class HoStart
{
    public const string StartName = "ho";
    public const string SceneName = "DevHoStart";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    /// <summary>Scene and quest from the start's argument; the quest is null when not given.</summary>
    public static (string Scene, string? Quest) Parse(string? argument)
    {
        if (string.IsNullOrWhiteSpace(argument))
            return ("kitchen", null);
        var colon = argument.IndexOf(':');
        return colon < 0 ? (argument, null) : (argument[..colon], argument[(colon + 1)..] is { Length: > 0 } q ? q : null);
    }

    public static void Open(EngineLoop loop, string? argument)
    {
        var (scene, quest) = Parse(argument);
        var known = (loop.Resources.Load<HoScenesDb>(DatabaseController.HoScenesPath)?.Scenes ?? []).Select(s => s.Id).ToList();
        // Refused before any frame: left to the level start, an unknown scene leaves an autoplayed run waiting for ever.
        if (!known.Contains(scene))
            throw new StartRefusedException(
                $"There is no search scene '{scene}'. Known scenes: {(known.Count == 0 ? "none" : string.Join(", ", known))}.");
        // The development loader: every component as in the real start, without the logo, consent or play panel.
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, start =>
            {
                SceneBasics.Add(start);
                start.CreateObject("Loader").Add<EditorLoader>();
            });
        loop.Scenes.LoadNow(SceneName);
        loop.Scenes.SceneForNewObjects.CreateObject("HoStart").Add<EnterLevelWhenReady>(e =>
        {
            e.SceneId = scene;
            e.QuestId = quest;
        });
    }

    /// <summary>The quest a level of the scene is played for when none is given: its first preset's.</summary>
    public static string DefaultQuest(EngineLoop loop, string sceneId) =>
        loop.Resources.Load<HoSettings>(HoSettings.PathFor(sceneId))?.Presets.FirstOrDefault()?.QuestId ?? "";

    private sealed class EnterLevelWhenReady : Component
    {
        public string SceneId = "";
        public string? QuestId;

        protected override void Update()
        {
            if (!Game.HasComponents || SceneLoaderManager.Instance is not { IsTransition: false } loader)
                return;
            IsEnabled = false;
            if (DatabaseController.HoScenesDb?.Scenes.FirstOrDefault(s => s.Id == SceneId) is not { } scene)
            {
                Log.Error($"There is no search scene '{SceneId}'; the game stays on the start scene.");
                return;
            }
            if (Game.Ho.GetHoData(SceneId) is { Unlocked: false })
                Game.Ho.UnlockHo(SceneId);
            Game.Ho.CurrentQuest = QuestId ?? DefaultQuest(Loop, SceneId);
            Game.Ho.CurrentData = scene;
            HoLevelPreload.Begin(Loop, scene);
            loader.LoadScene(SceneNames.Ho);
        }
    }
}
