/*
 * Plays the win window's show from a single clock. Play stores the totals and starts the time at
 * zero, Update advances it, and Apply works out each part's state from the time alone, apart from
 * the star pops, which shrink frame by frame. Because of that, Finish only has to move the time
 * past the end and apply once. The star timing needs the number of full stars before and after the
 * win, which CountFull finds on a copy of the target data.
 */
using System.Globalization;
using System.Numerics;
using MyGame.Saga;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Tweening;

namespace MyGame.Ho.Ui;

/// <summary>
/// The win window's little show: the banner drops in, the stars fill one after another as the level's points
/// count up (each star pops as it completes), the won item grows in front of its turning shine, and the coins of
/// the win count up. The continue button works from the first frame; the show only decorates.
/// </summary>
public sealed class WinCelebration : Component
{
    public const float BannerSeconds = 0.45f;
    public const float SecondsPerStar = 0.45f;
    public const float ItemDelay = 0.5f;
    public const float ItemSeconds = 0.4f;
    public const float CoinsDelay = 0.6f;
    public const float CoinsSeconds = 0.8f;
    public const float ShineDegreesPerSecond = 24f;

    public UiRect _banner = null!;
    public StarsView _stars = null!;
    public UiText _points = null!;
    public UiRect _item = null!;
    public UiRect _shine = null!;
    public UiText _coins = null!;

    private StarsView.Data? _target;
    private long _before;
    private long _after;
    private int _coinsWon;
    private float _time;
    private float _starsSeconds;
    private int _fullShown;
    private Vector2 _bannerRest;
    private bool _playing;

    /// <summary>Every part has reached its end (the shine keeps turning).</summary>
    public bool IsFinished { get; private set; }

    public void Play(StarsView.Data stars, long levelPoints, int coins)
    {
        _target = stars;
        _after = stars.Count;
        // The total already includes this level's points: 500 in all with 120 won starts the count
        // at 380. A win larger than the total starts at 0.
        _before = Math.Max(0, stars.Count - Math.Max(0, levelPoints));
        _coinsWon = coins;
        _time = 0;
        // Counts the stars whose fill changes, plus the next one if the row is not yet full. Going
        // from one full star to three gives 2 + 1 = 3, so the filling takes 1.35 seconds; the
        // minimum of 1 keeps the later division away from zero.
        var touched = Math.Max(1, CountFull(_after) - CountFull(_before) + (Partial(_after) ? 1 : 0));
        _starsSeconds = SecondsPerStar * touched;
        _fullShown = CountFull(_before);
        // The drop ends where the banner stands now, so Play has to be called while the banner is
        // at its layout position.
        _bannerRest = _banner.AnchoredPosition;
        _playing = true;
        IsFinished = false;
        Apply();
    }

    /// <summary>Jumps to the end.</summary>
    public void Finish()
    {
        if (!_playing)
            return;
        // Never turns the time back. The show stays in play afterwards, so the shine goes on
        // turning.
        _time = Math.Max(_time, TotalSeconds);
        Apply();
    }

    protected override void Update()
    {
        if (!_playing)
            return;
        // Unscaled time keeps the show moving even when the game's time scale is zero.
        _time += Clock.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (_target is null)
            return;
        var banner = Math.Clamp(_time / BannerSeconds, 0, 1);
        // Starts 220 above its rest and at 0.6 of its size; the easing overshoots, so the banner
        // dips a little below its rest before settling.
        _banner.AnchoredPosition = _bannerRest + new Vector2(0, 220 * (1 - OutBack(banner)));
        _banner.LocalScale = new Vector2(0.6f + 0.4f * OutBack(banner));

        // The stars begin at 0.315 seconds, before the banner has landed at 0.45.
        var starsT = Math.Clamp((_time - BannerSeconds * 0.7f) / _starsSeconds, 0, 1);
        // The stars slow down towards the end while the number below counts evenly: halfway
        // through a win of 400 from zero, the stars stand at 300 and the number at 200.
        var points = _before + (long)Math.Round((_after - _before) * (double)Easing.Evaluate(Ease.OutQuad, starsT));
        // Writes into the object passed to Play; its count returns to the full total when the
        // stars are done.
        _target.Count = points;
        _stars.Initialize(_target);
        _points.Text = ((long)Math.Round((_after - _before) * (double)starsT)).ToString("N0", CultureInfo.InvariantCulture);
        var full = _stars.FullStars;
        // If several stars complete in one frame, only the last of them pops.
        if (full > _fullShown && full - 1 < _stars._stars.Length)
        {
            _fullShown = full;
            _stars._stars[full - 1].Owner.Get<UiRect>()!.LocalScale = new Vector2(1.45f);
        }
        foreach (var star in _stars._stars)
        {
            var rect = star.Owner.Get<UiRect>()!;
            var s = rect.LocalScale.X;
            // Shrinks the pop back at 2.2 per second, so 1.45 returns to 1 in about a fifth of a
            // second.
            if (s > 1)
                rect.LocalScale = new Vector2(Math.Max(1, s - Clock.UnscaledDeltaTime * 2.2f));
        }

        var item = Math.Clamp((_time - ItemDelay) / ItemSeconds, 0, 1);
        _item.LocalScale = new Vector2(OutBack(item));
        // Wrapping the time at 360 seconds keeps the numbers small and shows no jump, since 360 *
        // 24 degrees is exactly 24 turns.
        _shine.LocalRotation = _time % 360f * ShineDegreesPerSecond % 360f;
        _shine.LocalScale = new Vector2(0.92f + 0.08f * MathF.Sin(_time % 1000f * 2.4f));

        var coins = Math.Clamp((_time - CoinsDelay) / CoinsSeconds, 0, 1);
        _coins.Text = "+" + ((int)Math.Round(_coinsWon * (double)coins)).ToString(CultureInfo.InvariantCulture);

        IsFinished = banner >= 1 && starsT >= 1 && item >= 1 && coins >= 1;
    }

    /// <summary>
    /// The parts overlap, so this sum lies beyond the end of each of them; it serves as a time when
    /// all are done, not as the show's real length.
    /// </summary>
    private float TotalSeconds => BannerSeconds * 0.7f + _starsSeconds + ItemDelay + ItemSeconds + CoinsDelay + CoinsSeconds;

    private static float OutBack(float t) => Easing.Evaluate(Ease.OutBack, t);

    private int CountFull(long points)
    {
        var copy = Copy(points);
        long reached = 0;
        var full = 0;
        for (var k = 1; k <= StarsView.StarsCount; k++)
        {
            // Each star's share is added to the threshold: with shares of 100 and 150, 200 points
            // pass 100 but not 250, which gives one full star.
            reached += copy.Increment(k);
            if (points < reached)
                break;
            full++;
        }
        return full;
    }

    /// <summary>
    /// True while any star is still unfilled, even if the next one has no points in it yet.
    /// </summary>
    private bool Partial(long points) => CountFull(points) < StarsView.StarsCount;

    /// <summary>
    /// Counting on a copy leaves the displayed data alone. It reads the thresholds from the target,
    /// so Play must set that first.
    /// </summary>
    private StarsView.Data Copy(long points) => new()
    {
        Count = points,
        Star1Points = _target!.Star1Points,
        Star2Points = _target.Star2Points,
        Star3Points = _target.Star3Points,
        Star4Points = _target.Star4Points,
        Star5Points = _target.Star5Points,
    };
}
