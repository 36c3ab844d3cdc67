using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Main;

namespace MyGame.Advertising;

/// <summary>How often adverts may come, at "AdvertiseSettings".</summary>
public sealed class AdvertiseSettings : SettingsAsset
{
    public const string Path = "AdvertiseSettings";

    private static AdvertiseSettings? _instance;
    private static bool _reported;

    /// <summary>Stored for the authors; no rule reads it.</summary>
    public int levelsWithoutAdvertise;

    /// <summary>Completed levels between two adverts.</summary>
    public int stepBetweenShowAdvertise = 3;

    public int LevelsWithoutAdvertise => levelsWithoutAdvertise;

    public int StepBetweenShowAdvertise => stepBetweenShowAdvertise;

    /// <summary>The asset, loaded on first use; null (and one error) when it cannot be loaded.</summary>
    public static AdvertiseSettings? Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = EngineLoop.Current.Resources.Load<AdvertiseSettings>(Path);
            if (_instance is null && !_reported)
                _reported = !Check.IsNotNull(_instance, "Advertise Settings is not loaded");
            return _instance;
        }
    }

    internal static void ResetForTests()
    {
        _instance = null;
        _reported = false;
    }
}
