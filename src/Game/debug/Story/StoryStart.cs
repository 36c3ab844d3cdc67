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
/// <c>--start story:QUEST[:N]</c>: the game's components load as usual, then the dialog (or the comic) of that
/// quest plays over the seaside, whether or not the story has reached it, turned on to its phrase (or page) N.
/// Closing it completes the quest only when it is open in the save. For looking at every conversation and page in
/// either language.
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
        var parts = (argument ?? "").Split(':');
        var phrase = parts.Length > 1 && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 1;
        loop.Scenes.SceneForNewObjects.CreateObject("StoryStart").Add<OpenWhenReady>(o =>
        {
            o.QuestId = parts[0].Length == 0 ? QuestIds.Dialog1 : parts[0];
            o.Phrase = phrase;
        });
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
        public int Phrase = 1;
        private bool _opened;

        protected override void Update()
        {
            if (_opened)
            {
                TurnToPhrase();
                return;
            }
            if (!Game.HasComponents || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true } windows
                || ObjectsManager.Objects is null)
                return;
            _opened = true;
            var quest = DatabaseController.QuestsDb?.Find(QuestId);
            if (quest?.Type == QuestType.Comics)
                windows.ShowWindow(WindowNames.FirstDialog, new Options { Data = new FirstDialogWindowData { questID = QuestId } });
            else if (quest?.Type == QuestType.Dialog)
                windows.ShowWindow(WindowNames.Dialogs, new Options { Data = new DialogsWindowData { Id = QuestId } });
            else
            {
                Log.Error($"Quest '{QuestId}' is neither a dialog nor a comic; nothing to show.");
                IsEnabled = false;
            }
        }

        /// <summary>Once the window is shown, turns it on to the phrase asked for.</summary>
        private void TurnToPhrase()
        {
            if (Loop.Scenes.FindFirst<DialogsWindow>() is { IsActive: true, IsInProcess: false } dialog)
            {
                // A name entry on the way is answered with the current name, as Escape would.
                dialog.NameEntry?.KeepName();
                while (dialog.phraseIndex < Phrase && dialog.IsActive && dialog.switchButton is { Interactable: true })
                    dialog.SwitchPanels();
                if (dialog.phraseIndex >= Phrase || !dialog.IsActive)
                    IsEnabled = false;
            }
            else if (Loop.Scenes.FindFirst<FirstDialogWindow>() is { IsActive: true, IsInProcess: false } comic)
            {
                while (comic.phraseIndex < Phrase && comic.IsActive)
                    comic.SwitchPanels();
                IsEnabled = false;
            }
        }
    }
}
