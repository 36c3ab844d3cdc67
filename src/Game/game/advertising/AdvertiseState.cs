namespace MyGame.Advertising;

/// <summary>The advert counters, stored under "advertise".</summary>
public sealed class AdvertiseState
{
    /// <summary>A double-reward advert was asked for.</summary>
    public bool IsPlay;

    /// <summary>Completed levels since the last advert.</summary>
    public int CountLevels;
}
