using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Tweening;
using Zeph.Main.Audio;
using Zeph.Main.Windows;

namespace MyGame.Daily.UI;

/// <summary>
/// The daily prize wheel: spin draws the slot at once, stop eases the wheel round about three more turns onto it,
/// claim pays it and closes. While the wheel turns the window cannot be closed; closed between stop and claim, it
/// shows the drawn slot with the claim button next time.
/// </summary>
public sealed class DailyBonusWindow : BaseWindow
{
    public const string WindowName = "DailyRewardWindow";
    public const float SlotDegrees = 45f;
    private const float SpinUpSeconds = 2.6f;
    private const float StopSeconds = 4f;
    private const float StopTurns = 1080f;
    private const float PointerKick = 14f;

    public UiButton? _spinButton;
    public UiButton? _stopButton;
    public UiButton? _claimButton;
    public UiButton? _closeButton;
    public UiRect? _lotsRoot;
    public UiRect? _arrow;
    public DailyLot[] _lots = [];

    public float minSpeed = 1f;
    public float maxSpeed = 6.5f;
    public float speed;
    public bool needRotate;

    private readonly List<(UiButton Button, Action Listener)> _listeners = [];
    private ValueTween<float>? _speedTween;
    private bool _stopping;
    private int _lastDivider;

    /// <summary>The wheel turns: from the spin until the stop has eased it onto the drawn slot.</summary>
    public bool IsTurning => needRotate || _stopping;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        var daily = Game.Daily;
        // Opening the wheel, by itself or from the hub's button, uses up the day's automatic showing.
        if (daily.IsAutoShow)
            daily.IsAutoShow = false;
        speed = minSpeed;
        Listen(_spinButton, Spin);
        Listen(_stopButton, Stop);
        Listen(_claimButton, Claim);
        SetClosable(true);
        var slots = Databases.DatabaseController.Load<Db.DailyBonusDb>(Databases.DatabaseController.DailyBonusPath)?.DroppedItems ?? [];
        for (var i = 0; i < _lots.Length; i++)
        {
            var slot = i < slots.Count ? slots[i] : null;
            // A slot of several prizes (the jackpot) shows its chest alone.
            var count = slot?.Rewards.Count == 1 ? slot.Rewards[0].Count : 0;
            _lots[i].Init(slot?.Icon, count);
        }
        if (daily.RewardIdx >= 0 && daily.RewardIdx < _lots.Length)
        {
            if (_lotsRoot is not null)
                _lotsRoot.LocalRotation = daily.RewardIdx * SlotDegrees;
            _lots[daily.RewardIdx].SetEffect();
        }
        UpdateButtons(hide: false);
    }

    /// <summary>Draws today's slot and sets the wheel spinning up to full speed.</summary>
    public void Spin()
    {
        var daily = Game.Daily;
        if (IsTurning || daily.RewardIdx >= 0 || daily.IsWheeled)
            return;
        daily.RewardIdx = daily.SetReward();
        daily.IsWheeled = true;
        SetClosable(false);
        needRotate = true;
        _speedTween = Tweens.Float(() => speed, v => speed = v, maxSpeed, SpinUpSeconds).LinkTo(Owner);
        UpdateButtons(hide: true);
    }

    /// <summary>Eases the wheel round onto the drawn slot.</summary>
    public void Stop()
    {
        if (!needRotate || _lotsRoot is null)
            return;
        if (_stopButton is not null)
            _stopButton.Interactable = false;
        needRotate = false;
        _stopping = true;
        _speedTween?.Kill();
        var target = Game.Daily.RewardIdx * SlotDegrees - StopTurns;
        _lotsRoot.Transform.TweenEulerZ(target, StopSeconds, normaliseStart: true).SetEase(Ease.OutQuad).OnComplete(Stopped);
    }

    /// <summary>Pays the drawn slot and closes.</summary>
    public void Claim()
    {
        if (_claimButton is not null)
            _claimButton.Interactable = false;
        Game.Daily.CollectReward();
        Submit();
    }

    protected override void FixedStep()
    {
        if (needRotate && _lotsRoot is not null)
            _lotsRoot.LocalRotation -= 2 * speed;
    }

    protected override void Update()
    {
        // The pointer flicks, and ticks, as each divider passes under it.
        if (_arrow is null || _lotsRoot is null)
            return;
        var angle = _lotsRoot.LocalRotation;
        _arrow.LocalRotation = IsTurning ? PointerKick * MathF.Abs(MathF.Sin(angle * MathF.PI / SlotDegrees)) : 0;
        var divider = (int)MathF.Floor((angle + SlotDegrees / 2) / SlotDegrees);
        if (IsTurning && divider != _lastDivider)
            GameSound.Play(SoundCueIds.WheelTick);
        _lastDivider = divider;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        foreach (var (button, listener) in _listeners)
            button.OnClick.Remove(listener);
        _listeners.Clear();
    }

    private void Stopped()
    {
        _stopping = false;
        speed = minSpeed;
        if (_stopButton is not null)
            _stopButton.Interactable = true;
        UpdateButtons(hide: false);
        var index = Game.Daily.RewardIdx;
        if (index >= 0 && index < _lots.Length)
            _lots[index].SetEffect();
        GameSound.Play(SoundCueIds.WheelPrize);
        SetClosable(true);
    }

    private void UpdateButtons(bool hide)
    {
        var daily = Game.Daily;
        var stop = hide || IsTurning;
        _stopButton?.Owner.SetActive(stop);
        _spinButton?.Owner.SetActive(!hide && !stop && daily.RewardIdx < 0 && !daily.IsWheeled);
        _claimButton?.Owner.SetActive(!stop && daily.RewardIdx >= 0);
        if (_claimButton is not null)
            _claimButton.Interactable = true;
    }

    private void SetClosable(bool closable)
    {
        canEscape = closable;
        canClickBlackout = closable;
        if (_closeButton is not null)
            _closeButton.Interactable = closable;
    }

    private void Listen(UiButton? button, Action listener)
    {
        if (button is null || _listeners.Exists(l => l.Button == button))
            return;
        button.OnClick.Add(listener);
        _listeners.Add((button, listener));
    }
}
