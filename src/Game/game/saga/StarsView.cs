using MyGame.Databases;

namespace MyGame.Saga;

/// <summary>
/// The five-star row of saga cards and the start and win windows: star k is full once the scene's points cover the
/// first k increments, and the star being earned shows how far along it is.
/// </summary>
public sealed class StarsView : Zeph.Engine.Core.Component
{
    public const int StarsCount = 5;

    public StarView[] _stars = [];

    private Data? _info;

    public sealed class Data
    {
        /// <summary>The scene's points.</summary>
        public long Count;

        public int Star1Points;
        public int Star2Points;
        public int Star3Points;
        public int Star4Points;
        public int Star5Points;

        public static Data For(HoScenesDb.SceneData scene, long points) => new()
        {
            Count = points,
            Star1Points = scene.Star1Points,
            Star2Points = scene.Star2Points,
            Star3Points = scene.Star3Points,
            Star4Points = scene.Star4Points,
            Star5Points = scene.Star5Points,
        };

        public int Increment(int star) => star switch
        {
            1 => Star1Points,
            2 => Star2Points,
            3 => Star3Points,
            4 => Star4Points,
            5 => Star5Points,
            _ => 0,
        };
    }

    public Data? Info => _info;

    /// <summary>How many stars are shown full.</summary>
    public int FullStars => _stars.Count(s => s.Info?.IsFull == true);

    public void Initialize(Data? data)
    {
        _info = data;
        if (data is not null)
            FillStars();
    }

    public void FillStars()
    {
        if (_info is not { } info)
            return;
        long reached = 0;
        for (var k = 1; k <= StarsCount; k++)
        {
            var increment = info.Increment(k);
            var rest = info.Count - reached;
            var star = new StarView.Data { IsFull = rest >= increment };
            // A star worth nothing is full as soon as the stars before it are.
            if (!star.IsFull)
                star.FillValue = increment > 0 ? (float)((double)rest / increment) : 0;
            if (k - 1 < _stars.Length)
                _stars[k - 1].Initialize(star);
            reached += increment;
        }
    }
}
