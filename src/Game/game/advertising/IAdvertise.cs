using MyGame.Items;

namespace MyGame.Advertising;

/// <summary>When an advert may be shown, and the advert-free period a reward can grant.</summary>
public interface IAdvertise
{
    /// <summary>No advert-free period is running.</summary>
    bool IsAvailable { get; }

    /// <summary>Decides whether the placement shows an advert; <paramref name="onComplete"/> gets whether one was
    /// watched, and is always called.</summary>
    void Play(AdvertiseLocation location, Action<bool> onComplete);

    /// <summary>Extends the advert-free period by <see cref="Reward.Count"/> days.</summary>
    void Skip(Reward reward);

    /// <summary>Counts a completed level.</summary>
    void OnLevelCompleted(int levelIndex, bool isGenerateLevel);
}
