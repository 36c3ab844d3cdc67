using MyGame.Databases;

namespace MyGame.Ho;

/// <summary>
/// A scene's five star increments as cumulative point thresholds: star k is held once the scene's points reach
/// the sum of the first k increments.
/// </summary>
public readonly struct StarThresholds
{
    public const int StarsCount = 5;

    private readonly int[] _increments;

    public StarThresholds(int star1, int star2, int star3, int star4, int star5) =>
        _increments = [star1, star2, star3, star4, star5];

    public static StarThresholds Of(HoScenesDb.SceneData scene) =>
        new(scene.Star1Points, scene.Star2Points, scene.Star3Points, scene.Star4Points, scene.Star5Points);

    /// <summary>Points needed for star <paramref name="star"/> (1 to 5); 0 for star 0.</summary>
    public long Threshold(int star)
    {
        long total = 0;
        for (var k = 0; k < Math.Clamp(star, 0, StarsCount); k++)
            total += _increments[k];
        return total;
    }

    /// <summary>How many stars a scene holding these points has, 0 to 5.</summary>
    public int StarsFor(long points)
    {
        var stars = 0;
        while (stars < StarsCount && points >= Threshold(stars + 1))
            stars++;
        return stars;
    }

    /// <summary>Rating stars a win earns: the thresholds crossed going from <paramref name="before"/> to
    /// <paramref name="before"/> + <paramref name="gained"/>; ending exactly on a threshold counts it.</summary>
    public int Earned(long before, long gained) => StarsFor(before + Math.Max(0, gained)) - StarsFor(before);

    /// <summary>How full star <paramref name="star"/> is drawn, 0 to 1.</summary>
    public float Fill(int star, long points)
    {
        if (star < 1 || star > StarsCount)
            return 0;
        var increment = _increments[star - 1];
        var remainder = points - Threshold(star - 1);
        if (increment <= 0)
            return remainder >= 0 ? 1 : 0;
        return (float)Math.Clamp((double)remainder / increment, 0, 1);
    }
}
