using System.Globalization;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Saga;

/// <summary>
/// The closed chapter-closing scene: it follows the hub's renovation on a bar, waits for the story, offers to
/// start the opening countdown, then counts down with a skip for coins (charged once). The row is rebuilt as an
/// unlocked card when the scene opens.
/// </summary>
public sealed class SagaCardLockedFinal : SagaCardBase
{
    public const string HoLockedUpgradeHub = "str_sagascreen_prepare_desc";
    public const string HoLockedCompleteQuest = "str_sagascreen_locked1_desc";
    public const string StoryQuest = "dialog_13.15";
    public const string ArrowLesson = "tutorial_13.7";

    public UiSlider _progress = null!;
    public UiText? _progressText;
    public UiButton _skipButton = null!;
    public UiButton _unlockButton = null!;
    public UiText _timer = null!;
    public LocaleLoader _cardHeader = null!;
    public UiText _cost = null!;
    public LocaleLoader _description = null!;
    public SceneObject _arrow = null!;

    private GameCore? _tickSource;
    private Zeph.Main.Time.ITimeManager? _timeSource;
    private bool _skipped;

    public SceneObject TimerParent => _timer.Owner.Parent ?? _timer.Owner;

    public bool IsRunning => _timeSource?.IsExistEvent(ID) ?? false;

    public static bool IsTold => Game.Quests.CompletedQuests.Contains(StoryQuest);

    public static bool IsArrowLesson => Game.Quests.UnlockedQuests.Exists(q => q.Id == ArrowLesson);

    public override void Init(HoScenesDb.SceneData data, SagaWindow? window)
    {
        base.Init(data, window);
        _timeSource = BaseLoaderComponents.TimeManager;
        if (_timeSource is not null)
            _timeSource.OnEventEnd += OnTimerEnd;
        SetPreview(string.IsNullOrEmpty(data.PreviewLocked) ? data.Preview : data.PreviewLocked);
        // The arrow only points: closing the scene again is the lesson's business, never the card's.
        _arrow.SetActive(IsArrowLesson && !IsRunning);
        UpdateView();
    }

    public void UpdateView()
    {
        var running = IsRunning;
        var complete = Game.Hub.IsHubComplete;
        var told = IsTold;
        var ready = complete && told;
        _cardHeader.Fill("str_sagascreen_" + (running ? "prepare" : "comingsoon") + "_header");
        TimerParent.SetActive(ready || running);
        _skipButton.Owner.SetActive(running);
        _description.Owner.SetActive(!running && !ready);
        _description.Fill(complete ? HoLockedCompleteQuest : HoLockedUpgradeHub);
        _progress.Owner.SetActive(!running && !ready);
        _unlockButton.Owner.SetActive(ready && !running);
        _skipButton.OnClick.RemoveRunTimeListeners();
        _unlockButton.OnClick.RemoveRunTimeListeners();
        if (running)
        {
            _cost.Text = Math.Max(0, _data.Cost).ToString(CultureInfo.InvariantCulture);
            _skipped = false;
            _skipButton.Interactable = true;
            _skipButton.OnClick.Add(SkipForCoins);
            // Followed once, however often the view is refreshed.
            if (_tickSource is null && GameCore.Instance is { } core)
            {
                _tickSource = core;
                core.OnUpdateEachTime += CheckTimer;
            }
            CheckTimer(0);
        }
        else if (ready)
        {
            _unlockButton.OnClick.Add(Unlock);
            SetTimer(_data.Timer);
        }
        else
        {
            var items = DatabaseController.HubDb?.At(Game.Hub.CurrentHubIndex)?.Items.Count ?? 0;
            var done = Game.Hub.GetCompletedItemsCount();
            _progress.SetWithoutNotify(items > 0 ? Math.Clamp(done / (float)items, 0, 1) : 0);
            if (_progressText is not null)
                _progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(done, items), items);
        }
    }

    public void Unlock()
    {
        Game.Ho.UnlockHoHub(ID);
        UpdateView();
        Game.Tutorial.Show(ArrowLesson);
        _arrow.SetActive(false);
    }

    /// <summary>Ends the countdown now: it completes on the next tick and the controller opens the scene.</summary>
    public void Skip()
    {
        _skipButton.OnClick.RemoveRunTimeListeners();
        if (_timeSource is null)
            return;
        _timeSource.UnRegisterEvent(ID, false);
        _timeSource.RegisterEvent(ID, 0, true, true);
    }

    public void CheckTimer(float time)
    {
        if (_timeSource is null)
            return;
        var left = _timeSource.GetRemainingTimeEvent(ID);
        if (left > 0)
            SetTimer(Math.Min(left, Math.Max(0, _data.Timer)));
    }

    public void SetTimer(float timer) => _timer.Text = StartWindow.FormatCountdown(timer);

    public void OnTimerEnd(string eventId)
    {
        if (eventId != ID)
            return;
        SetTimer(0);
        Unsubscribe();
    }

    protected override void Destroyed() => Unsubscribe();

    private void SkipForCoins()
    {
        if (_skipped)
            return;
        var cost = Math.Max(0, _data.Cost);
        if (Game.Player.Coins < cost)
        {
            PlannedWindows.Show(WindowNames.Bank, new Options(), "the bank window", "the shop and the bank");
            return;
        }
        _skipped = true;
        _skipButton.Interactable = false;
        Skip();
        if (_timeSource?.GetRemainingTimeEvent(ID) != 0)
        {
            Log.Error($"The countdown of '{ID}' could not be ended; nothing is charged.");
            return;
        }
        Zeph.Main.Audio.GameSound.Play(Zeph.Main.Audio.SoundCueIds.CoinsCount);
        Game.Player.UpdateCoinsView(-cost);
        Game.Player.UpdateCoins(-cost);
    }

    private void Unsubscribe()
    {
        if (_tickSource is not null)
            _tickSource.OnUpdateEachTime -= CheckTimer;
        _tickSource = null;
        if (_timeSource is not null)
            _timeSource.OnEventEnd -= OnTimerEnd;
        _timeSource = null;
    }
}
