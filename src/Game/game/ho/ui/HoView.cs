using System.Numerics;
using MyGame.Databases;
using MyGame.Ho.Adapters;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Audio;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// Runs one search level from entry to exit: locked until the entry transition ends, the clock, the bands hidden
/// and the clock paused under windows, the pause, fail and win paths, and the results written when the level ends.
/// </summary>
public sealed partial class HoView : Component
{
    public const string PauseWindowName = "PauseWindow";
    public const string FailWindowName = "FailWindow";
    public const string WinWindowName = "WinWindow";
    public const string TutorialPhaseQuest = "quest_2";
    public const string PauseQuest = "dialog_2";
    public const string TimerTutorial = "HoTimerBlock";
    public const int WinCoins = 20;

    /// <summary>Quests a win completes when they are open.</summary>
    public static readonly string[] WinQuests = ["tutorial_5", "tutorial_4", "tutorial_7", "tutorial_8"];

    public UiButton? _pause;
    public SceneObject _topPanel = null!;
    public SceneObject _bottomPanel = null!;
    public SceneObject _timerPanel = null!;
    public SceneObject _pausePanel = null!;
    public HoSceneView _sceneView = null!;

    /// <summary>Whether the camera is in its lesson mode, which keeps the clock as it is under windows. The camera
    /// has no such mode yet.</summary>
    public Func<bool> cameraInTutorialMode = () => false;

    public bool isUiShow = true;
    public int tutorialItem = 1;
    public bool boostersShown;

    private bool _isWin;
    private bool _onPause;
    private bool _isTutorial;
    private bool _isProcessClockAnimation;
    private bool _isTimeBoosterAdded;
    private bool _isLocked = true;
    private bool _showTimer;
    private bool _resultsWritten;
    private bool _isEmptyLevel;
    private WindowsManager? _windows;
    private ISceneLoaderManager? _loader;
    private GameCore? _core;
    private Action? _escape;

    public bool IsLocked => _isLocked || _onPause;

    public bool OnPause => _onPause;

    public bool IsWin => _isWin;

    public bool IsTutorial => _isTutorial;

    public void ShowWinWindow()
    {
        // Paid once: a second call (the last landing and a cheat, say) changes nothing.
        if (_isWin)
            return;
        _isWin = true;
        // Everything the win pays, and the win itself, reaches storage in one write: a kill while the win window
        // is open keeps all of it or none.
        using (SaveDB.Batch())
        {
            Game.Tutorial.SetNextState("Complete_ho");
            foreach (var quest in WinQuests)
            {
                Game.Quests.CompleteQuest(quest);
                // A walk lesson not yet met (the player came in another way) has nothing left to teach.
                if (Game.Quests.CompletedQuests.Contains(quest))
                    Game.Tutorial.PassFulfilled(quest);
            }
            Game.Player.UpdateRating(AdditionalStars());
            Game.Ho.UpdatePointForHo(_sceneId, _points);
            var dropped = Game.Ho.DroppedItem;
            if (!string.IsNullOrEmpty(dropped))
            {
                Game.Items.UpdateItem(dropped, 1);
                Game.Quests.UpdateQuestData(dropped);
            }
            Game.Ho.SetChance(_sceneId);
            if (Game.Quests.HaveQuestForItem(_sceneId, false))
            {
                Game.Items.UpdateItem(_sceneId, 1);
                Game.Quests.UpdateQuestData(_sceneId);
            }
            Game.Player.UpdateCoins(WinCoins);
            WriteWins();
            // Whatever the steps above left unwritten is written with them.
            GameCore.Instance?.Save(true, false);
        }
        LevelTimers.Stop(HO_TIMER_EVENT_ID);
        GameSound.Play(Loop, SoundCueIds.HoWin);
        ShowWindow(WinWindowName, new Options
        {
            Data = new WinWindow.Data { Points = _points },
            ExecuteOnClosedWindow = () => _loader?.LoadScene(StaticVariables.Hub),
        });
    }

    /// <summary>Ends the clock and offers more time. A fail window closed without buying ends the level as lost:
    /// play never goes on without a clock.</summary>
    public void ShowFailWindow()
    {
        LevelTimers.Stop(HO_TIMER_EVENT_ID);
        GameSound.Play(Loop, SoundCueIds.HoFail);
        var balance = DatabaseController.BalanceDb;
        var bought = false;
        ShowWindow(FailWindowName, new Options
        {
            Data = new FailWindow.Data
            {
                Cost = balance?.FailCoinsCost ?? 0,
                Timer = balance?.FailTimer ?? 0,
                OnCkick = () =>
                {
                    if (bought)
                        return;
                    bought = true;
                    AddFailTime();
                },
            },
            ExecuteOnClosedWindow = () =>
            {
                if (!bought && !_isWin)
                    LeaveLevel();
            },
        });
    }

    /// <summary>Registers the extra time the fail window sells.</summary>
    public void AddFailTime() => LevelTimers.Restart(HO_TIMER_EVENT_ID, DatabaseController.BalanceDb?.FailTimer ?? 0);

    public void ShowPauseWindow()
    {
        Game.Tutorial.SetNextState("Complete_booster");
        Game.Tutorial.SetNextState("Complete_timer");
        Game.Tutorial.SetNextState("Complete_misclick");
        if (!PauseAllowed)
            return;
        var settings = BaseLoaderComponents.Settings;
        ShowWindow(PauseWindowName, new Options
        {
            Data = new PauseWindow.Data
            {
                MusicEnabled = () => settings.MusicEnabled,
                SoundEnabled = () => settings.SoundEnabled,
                OnSwitchMusicState = settings.SwitchMusicState,
                OnSwitchSoundState = settings.SwitchSoundState,
            },
        });
    }

    /// <summary>The pause window may open now: the level is unlocked and not paused, not being left (a pause window
    /// opened under the leaving curtain would stand over the hub), past the tutorial phase, in no booster
    /// animation, and some object is left to find.</summary>
    public bool PauseAllowed => !IsLocked && _loader is not { IsTransition: true } && !_isTutorial
        && !_isProcessClockAnimation && _allItems.Count > 0;

    /// <summary>The level is being played: entered, not won and not over.</summary>
    public bool IsUnderWay => !_isLocked && !_isWin && _allItems.Count > 0 && _sceneId.Length > 0;

    /// <summary>Back to the hub; a level left before its win counts as lost.</summary>
    public void LeaveLevel()
    {
        if (_loader is { IsTransition: false } loader)
            loader.LoadScene(StaticVariables.Hub);
    }

    public void HideUi()
    {
        if (!isUiShow)
            return;
        _topPanel.SetActive(false);
        _bottomPanel.SetActive(false);
        _onPause = true;
        isUiShow = false;
        if (!cameraInTutorialMode())
            LevelTimers.SetPaused(HO_TIMER_EVENT_ID, true);
    }

    public void ShowUi()
    {
        if (isUiShow)
            return;
        _topPanel.SetActive(true);
        _bottomPanel.SetActive(true);
        _onPause = false;
        isUiShow = true;
        if (!cameraInTutorialMode())
            LevelTimers.SetPaused(HO_TIMER_EVENT_ID, false);
        if (!_isProcessClockAnimation)
            return;
        // A window interrupted a booster animation: what it would have given is given now, once.
        CompleteInterruptedBoosters();
        SetAnimation(false);
        Game.Tutorial.SetNextState(UpdateTimerState);
    }

    public void SetTimer(string sceneId)
    {
        if (sceneId != StaticVariables.Ho || !Game.Ho.ShowTimer)
            return;
        if (_loader is not null)
            _loader.OnSceneAnimationFinished -= SetTimer;
        LevelTimers.Restart(HO_TIMER_EVENT_ID, DatabaseController.BalanceDb?.HoTimer ?? 0);
        Game.Tutorial.Show(Indicator.HoTimer);
        if (!Game.Tutorial.IsTutorialUnlocked(TimerTutorial))
        {
            SetBoosters();
            return;
        }
        // Applied when the clock's own lesson ends, and on no other lesson's end.
        SubscribeBoostersToTimerLesson();
    }

    /// <summary>Rating stars this level's points earn in the scene, counted before they are added.</summary>
    public int AdditionalStars() => Game.Ho.GetEarnedStars(_sceneId, _points);

    protected override void Created()
    {
        if (!Game.HasComponents)
        {
            Log.Error("The search level was opened before the game's controllers exist; it stays locked.");
            IsEnabled = false;
            return;
        }
        _isTutorial = !Game.Quests.CompletedQuests.Contains(TutorialPhaseQuest);
        _pausePanel.SetActive(!_isTutorial);
        if (!_isTutorial)
            _pause?.OnClick.Add(ShowPauseWindow);
        _windows = WindowsManager.Instance as WindowsManager;
        if (_windows is not null)
        {
            _windows.OnWindowShowingStarted += HideUi;
            _windows.OnAllWindowsClosed += ShowUi;
        }
        _loader = SceneLoaderManager.Instance;
        if (_loader is not null)
            _loader.OnSceneAnimationFinished += OnSceneLoaded;
        // The combo window ends whether or not the level runs against the clock.
        if (BaseLoaderComponents.TimeManager is { } time)
            time.OnEventEnd += CheckEvent;
        LevelTimers.Stop(COMBO_EVENT_ID);
        _showTimer = Game.Ho.ShowTimer;
        if (_showTimer)
        {
            _core = GameCore.Instance;
            if (_core is not null)
                _core.OnFocusLost += OnFocusLost;
            if (_loader is not null)
                _loader.OnSceneAnimationFinished += SetTimer;
        }
        _points = 0;
        _itemsInProcess = [];
        _waitToCollect = [];
        // The back key pauses the level, above the game's own back action (quitting) for as long as the level lives;
        // a window opened over the level puts its back action above this one.
        _escape = OnEscape;
        GameCore.Instance?.BackButton?.EscapeActions.Add(_escape);
        InitHints();
    }

    private ScaleAdapter? _adapter;

    protected override void FirstUpdate()
    {
        AdaptToWideScreen();
        if (!Game.HasComponents)
            return;
        if (!Game.Quests.CompletedQuests.Contains(PauseQuest))
            _pausePanel.SetActive(false);
        // Entered without a transition (a direct load): nothing will report the end of one.
        if (_loader is null || !_loader.IsTransition)
            Unlock();
    }

    protected override void Disabled() => WriteWins();

    protected override void Destroyed()
    {
        WriteWins();
        if (_windows is { IsAlive: true })
        {
            _windows.OnWindowShowingStarted -= HideUi;
            _windows.OnAllWindowsClosed -= ShowUi;
        }
        if (_loader is not null)
        {
            _loader.OnSceneAnimationFinished -= OnSceneLoaded;
            _loader.OnSceneAnimationFinished -= SetTimer;
        }
        if (BaseLoaderComponents.TimeManager is { } time)
            time.OnEventEnd -= CheckEvent;
        if (_core is not null)
            _core.OnFocusLost -= OnFocusLost;
        if (_escape is not null)
            GameCore.Instance?.BackButton?.EscapeActions.Remove(_escape);
        _escape = null;
        UnsubscribeBoosters();
        if (BaseLoaderComponents.TimeManager is not null)
        {
            LevelTimers.Stop(HO_TIMER_EVENT_ID);
            LevelTimers.Stop(COMBO_EVENT_ID);
        }
        if (Game.HasComponents)
        {
            Game.Ho.CurrentData = null;
            // Chosen for this level only: a later level started another way gets none of them.
            Game.Ho.Boosters.Clear();
        }
    }

    private void WriteWins()
    {
        if (_resultsWritten || !Game.HasComponents || _sceneId.Length == 0)
            return;
        _resultsWritten = true;
        var delta = _isWin ? 1 : _isTutorial || _isEmptyLevel ? 0 : -1;
        Game.Ho.UpdateWinsForHo(_sceneId, delta);
    }

    private void OnSceneLoaded(string sceneName)
    {
        if (sceneName != StaticVariables.Ho)
            return;
        Unlock();
    }

    private void Unlock()
    {
        if (_loader is not null)
            _loader.OnSceneAnimationFinished -= OnSceneLoaded;
        _isLocked = false;
        // A level without objects could never be won: it is closed at once, counting neither way.
        if (_maxItemsValue == 0 && !_isWin)
        {
            Log.Error($"The level of '{_sceneId}' has no objects; it is closed.");
            _isEmptyLevel = true;
            _loader?.LoadScene(StaticVariables.Hub);
        }
    }

    private void CheckEvent(string id)
    {
        if (id == COMBO_EVENT_ID)
            LevelTimers.Stop(COMBO_EVENT_ID);
        else if (id == HO_TIMER_EVENT_ID && _allItems.Count > 0 && !_isWin)
            ShowFailWindow();
    }

    /// <summary>Space or P pauses the level, like its pause button.</summary>
    protected override void Update()
    {
        var input = Loop.Input;
        if (input.KeyPressed(Key.Space) || input.KeyPressed(Key.P))
            OnEscape();
    }

    private void OnEscape()
    {
        if (_windows is { HasActiveWindows: true })
            return;
        ShowPauseWindow();
    }

    private void OnFocusLost()
    {
        if (_loader is null || !_loader.IsTransition)
            ShowPauseWindow();
    }

    private void ShowWindow(string name, Options options)
    {
        if (_windows is not { IsAlive: true } windows)
        {
            options.ExecuteOnClosedWindow?.Invoke();
            return;
        }
        windows.ShowWindow(name, options);
    }

    /// <summary>On screens wider than 16:9 the bottom band and the clock and pause panels shrink to fit, from their
    /// authored sizes again whenever the window is resized.</summary>
    private void AdaptToWideScreen()
    {
        if (_adapter is not null)
            return;
        _adapter = Owner.Add<ScaleAdapter>();
        foreach (var panel in new[] { _bottomPanel, _timerPanel, _pausePanel })
            if (panel.Get<UiRect>() is { } rect)
                _adapter.Elements.Add(new ScaleAdapter.Element
                {
                    Transform = rect,
                    Type = ScaleAdapter.StretchType.Compression,
                    ScalesOffset = panel == _bottomPanel,
                });
        _adapter.Apply();
    }

    /// <summary>The rectangle's scale for tests of the wide-screen adaptation.</summary>
    internal static Vector2 ScaleOf(SceneObject panel) => panel.Get<UiRect>()?.LocalScale ?? Vector2.One;
}
