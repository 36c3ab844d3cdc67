using MyGame.Items;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Time;

namespace MyGame.Advertising;

/// <summary>
/// The advert placements' rules: completed levels between adverts, and an advert-free period kept as a saved
/// wall-clock countdown so it runs on while the game is closed.
/// </summary>
/// <remarks>
/// A placement that qualifies is shown through the advert service when it has an advert, and otherwise answers
/// "not watched" at once, so no caller ever waits for an advert that cannot come (the desktop has none).
/// </remarks>
public sealed class CAdvertise : SaveComponent<AdvertiseState>, IAdvertise
{
    public const string EVENT_NAME = "TimeSkipAdvertise";
    private const long SecondsPerDay = 86400;

    private readonly Func<IAdvertService> _service;
    private ITimeManager? _time;

    public CAdvertise(Func<IAdvertService> service) => _service = service;

    public override string ComponentName => SaveKeys.Advertise;

    public bool IsAvailable => _time?.IsExistEvent(EVENT_NAME) != true;

    public void Init() => Initialize();

    public void Start()
    {
        _time = BaseLoaderComponents.Time;
        _time.OnEventEnd += OnEventEnd;
    }

    public void Play(AdvertiseLocation location, Action<bool> onComplete)
    {
        if (!IsAvailable)
        {
            onComplete(false);
            return;
        }
        if (location == AdvertiseLocation.WinWindowDoubleReward)
            State.IsPlay = true;
        var qualifies = location switch
        {
            AdvertiseLocation.WinWindowContinue => State.CountLevels >= (AdvertiseSettings.Instance?.StepBetweenShowAdvertise ?? int.MaxValue),
            _ => true,
        };
        if (!qualifies)
        {
            onComplete(false);
            return;
        }
        Log.Info("Advertise location: " + location);
        var service = _service();
        if (service.IsAdvertAvailable)
            service.Show(location, onComplete);
        else
            onComplete(false);
    }

    public void Skip(Reward reward)
    {
        if (_time is null)
        {
            Log.Error("An advert-free period was granted before the adverts' rules started; it was not kept.");
            return;
        }
        var remaining = _time.IsExistEvent(EVENT_NAME) ? Math.Max(0, _time.GetRemainingTimeEvent(EVENT_NAME)) : 0;
        if (_time.IsExistEvent(EVENT_NAME))
            _time.UnRegisterEvent(EVENT_NAME, false);
        _time.RegisterEvent(EVENT_NAME, remaining + Math.Max(0, reward.Count) * SecondsPerDay, isGlobalTime: true, isSave: true);
    }

    public void OnLevelCompleted(int levelIndex, bool isGenerateLevel)
    {
        State.CountLevels += 1;
        if (State.CountLevels > (AdvertiseSettings.Instance?.StepBetweenShowAdvertise ?? int.MaxValue))
        {
            State.CountLevels = 0;
            State.IsPlay = false;
        }
    }

    protected override AdvertiseState CreateDefaultState() => new();

    protected override void PrepareClearComponent()
    {
        if (_time is not null)
            _time.OnEventEnd -= OnEventEnd;
        _time = null;
    }

    private void OnEventEnd(string id)
    {
        if (id == EVENT_NAME)
            _time?.UnRegisterEvent(EVENT_NAME, false);
    }
}
