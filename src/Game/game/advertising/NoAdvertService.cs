namespace MyGame.Advertising;

/// <summary>The desktop has no advertising network: no advert is ever available, and asking for one answers at once.</summary>
public sealed class NoAdvertService : IAdvertService
{
    public static readonly NoAdvertService Instance = new();

    public bool IsAdvertAvailable => false;

    public void Show(AdvertiseLocation location, Action<bool> onComplete) => onComplete(false);
}
