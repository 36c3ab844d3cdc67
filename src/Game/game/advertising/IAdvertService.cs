namespace MyGame.Advertising;

/// <summary>The advertising network the placements would show through.</summary>
public interface IAdvertService
{
    /// <summary>An advert could be shown now.</summary>
    bool IsAdvertAvailable { get; }

    /// <summary>Shows an advert at the placement; <paramref name="onComplete"/> gets whether it was watched to the end.</summary>
    void Show(AdvertiseLocation location, Action<bool> onComplete);
}
