using System.Globalization;
using MyGame.Databases;
using MyGame.Platform;
using MyGame.Tutorial.Db;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tutorial;

/// <summary>
/// Decides which lessons are available, starts one when its trigger is reported, moves it from step to step as its
/// step events arrive, and records it as completed. It draws nothing: the tutorial view listens to its events.
/// </summary>
/// <remarks>
/// Available lessons are visited in catalogue order. Only a lesson that has been shown since it became available
/// takes step events or is completed by them, so a lesson waiting for its trigger never swallows another lesson's
/// event. Only completion is stored; step progress starts again at step 0 after a restart.
/// </remarks>
public sealed class TutorialController : ITutorialController
{
    private readonly SortedDictionary<int, StepState> _unlockedTutorials = [];
    private readonly TutorialModel _model = new();
    private IReadOnlyList<TutorialDb.TutorialData> _tutorials = [];
    private IWindowsManager? _windows;

    public event Action<string, int>? OnShowAction;

    public event Action? OnCompleteAction;

    public event Action? OnShowNextAction;

    public event Action<string>? OnTutorialCompleted;

    public List<string> CompletedTutorials => _model.CompletedTutorials;

    /// <summary>The lessons available now, in catalogue order.</summary>
    public IReadOnlyList<AvailableTutorial> Available =>
        _unlockedTutorials.Select(pair => new AvailableTutorial(pair.Key, _tutorials[pair.Key].Id, pair.Value.Index,
            pair.Value.Started, NextStepOf(pair.Key, pair.Value))).ToList();

    private static bool Rethrow => EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions;

    /// <summary>The step event a window change gives: its name + "_showing" when it starts to show, its name +
    /// "_showed" once shown, and the empty string when it has closed.</summary>
    public static string WindowStepId(string windowId, WindowState state) => state switch
    {
        WindowState.SHOW => windowId + TutorialIds.ShowingSuffix,
        WindowState.SHOWN => windowId + TutorialIds.ShowedSuffix,
        _ => "",
    };

    /// <summary>Loads the catalogue and the completed list, listens to windows, and makes the lessons whose
    /// prerequisites are met available.</summary>
    public void Init()
    {
        var db = DatabaseController.TutorialDb;
        Check.IsNotNull(db, "Tutorial database '{0}' is not loaded; no lesson will run.", DatabaseController.TutorialsPath);
        _tutorials = db?.Tutorials ?? [];
        _model.Init();
        if (_windows is null)
        {
            // The manager lives on the root and exists before any component is initialised.
            _windows = WindowsManager.Instance;
            if (Check.IsNotNull(_windows, "No windows manager: the tutorial will not hear windows open and close."))
                _windows!.OnChangeStateWindow += OnwindowState;
        }
        CheckUnlockedTutorials();
    }

    public void Start()
    {
    }

    public void PrepareClear()
    {
        if (_windows is not null)
        {
            _windows.OnChangeStateWindow -= OnwindowState;
            _windows = null;
        }
        _model.PrepareClear();
    }

    public void Clear() => _model.Clear();

    public void Hide() => SafeRaise.Raise(OnShowNextAction, Rethrow);

    public void Reset(string id, int idx)
    {
        var index = IndexOf(id);
        if (!_unlockedTutorials.TryGetValue(index, out var state))
            return;
        if (idx < 0 || idx >= StepsOf(index).Count)
        {
            Log.Warning($"Lesson '{id}' has no step {idx}; it stays where it is.");
            return;
        }
        state.Index = idx;
        Show(index);
    }

    public void Show(int idx)
    {
        if (!_unlockedTutorials.TryGetValue(idx, out var state) || StepsOf(idx).Count == 0)
            return;
        state.Started = true;
        var id = _tutorials[idx].Id;
        if (id == TutorialIds.BuyEnergyBlock)
            SafeRaise.Raise(OnShowNextAction, Rethrow);
        if (OnShowAction is null)
            Log.WarningOnce("tutorial-no-view", "A lesson started with no tutorial view to draw its steps.");
        SafeRaise.Raise(OnShowAction, id, state.Index, Rethrow);
    }

    public void Show(string id)
    {
        // In relaxed play the lessons about the clock and energy are passed before they could start.
        if (BaseLoaderComponents.Settings.RelaxedMode)
            RelaxedPlayLessons.Pass(this);
        foreach (var (index, state) in _unlockedTutorials.ToList())
        {
            var steps = StepsOf(index);
            if (steps.Count == 0 || steps[0] != id || !IsStillAvailable(index, state))
                continue;
            state.Index = 0;
            Show(index);
        }
    }

    public bool IsTutorialUnlocked(string id) => _unlockedTutorials.Keys.Any(index => _tutorials[index].Id == id);

    public void SetNextState(int idx)
    {
        if (idx < 0 || !_unlockedTutorials.TryGetValue(idx, out var state) || !state.Started)
            return;
        var id = _tutorials[idx].Id;
        SafeRaise.Raise(OnShowNextAction, Rethrow);
        GameServices.Analytics.Event(string.Format(CultureInfo.InvariantCulture, "{0}_step{1}_end", id, state.Index + 1));
        var steps = StepsOf(idx);
        if (state.Index + 1 >= steps.Count)
        {
            // Advanced from its last step: there is no step to show, so it is done.
            CompleteTutorial(idx);
            return;
        }
        state.Index++;
        Show(idx);
        // A handler of the show request may already have moved or completed it.
        if (IsStillAvailable(idx, state) && TutorialIds.IsFinalStep(steps[state.Index]))
            CompleteTutorial(idx);
    }

    public void SetNextState(string stateId)
    {
        var snapshot = _unlockedTutorials.ToList();
        // A started lesson left standing on a last step that is not a "Complete…" one ends with the next event.
        foreach (var (index, state) in snapshot)
        {
            if (IsStillAvailable(index, state) && state.Started && state.Index >= StepsOf(index).Count - 1)
                CompleteTutorial(index);
        }
        foreach (var (index, state) in snapshot)
        {
            if (IsStillAvailable(index, state) && state.Started && NextStepOf(index, state) == stateId)
            {
                SetNextState(index);
                return;
            }
        }
    }

    public void AdvanceTutorial(string tutorialId) => SetNextState(IndexOf(tutorialId));

    public void CompleteTutorial(int idx)
    {
        if (idx < 0 || !_unlockedTutorials.Remove(idx))
            return;
        var id = _tutorials[idx].Id;
        // Recorded before anyone hears of it, so a handler that completes it again finds nothing to complete.
        CompletedTutorials.Add(id);
        _model.SaveModel(false);
        CheckUnlockedTutorials();
        SafeRaise.Raise(OnCompleteAction, Rethrow);
        SafeRaise.Raise(OnTutorialCompleted, id, Rethrow);
        GameServices.Analytics.Event(id + "_Complete");
        if (id == TutorialIds.PlayButtonThirdBlock)
            GameServices.Analytics.Event(StandardAnalyticsEvents.TutorialComplete);
    }

    public void CompleteTutorial(string tutorialId) => CompleteTutorial(IndexOf(tutorialId));

    /// <summary>Makes available every lesson not completed yet whose prerequisites are all completed, then stores
    /// the completed list with a flush.</summary>
    internal void CheckUnlockedTutorials()
    {
        for (var i = 0; i < _tutorials.Count; i++)
        {
            if (CompletedTutorials.Contains(_tutorials[i].Id) || _unlockedTutorials.ContainsKey(i))
                continue;
            if (CheckUnlockConditions(_tutorials[i].UnlockConditions))
                _unlockedTutorials.Add(i, new StepState());
        }
        _model.SaveModel(true);
    }

    internal bool CheckUnlockConditions(List<string>? unlockData) =>
        unlockData is null || unlockData.All(CompletedTutorials.Contains);

    internal void OnwindowState(string windowId, WindowState state) => SetNextState(WindowStepId(windowId, state));

    private int IndexOf(string id)
    {
        for (var i = 0; i < _tutorials.Count; i++)
        {
            if (_tutorials[i].Id == id)
                return i;
        }
        return -1;
    }

    private List<string> StepsOf(int index) => _tutorials[index].Steps ?? [];

    private string? NextStepOf(int index, StepState state)
    {
        var steps = StepsOf(index);
        return state.Index + 1 < steps.Count ? steps[state.Index + 1] : null;
    }

    private bool IsStillAvailable(int index, StepState state) =>
        _unlockedTutorials.TryGetValue(index, out var current) && ReferenceEquals(current, state);

    /// <summary>The in-memory progress of one available lesson.</summary>
    public sealed class StepState
    {
        /// <summary>Current step, 0-based into the lesson's steps.</summary>
        public int Index;

        /// <summary>True once the lesson has been shown since it became available.</summary>
        public bool Started;
    }
}
