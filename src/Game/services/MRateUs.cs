/*
 * Shows the rating window on request and tells the caller through a callback whether the player
 * went to the store this time. The three Handle overloads decide whether to ask and end in
 * ShowPrompt, which checks the saved Rated flag before it opens the window. Instance loads the
 * saved state on first use, then registers the object with GameCore if there is one.
 */
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Main.Windows;

namespace Zeph.Main.Services;

/// <summary>
/// Can ask the player to rate the game through the rating window; once the player has gone to the store from it,
/// it never asks again. Nothing in the game asks yet.
/// </summary>
public sealed class MRateUs : SaveComponent<RateUsState>, IRateUs
{
    private static MRateUs? _instance;

    /// <summary>
    /// Held in memory, not in the saved state, so the skip applies afresh in each run.
    /// </summary>
    private bool _wasFirstCall;

    private MRateUs()
    {
    }

    public static MRateUs Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = new MRateUs();
            _instance.Initialize();
            GameCore.Instance?.Register(_instance);
            return _instance;
        }
    }

    public override string ComponentName => SaveKeys.RateUs;

    public bool IsRate => State.Rated;

    public void Handle(Action<bool> onComplete)
    {
        _wasFirstCall = true;
        ShowPrompt(onComplete);
    }

    public void Handle(Func<bool> isShow, Action<bool> onComplete)
    {
        if (!isShow())
        {
            onComplete(false);
            return;
        }
        _wasFirstCall = true;
        ShowPrompt(onComplete);
    }

    /// <summary>
    /// A skipped call does not evaluate isShow. With isSkipFirstCall true, call one reports false
    /// and call two consults isShow; an earlier call that reached ShowPrompt has already used up
    /// the skip.
    /// </summary>
    public void Handle(Func<bool> isShow, Action<bool> onComplete, bool isSkipFirstCall)
    {
        if (!isSkipFirstCall || _wasFirstCall)
        {
            Handle(isShow, onComplete);
            return;
        }
        _wasFirstCall = true;
        onComplete(false);
    }

    protected override RateUsState CreateDefaultState() => RateUsState.Default();

    protected override void ClearComponent()
    {
        // Clearing an older object must not drop a newer instance.
        if (_instance == this)
            _instance = null;
    }

    internal static void ResetForTests() => _instance = null;

    private void ShowPrompt(Action<bool> onComplete)
    {
        // False here means no store visit from this call, even though IsRate is true.
        if (State.Rated)
        {
            onComplete(false);
            return;
        }
        if (WindowsManager.Instance is not { } windows)
        {
            Log.Error("The rating window cannot open: there is no windows manager.");
            onComplete(false);
            return;
        }
        // Submitting and closing can both report; the first wins, so a close after a submit cannot
        // add a false.
        var reported = false;
        windows.ShowWindow(RateUsWindow.WindowName, new Options
        {
            ExecuteOnSubmitActionWindow = () =>
            {
                GameCore.OpenURL(GlobalSettings.Instance?.GetStoreURL() ?? "");
                // Set and saved before reporting, so the callback already sees IsRate as true.
                State.Rated = true;
                Save(true);
                Report(true);
            },
            ExecuteOnClosedWindow = () => Report(false),
        });

        void Report(bool rated)
        {
            if (reported)
                return;
            reported = true;
            onComplete(rated);
        }
    }
}
