using Zeph.Common;
using Zeph.Engine.Core;

namespace Zeph.Main;

/// <summary>External links and the build configuration, at "Zeph/GlobalSettings".</summary>
public sealed class GlobalSettings : SettingsAsset
{
    public const string Path = "Zeph/GlobalSettings";

    private static GlobalSettings? _instance;
    private static bool _reported;

    public string termsOfUse = "";
    public string privacyPolicy = "";
    public string androidStore = "";
    public string appleStore = "";
    public string windowsStore = "";
    public Config config = new();

    /// <summary>The asset, loaded on first use; null (and one error) when it cannot be loaded.</summary>
    public static GlobalSettings? Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = EngineLoop.Current.Resources.Load<GlobalSettings>(Path);
            if (_instance is null && !_reported)
                _reported = !Check.IsNotNull(_instance, "Global Settings is not loaded");
            return _instance;
        }
    }

    public Config Config => config;

    public string TermsOfUseLink => termsOfUse;

    public string PrivacyPolicyLink => privacyPolicy;

    /// <summary>The store page shown by the rating prompt and the update window.</summary>
    public string GetStoreURL() => androidStore;

    internal static void ResetForTests()
    {
        _instance = null;
        _reported = false;
    }
}
