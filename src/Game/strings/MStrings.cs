using Zeph.Components;
using Zeph.Engine.Platform;

namespace Zeph.Main.Strings;

/// <summary>
/// Keeps the player's locale. Made and initialised on first use: the first start takes the device language, later
/// starts the stored locale (the default one when the stored locale is no longer offered).
/// </summary>
public sealed class MStrings : SaveComponent<StringsState>
{
    private static MStrings? _instance;

    private MStrings()
    {
    }

    public static MStrings Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = new MStrings();
            _instance.Initialize();
            return _instance;
        }
    }

    public override string ComponentName => SaveKeys.Strings;

    /// <summary>The stored locale; empty before the first choice.</summary>
    public string CurrentLocale => State.CurrentLocale;

    public override void Initialize()
    {
        base.Initialize();
        var strings = StringsManager.Instance;
        if (string.IsNullOrEmpty(State.CurrentLocale))
            ChangeLanguage(GameServices.Application.DeviceLanguage);
        else
        {
            strings.ChangeLocale(State.CurrentLocale);
            // A locale that has gone was replaced by the default; remember what is really in use.
            State.CurrentLocale = strings.CurrentLocale;
        }
        GameCore.Instance?.Register(this);
    }

    /// <summary>The player's choice of language, stored as its locale. Choosing the stored one changes nothing.</summary>
    public void ChangeLanguage(DeviceLanguage language)
    {
        var locale = LocaleSettings.Instance?.GetLocale(language);
        if (locale is not null && locale == State.CurrentLocale)
            return;
        var strings = StringsManager.Instance;
        strings.ChangeLanguage(language);
        State.CurrentLocale = strings.CurrentLocale;
    }

    public void Start()
    {
    }

    protected override StringsState CreateDefaultState() => StringsState.Default();

    protected override void ClearComponent()
    {
        if (_instance == this)
            _instance = null;
    }

    internal static void ResetForTests() => _instance = null;
}
