using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Debug.Ho;

/// <summary>
/// <c>--start level-window:NAME</c>: a kitchen level as <c>--start ho:kitchen</c> enters it, with one of the level's
/// windows opened over it once it takes taps, filled as a player mid-game would see it: <c>start</c> (boosters held
/// and used up, a quest and an upgrade waiting), <c>countdown</c> (the closing scene's countdown), <c>renovation</c>
/// (the closing scene while the hall is being renovated), <c>win</c> (a won level with its item), <c>fail</c> and
/// <c>pause</c>.
/// </summary>
public static class LevelWindowsStart
{
    public const string StartName = "level-window";

    public static readonly string[] Windows = ["start", "countdown", "renovation", "win", "fail", "pause"];

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop, string? argument)
    {
        var which = string.IsNullOrEmpty(argument) ? "start" : argument;
        if (!Windows.Contains(which))
            Log.Error($"There is no level window '{which}'; the level is shown without one. Known: {string.Join(", ", Windows)}.");
        HoStart.Open(loop, MyGame.Ho.HoController.ForcedSceneId);
        var holder = loop.Scenes.SceneForNewObjects.CreateObject("LevelWindow");
        loop.Scenes.KeepAcrossScenes(holder);
        holder.Add<PastFirstLesson>();
        holder.Add<OpenWhenPlaying>(o => o.Which = which);
    }

    /// <summary>The window is shown as a player past the first search sees it, without that search's lesson over
    /// it: the lesson is marked done as soon as the game's controllers exist, before the level is entered.</summary>
    private sealed class PastFirstLesson : Component
    {
        protected override void Update()
        {
            if (!Game.HasComponents)
                return;
            IsEnabled = false;
            if (!Game.Tutorial.CompletedTutorials.Contains(MyGame.Tutorial.TutorialIds.FirstHoBlock))
                Game.Tutorial.CompleteTutorial(MyGame.Tutorial.TutorialIds.FirstHoBlock);
        }
    }

    private sealed class OpenWhenPlaying : Component
    {
        public string Which = "";

        protected override void Update()
        {
            if (Loop.Scenes.ActiveSceneName != SceneNames.Ho || Loop.Scenes.FindFirst<HoView>() is not { IsLocked: false } view
                || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true } windows)
                return;
            IsEnabled = false;
            var scenes = DatabaseController.HoScenesDb!.Scenes;
            var kitchen = scenes.First(s => s.Id == MyGame.Ho.HoController.ForcedSceneId);
            Game.Items.UpdateItem("booster_hourglass", 2);
            if (Game.Items.UpdateItem("booster_paints", 1))
                Game.Items.UpdateItem("booster_paints", -1);
            Game.Items.UpdateItem("hint_lamp", 3);
            switch (Which)
            {
                case "countdown":
                case "renovation":
                    var final = scenes.FirstOrDefault(s => s.IsFinal) ?? kitchen;
                    if (Which == "countdown")
                        BaseLoaderComponents.Time.RegisterEvent(final.Id, Math.Min(3725, Math.Max(1, final.Timer)), true, false);
                    windows.ShowWindow(StartWindow.WindowName, new Options { Data = new StartWindow.Data { Ho = final } });
                    break;
                case "win":
                    Game.Ho.DroppedItem = "cookbook";
                    Game.Ho.UpdatePointForHo(kitchen.Id, 640);
                    windows.ShowWindow(WinWindow.WindowName, new Options { Data = new WinWindow.Data { Points = 640 } });
                    break;
                case "fail":
                    view.ShowFailWindow();
                    break;
                case "pause":
                    var settings = BaseLoaderComponents.Settings;
                    windows.ShowWindow(PauseWindow.WindowName, new Options
                    {
                        Data = new PauseWindow.Data
                        {
                            MusicEnabled = () => settings.MusicEnabled,
                            SoundEnabled = () => settings.SoundEnabled,
                            OnSwitchMusicState = settings.SwitchMusicState,
                            OnSwitchSoundState = settings.SwitchSoundState,
                        },
                    });
                    break;
                default:
                    windows.ShowWindow(StartWindow.WindowName, new Options
                    {
                        Data = new StartWindow.Data { Ho = kitchen, IsQuest = true, IsUpgrade = true, QuestId = "quest_1" },
                    });
                    break;
            }
        }
    }
}
