/*
 * Animates the coin reward of a completed quest and delays the completion until the coins have
 * landed. Init measures both icons in the layer's units and stores the callback; until then Update
 * does nothing. Update then spawns coins on a timer, moves those in flight, and after the last
 * landing runs the callback and destroys its own object.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Audio;

namespace MyGame.Quests.Ui;

/// <summary>
/// Five coins fly one after another from a quest's reward into the journal's coin counter, shrinking or growing to
/// the counter icon's size on the way; when the fifth lands the completion runs. Destroyed early, nothing runs.
/// </summary>
public sealed class JournalCompleteClick : Component
{
    public const int Coins = 5;
    public const float Interval = 0.12f;

    public float _speed = 1800;

    private readonly List<Flight> _flights = [];
    private UiRect _layer = null!;
    private Sprite? _sprite;
    private Vector2 _from;
    private Vector2 _to;
    private Vector2 _startSize;
    private Vector2 _targetScale;
    private float _duration;
    private float _clock;
    private int _spawned;
    private int _landed;
    /// <summary>
    /// Doubles as the running flag: set by Init, cleared on completion or destruction.
    /// </summary>
    private Action? _onComplete;

    private sealed class Flight
    {
        public required UiRect Rect;
        public float Time;
    }

    public bool IsRunning => _onComplete is not null;

    /// <summary>Starts the flight inside <paramref name="layer"/> (a rect covering the window) from the reward icon
    /// to the counter icon.</summary>
    public void Init(UiRect layer, UiRect icon, Sprite? sprite, UiRect panel, Action onComplete)
    {
        _layer = layer;
        _sprite = sprite;
        _from = layer.ScreenToLocal(icon.ScreenRect.Center);
        _to = layer.ScreenToLocal(panel.ScreenRect.Center);
        // Sizes as seen on screen, in the layer's units.
        var f = layer.Rect.Width / Math.Max(1, layer.ScreenRect.Width);
        _startSize = new Vector2(icon.ScreenRect.Width, icon.ScreenRect.Height) * f;
        _targetScale = new Vector2(panel.ScreenRect.Width, panel.ScreenRect.Height) * f;
        var distance = Vector2.Distance(_from, _to);
        // Flight time follows distance: 900 units at speed 1800 take 0.5 s. A speed of zero or
        // less gives 0, and Update then lands a coin in the frame it spawns.
        _duration = _speed > 0 ? distance / _speed : 0;
        _onComplete = onComplete;
        // Starting with a full interval makes the first coin appear in the first Update.
        _clock = Interval;
    }

    protected override void Update()
    {
        if (_onComplete is null)
            return;
        var dt = Clock.DeltaTime;
        _clock += dt;
        // A long frame catches up: with the clock at 0.12, a 0.3 s frame makes it 0.42, spawns
        // three coins and leaves 0.06.
        while (_spawned < Coins && _clock >= Interval)
        {
            _clock -= Interval;
            Spawn();
        }
        // Loops over a copy because landed coins are removed from the list inside.
        foreach (var flight in _flights.ToList())
        {
            flight.Time += dt;
            var t = _duration > 0 ? Math.Clamp(flight.Time / _duration, 0, 1) : 1;
            // Position eases out while size changes linearly: at t = 0.5 the coin is 75% of the
            // way but half resized.
            var eased = 1 - (1 - t) * (1 - t);
            flight.Rect.AnchoredPosition = Vector2.Lerp(_from, _to, eased);
            flight.Rect.SizeDelta = Vector2.Lerp(_startSize, _targetScale, t);
            if (t < 1)
                continue;
            _flights.Remove(flight);
            flight.Rect.Owner.Destroy();
            _landed++;
            GameSound.Play(SoundCueIds.CoinsCount);
        }
        if (_landed < Coins)
            return;
        var done = _onComplete;
        // Cleared before the call, so IsRunning is already false if the callback asks for another
        // flight.
        _onComplete = null;
        done();
        Owner.Destroy();
    }

    protected override void Destroyed()
    {
        foreach (var flight in _flights)
            if (flight.Rect.Owner.IsAlive)
                flight.Rect.Owner.Destroy();
        _flights.Clear();
        _onComplete = null;
    }

    private void Spawn()
    {
        _spawned++;
        var coin = new SceneObject("Coin" + _spawned, _layer.Owner);
        var rect = coin.Add<UiRect>().Place(new Vector2(0.5f), _from, _startSize, pivot: new Vector2(0.5f));
        coin.Add<UiImage>(i =>
        {
            i.Sprite = _sprite;
            i.HitTestTarget = false;
            i.PreserveAspect = true;
        });
        _flights.Add(new Flight { Rect = rect });
    }
}
