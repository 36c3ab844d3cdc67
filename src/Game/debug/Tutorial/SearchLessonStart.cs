using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tutorial;
using Zeph.Engine.Core;
using Zeph.Components;
using Zeph.Engine.Persistence;
using Zeph.Main.Loading;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Debug.Tutorial;

/// <summary>
/// <c>--start search-lesson:ID</c>: a throw-away save at the point of play where the search-level or shop lesson ID
/// begins, then that place: the kitchen level for the first search, the clock, the misclick and the hourglass in
/// use; the kitchen's start window in the hall for choosing the hourglass and for running out of energy. The
/// lesson starts on its own trigger as it would for a player. The tests start from the same points.
/// </summary>
public static class SearchLessonStart
{
    public const string StartName = "search-lesson";
    public const string SceneName = "DevSearchLessonStart";
    public const string Kitchen = "kitchen";

    /// <summary>The story a timed level comes after: the first quests, so the level has its pause button.</summary>
    public static readonly string[] StoryBefore = ["dialog_1", "quest_1", "dialog_2", "quest_2"];

    /// <summary>Each lesson, the lessons a player has passed when it starts, and whether it starts in a level
    /// (else at the kitchen's start window in the hall).</summary>
    public static readonly (string Lesson, string[] Before, bool InLevel)[] Points =
    [
        (TutorialIds.FirstHoBlock, [], true),
        (TutorialIds.HoTimerBlock, Upto("FifthQuestCompleteBlock"), true),
        ("MisclickBlock", [.. Upto("FifthQuestCompleteBlock"), TutorialIds.HoTimerBlock], true),
        (TutorialIds.BoosterHourglassSelectBlock, [.. Upto("FifthQuestCompleteBlock"), TutorialIds.HoTimerBlock], false),
        ("BoosterHourglassActivateBlock", [.. Upto("FifthQuestCompleteBlock"), TutorialIds.HoTimerBlock, TutorialIds.BoosterHourglassSelectBlock], true),
        (TutorialIds.BuyEnergyBlock, ["FirstHoBlock", "FirstQuestCompleteBlock", "SecondQuestCompleteBlock"], false),
    ];

    /// <summary>The story's lessons before and including <paramref name="last"/>, the first search's to the
    /// fifth quest's hand-in, in the order a player passes them.</summary>
    private static string[] Upto(string last) =>
    [
        .. new[]
        {
            "FirstHoBlock", "FirstQuestCompleteBlock", "SecondQuestCompleteBlock", "PlayButtonBlock", "ThirdQuestCompleteBlock",
            "JournalButtonBlock", "FourthQuestCompleteBlock", "PlayButtonSecondBlock", "FifthQuestCompleteBlock",
        }.TakeWhile(id => id != last),
        last,
    ];

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    /// <summary>Puts the running game at the lesson's point: the lessons and the story before it, the clock on for
    /// the timed ones, an hourglass in hand (chosen for the level that uses it), no energy for the energy lesson.</summary>
    public static void Prepare(string lesson)
    {
        var point = Points.First(p => p.Lesson == lesson);
        var tutorial = Game.Tutorial;
        foreach (var id in point.Before)
            tutorial.CompleteTutorial(id);
        var quests = Game.Quests;
        if (lesson != TutorialIds.FirstHoBlock)
        {
            foreach (var id in StoryBefore.Where(id => !quests.CompletedQuests.Contains(id)))
            {
                quests.UnlockedQuests.RemoveAll(q => q.Id == id);
                quests.CompletedQuests.Add(id);
            }
            Game.Ho.UnlockHo(Kitchen);
            if ((Game.Ho.GetHoData(Kitchen)?.Wins ?? 0) < 1)
                Game.Ho.UpdateWinsForHo(Kitchen, 1);
        }
        else
        {
            quests.UnlockedQuests.RemoveAll(q => q.Id == MyGame.Quests.QuestIds.Dialog1);
            if (!quests.CompletedQuests.Contains(MyGame.Quests.QuestIds.Dialog1))
                quests.CompletedQuests.Add(MyGame.Quests.QuestIds.Dialog1);
        }
        var timed = lesson is TutorialIds.HoTimerBlock or "MisclickBlock" or TutorialIds.BoosterHourglassSelectBlock or "BoosterHourglassActivateBlock";
        Game.Ho.ShowTimer = timed;
        if (lesson is TutorialIds.BoosterHourglassSelectBlock or "BoosterHourglassActivateBlock")
            Game.Items.UpdateItem(StartWindow.HourglassBooster, 1);
        if (lesson == "BoosterHourglassActivateBlock")
            Game.Ho.SelectBooster(StartWindow.HourglassBooster);
        if (lesson == TutorialIds.BuyEnergyBlock)
            Game.Player.UpdateEnergy(-Game.Player.CurrentEnergy);
    }

    /// <summary>The quest whose objects a level of the lesson lists: the first search's own, else the second search's.</summary>
    public static string QuestFor(string lesson) => lesson == TutorialIds.FirstHoBlock ? "quest_1" : "quest_2";

    public static bool StartsInLevel(string lesson) => Points.First(p => p.Lesson == lesson).InLevel;

    /// <summary>The kitchen's start window, as its card on the map opens it for a quest there.</summary>
    public static void OpenStartWindow(string lesson) =>
        WindowsManager.Instance?.ShowWindow(StartWindow.WindowName, new Options
        {
            Data = new StartWindow.Data
            {
                Ho = DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == Kitchen), IsQuest = true, QuestId = QuestFor(lesson),
            },
        });

    public static void Open(EngineLoop loop, string? argument)
    {
        var parts = (argument ?? "").Split(':');
        var step = parts.Length > 1 && int.TryParse(parts[1], out var n) ? n : 0;
        argument = parts[0];
        var lesson = Points.Select(p => p.Lesson).FirstOrDefault(l => l == argument);
        if (lesson is null)
        {
            Zeph.Engine.Logging.Log.Warning($"No search lesson start for '{argument}'; the first search's is used. Known: {string.Join(", ", Points.Select(p => p.Lesson))}.");
            lesson = TutorialIds.FirstHoBlock;
        }
        SaveDB.Use(new MemoryPreferenceStore(), saveFolder: null, loop.WallClock);
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, start =>
            {
                SceneBasics.Add(start);
                start.CreateObject("Loader").Add<EditorLoader>();
            });
        loop.Scenes.LoadNow(SceneName);
        var helper = loop.Scenes.SceneForNewObjects.CreateObject("SearchLessonStart");
        loop.Scenes.KeepAcrossScenes(helper);
        helper.Add<GoWhenReady>(g =>
        {
            g.Lesson = lesson;
            g.Step = step;
        });
    }

    private sealed class GoWhenReady : Component
    {
        public string Lesson { get; set; } = "";

        /// <summary>The step to walk the lesson to, passing each step before it as its tap or zoom would.</summary>
        public int Step { get; set; }

        private bool _prepared;
        private bool _placed;
        private bool _pressedPlay;
        private float _pause;

        protected override void Update()
        {
            if (_placed)
            {
                WalkToStep();
                return;
            }
            if (!Game.HasComponents || SceneLoaderManager.Instance is not { IsTransition: false } loader)
                return;
            if (!_prepared)
            {
                _prepared = true;
                Prepare(Lesson);
                if (StartsInLevel(Lesson))
                {
                    Game.Ho.LoadHo(DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == Kitchen), QuestFor(Lesson));
                    _placed = true;
                }
                else
                    loader.LoadScene(SceneNames.Hub);
                return;
            }
            if (Loop.Scenes.ActiveSceneName != SceneNames.Hub || WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true })
                return;
            OpenStartWindow(Lesson);
            _placed = true;
        }

        private void WalkToStep()
        {
            // The energy lesson starts when a level is refused: play is pressed, as a player out of energy would.
            if (Lesson == TutorialIds.BuyEnergyBlock && !_pressedPlay)
            {
                if (Loop.Scenes.FindFirst<StartWindow>() is not { IsActive: true, IsInProcess: false } start)
                    return;
                _pressedPlay = true;
                start._playButton.Press();
                return;
            }
            var view = Loop.Scenes.FindFirst<MyGame.Tutorial.Ui.TutorialView>();
            if (Step <= 0 || Game.Tutorial.CompletedTutorials.Contains(Lesson))
            {
                Owner.Destroy();
                return;
            }
            if (view is null || view.CurrentId != Lesson || view.CurrentIdx >= Step)
            {
                if (view is { } v && v.CurrentId == Lesson && v.CurrentIdx >= Step)
                    Owner.Destroy();
                return;
            }
            _pause -= Clock.DeltaTime;
            if (_pause > 0 || !view.IsReady || view.Pending > 0)
                return;
            _pause = 0.3f;
            if (view.LiveZone is not null)
                view.Current?.OnShowStep?.Invoke();
            else if (MyGame.ZephCamera.CameraController.Instance is { IsTutorial: true, IsZoomAndMoveEnabled: true } camera)
                camera.StepZoom(camera.IsZoomIn ? 1 : -1);
        }
    }
}
