using MyGame.Databases;
using MyGame.Narrative;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Main;
using Zeph.Main.Loading;
using Zeph.Main.Windows;

namespace MyGame.Debug.Story;

/// <summary>
/// <c>--start story:QUEST</c>: the game's components load as usual, then the dialog (or the comic) of that quest
/// plays over the seaside, whether or not the story has reached it. Closing it completes the quest only when it is
/// open in the save. For looking at every conversation and page in either language.
/// </summary>
public static class StoryStart
{
    public const string StartName = "story";
    public const string SceneName = "DevStory";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop, string? argument)
    {
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, Build);
        loop.Scenes.LoadNow(SceneName);
        loop.Scenes.SceneForNewObjects.CreateObject("StoryStart").Add<OpenWhenReady>(o => o.QuestId = string.IsNullOrEmpty(argument) ? QuestIds.Dialog1 : argument);
    }

    private static void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        scene.CreateObject("Background").Add<SpriteRenderer>(r => r.Sprite = scene.Loop.Pictures.LoadSprite(WindowArt.LoaderBackground));
        scene.CreateObject("Loader").Add<EditorLoader>();
    }

    private sealed class OpenWhenReady : Component
    {
        public string QuestId = "";

        protected override void Update()
        {
            if (!Game.HasComponents || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true } windows
                || ObjectsManager.Objects is null)
                return;
            IsEnabled = false;
            var quest = DatabaseController.QuestsDb?.Find(QuestId);
            if (quest?.Type == QuestType.Comics)
                windows.ShowWindow(WindowNames.FirstDialog, new Options { Data = new FirstDialogWindowData { questID = QuestId } });
            else if (quest?.Type == QuestType.Dialog)
                windows.ShowWindow(WindowNames.Dialogs, new Options { Data = new DialogsWindowData { Id = QuestId } });
            else
                Log.Error($"Quest '{QuestId}' is neither a dialog nor a comic; nothing to show.");
        }
    }
}
