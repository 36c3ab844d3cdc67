using MyGame.Databases;
using MyGame.Items;
using MyGame.Tutorial;
using MyGame.ZephCamera;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Tweening;
using Zeph.Main;
using Zeph.Main.Audio;

namespace MyGame.Ho.Ui;

/// <summary>The level's hints and boosters: the hint buttons' set-up and their picks, and the chosen boosters
/// applied once when the clock starts, with the clock paused while their animations run.</summary>
public sealed partial class HoView
{
    public const string BoosterHourglass = "booster_hourglass";
    public const string BoosterPaints = "booster_paints";

    /// <summary>Seconds the hourglass adds to the clock.</summary>
    public const int HourglassSeconds = 20;

    /// <summary>Seconds between the starts of two boosters' animations.</summary>
    public const float BoosterInterval = 1.5f;

    public const string HourglassState = "StartEffects";
    public const string BrushState = "BrushBooster";
    public const string HourglassTutorial = "booster_hourglass_ho";
    public const string UpdateTimerState = "update_timer";

    /// <summary>The list slots the paints show as pictures (the last slot keeps its name).</summary>
    public const int PaintedSlots = 3;

    public HintView[] _hints = [];

    /// <summary>The clock panel's animator (the hourglass) and the list's (the paints).</summary>
    public AnimationPlayer? _timerAnimator;
    public AnimationPlayer? _listAnimator;

    private int _boosterAnimations;
    private bool _imagesShown;
    private Action<string>? _timerLessonDone;

    /// <summary>A booster animation is running and holds the clock.</summary>
    public bool IsProcessClockAnimation => _isProcessClockAnimation;

    public bool IsTimeBoosterAdded => _isTimeBoosterAdded;

    /// <summary>The boosters this level has applied, in order.</summary>
    public List<string> AppliedBoosters { get; } = [];

    /// <summary>The listed objects a hint may act on: the lesson's object while the first lesson holds the camera,
    /// else the free listed objects, trimmed at random to <paramref name="count"/>; reserved when the hint will
    /// collect them.</summary>
    public List<HoItem> GetRandomItemsPositionFromList(int count, bool needWait)
    {
        var picked = new List<HoItem>();
        if (Game.Tutorial.IsTutorialUnlocked(TutorialIds.FirstHoBlock) && CameraController.Instance is { IsTutorial: true })
        {
            if (_sceneView.GetItemByIndex(tutorialItem) is { } taught)
                picked.Add(taught);
        }
        else
        {
            foreach (var id in _items)
            {
                if (id.Length == 0 || !IsFree(id))
                    continue;
                if (_allItems.FirstOrDefault(i => i.Id == id) is { } item)
                    picked.Add(item);
            }
            while (picked.Count > count)
                picked.RemoveAt(Loop.Random.Range(0, picked.Count));
        }
        if (needWait)
            foreach (var item in picked)
                ReserveForHint(item.Id);
        return picked;
    }

    /// <summary>A listed object neither flying nor reserved by a hint.</summary>
    public bool IsFree(string id) => !_itemsInProcess.Contains(id) && !_waitToCollect.Contains(id) && _allItems.Exists(i => i.Id == id);

    /// <summary>Gives back objects a hint reserved and will not collect.</summary>
    public void ReleaseForHint(IEnumerable<HoItem> items)
    {
        foreach (var item in items)
            _waitToCollect.Remove(item.Id);
    }

    public void SetBoosters()
    {
        if (_timerLessonDone is not null && Game.HasComponents)
            Game.Tutorial.OnTutorialCompleted -= _timerLessonDone;
        _timerLessonDone = null;
        if (boostersShown || !Game.HasComponents)
            return;
        boostersShown = true;
        var chosen = Game.Ho.Boosters;
        var catalogue = DatabaseController.ItemsDb?.Items ?? [];
        // Only those the player still holds; the chosen list is spent with this level.
        var toApply = catalogue.Where(i => i.Type == ItemType.Booster && chosen.Contains(i.Id) && Game.Items.GetItemCount(i.Id) > 0)
            .Select(i => i.Id).ToList();
        chosen.Clear();
        if (toApply.Count == 0)
            return;
        _boosterAnimations = toApply.Count;
        SetAnimation(true);
        for (var i = 0; i < toApply.Count; i++)
        {
            var id = toApply[i];
            if (i == 0)
            {
                ApplyBooster(id);
                continue;
            }
            Tweens.Sequence().AppendInterval(i * BoosterInterval).AppendCallback(() => ApplyBooster(id)).LinkTo(Owner);
        }
    }

    /// <summary>Applies one booster when the player still holds one; a booster that cannot be spent is skipped.</summary>
    private void ApplyBooster(string id)
    {
        if (!_isProcessClockAnimation)
        {
            // A window ended the earlier animations; this one holds the clock again while it runs.
            _boosterAnimations = 1;
            SetAnimation(true);
        }
        if (!Game.Items.UpdateItem(id, -1))
        {
            BoosterAnimationEnded();
            return;
        }
        AppliedBoosters.Add(id);
        if (id == BoosterHourglass)
            SetBoosterHourglas();
        else if (id == BoosterPaints)
            SetBoosterPaints();
        else
            BoosterAnimationEnded();
    }

    /// <summary>The hourglass: its animation on the clock panel adds the seconds once, to what the clock shows.</summary>
    public void SetBoosterHourglas()
    {
        Game.Tutorial.CompleteTutorial(TutorialIds.BoosterHourglassSelectBlock);
        Game.Tutorial.Show(HourglassTutorial);
        GameSound.Play(Loop, SoundCueIds.HintHourglass);
        PlayBoosterAnimation(_timerAnimator, HourglassState, AddHourglassTime, () =>
        {
            BoosterAnimationEnded();
            Game.Tutorial.SetNextState(UpdateTimerState);
        });
    }

    /// <summary>The paints: a brush sweeps the list and the first three slots show pictures instead of names.</summary>
    public void SetBoosterPaints() => PlayBoosterAnimation(_listAnimator, BrushState, SetImages, BoosterAnimationEnded);

    /// <summary>Fades the first three slots' names out and their pictures in.</summary>
    public void SetImages()
    {
        if (_imagesShown)
            return;
        _imagesShown = true;
        for (var i = 0; i < PaintedSlots; i++)
        {
            if (_names[i] is not { } name || _images[i] is not { } image || _items[i].Length == 0)
                continue;
            var sequence = Tweens.Sequence();
            sequence.AppendInterval((PaintedSlots - 1 - i) * 0.05f);
            sequence.Append(name.TweenAlpha(0, SlotFade));
            sequence.Append(image.TweenAlpha(1, SlotFade));
            sequence.LinkTo(Owner);
        }
    }

    /// <summary>Marks a booster animation and pauses or resumes the clock.</summary>
    public void SetAnimation(bool isAnim)
    {
        _isProcessClockAnimation = isAnim;
        if (!isAnim)
            _boosterAnimations = 0;
        LevelTimers.SetPaused(HO_TIMER_EVENT_ID, isAnim || _onPause);
    }

    private void AddHourglassTime()
    {
        if (_isTimeBoosterAdded)
            return;
        _isTimeBoosterAdded = true;
        LevelTimers.Add(HO_TIMER_EVENT_ID, HourglassSeconds);
    }

    /// <summary>Ends whatever a window interrupted: the hourglass's seconds and the paints' pictures are given now.</summary>
    private void CompleteInterruptedBoosters()
    {
        if (AppliedBoosters.Contains(BoosterHourglass))
            AddHourglassTime();
        if (AppliedBoosters.Contains(BoosterPaints))
            SetImages();
    }

    private void BoosterAnimationEnded()
    {
        if (!_isProcessClockAnimation)
            return;
        if (--_boosterAnimations <= 0)
            SetAnimation(false);
    }

    private void PlayBoosterAnimation(AnimationPlayer? animator, string state, Action onAction, Action onComplete)
    {
        var relay = animator?.Owner.Get<AnimStopAction>();
        if (animator is null || relay is null)
        {
            onAction();
            onComplete();
            return;
        }
        void Action1()
        {
            relay.OnAction1 -= Action1;
            onAction();
        }
        void Complete()
        {
            relay.OnComplete -= Complete;
            relay.OnAction1 -= Action1;
            onAction();
            onComplete();
        }
        relay.OnAction1 += Action1;
        relay.OnComplete += Complete;
        animator.Play(state);
    }

    private void InitHints()
    {
        var hintItems = (DatabaseController.ItemsDb?.Items ?? []).Where(i => i.Type == ItemType.Hint).ToList();
        for (var i = 0; i < _hints.Length; i++)
        {
            if (i >= hintItems.Count)
            {
                Zeph.Engine.Logging.Log.Error($"The catalogue has no hint item for hint button {i + 1}; it is hidden.");
                _hints[i].Owner.SetActive(false);
                continue;
            }
            var item = hintItems[i];
            _hints[i].Init(new HintData
            {
                Id = item.Id,
                Icon = string.IsNullOrEmpty(item.Icon) ? null : Loop.Pictures.LoadSprite(item.Icon),
                View = this,
            });
        }
    }

    private void SubscribeBoostersToTimerLesson()
    {
        _timerLessonDone = id =>
        {
            if (id == TimerTutorial)
                SetBoosters();
        };
        Game.Tutorial.OnTutorialCompleted += _timerLessonDone;
    }

    private void UnsubscribeBoosters()
    {
        if (_timerLessonDone is not null && Game.HasComponents)
            Game.Tutorial.OnTutorialCompleted -= _timerLessonDone;
        _timerLessonDone = null;
    }
}
