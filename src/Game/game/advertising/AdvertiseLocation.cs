namespace MyGame.Advertising;

/// <summary>The places where an advert could be offered.</summary>
public enum AdvertiseLocation
{
    WinWindowContinue = 0,
    WinWindowDoubleReward = 1,
    LoseWindowRepeat = 2,
    LevelTopMenuExit = 3,
}
