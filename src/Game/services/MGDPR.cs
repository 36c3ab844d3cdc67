using System.Globalization;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Main.Windows;

namespace Zeph.Main.Services;

/// <summary>
/// Asks once for the player's consent through the consent window. Only the window's accept button records it
/// (with the terms' version and the time); the player who does not agree leaves with the back key.
/// </summary>
public sealed class MGDPR : SaveComponent<GDPRState>, IGDPR
{
    /// <summary>Raise it when the terms or the policy change, so every player is asked again.</summary>
    public const int CurrentConsentVersion = 1;

    /// <summary>The terms every consent given before versions were recorded was given under.</summary>
    public const int FirstConsentVersion = 1;

    private static MGDPR? _instance;

    private MGDPR()
    {
    }

    public static MGDPR Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = new MGDPR();
            _instance.Initialize();
            GameCore.Instance?.Register(_instance);
            return _instance;
        }
    }

    public override string ComponentName => SaveKeys.Gdpr;

    public bool IsApply => State.Applied && State.ConsentVersion >= CurrentConsentVersion;

    /// <summary>The loader's consent step. When the window cannot be shown at all the error is logged and the game
    /// goes on without consent on record, so it is asked again at the next start.</summary>
    public void Handle(Action onComplete)
    {
        if (IsApply)
        {
            onComplete();
            return;
        }
        if (WindowsManager.Instance is not { } windows)
        {
            Log.Error("The consent window cannot open: there is no windows manager.");
            onComplete();
            return;
        }
        var links = GlobalSettings.Instance;
        windows.ShowWindow(GDPRWindow.WindowName, new Options
        {
            Data = new GDPRWindow.Data
            {
                TermsOfUseAction = () => GameCore.OpenURL(links?.TermsOfUseLink ?? ""),
                PrivacyPolicyAction = () => GameCore.OpenURL(links?.PrivacyPolicyLink ?? ""),
            },
            ExecuteOnSubmitActionWindow = Accept,
            ExecuteOnClosedWindow = () =>
            {
                if (!IsApply)
                    Log.Error("The consent window closed without the player's consent; it is asked again at the next start.");
                onComplete();
            },
        });
    }

    /// <summary>The accept button: consent is recorded and written at once.</summary>
    public void Accept()
    {
        State.Applied = true;
        State.ConsentVersion = CurrentConsentVersion;
        var now = GameCore.Instance?.Loop.WallClock.Now;
        State.AppliedAtUtc = now?.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture) ?? "";
        Save(true);
    }

    /// <summary>Loads the record. One from before the terms had versions (accepted, no version) was given under
    /// the first terms, so the player is not asked again.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (State.Applied && State.ConsentVersion <= 0)
            State.ConsentVersion = FirstConsentVersion;
    }

    protected override GDPRState CreateDefaultState() => GDPRState.Default();

    protected override void ClearComponent()
    {
        if (_instance == this)
            _instance = null;
    }

    internal static void ResetForTests() => _instance = null;
}
