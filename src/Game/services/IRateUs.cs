namespace Zeph.Main.Services;

/// <summary>The prompt that asks the player to rate the game in the store. Each callback hears once whether the
/// player went to the store.</summary>
public interface IRateUs
{
    bool IsRate { get; }

    void Handle(Action<bool> onComplete);

    /// <summary>Asks only when <paramref name="isShow"/> says so.</summary>
    void Handle(Func<bool> isShow, Action<bool> onComplete);

    /// <summary>With <paramref name="isSkipFirstCall"/>, the first call of a run reports false without asking.</summary>
    void Handle(Func<bool> isShow, Action<bool> onComplete, bool isSkipFirstCall);
}
