using Zeph.Common;
using Zeph.Engine.Core;

namespace Zeph.Main;

/// <summary>Defaults for windows and buttons, at "Zeph/CommonInterfaceSettings".</summary>
public sealed class CommonInterfaceSettings : SettingsAsset
{
    public const string Path = "Zeph/CommonInterfaceSettings";

    private static CommonInterfaceSettings? _instance;
    private static bool _reported;

    /// <summary>Resource path of the press animation used by buttons that bring none of their own; "" for none.</summary>
    public string buttonAnimator = "";

    /// <summary>Overlay colour of windows whose blackout type is the default one.</summary>
    public ColorRgba defaultBlackoutColor;

    public bool blurEnabled;

    /// <summary>Blur passes of a blur that does not set its own.</summary>
    public int blurFactor;

    /// <summary>Names of the render layers drawn into the blur image.</summary>
    public List<string> layerMask = [];

    /// <summary>The asset, loaded on first use; null (and one error) when it cannot be loaded.</summary>
    public static CommonInterfaceSettings? Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = EngineLoop.Current.Resources.Load<CommonInterfaceSettings>(Path);
            if (_instance is null && !_reported)
                _reported = !Check.IsNotNull(_instance, "Common Interface Settings Settings is not loaded");
            return _instance;
        }
    }

    public string ButtonAnimator => buttonAnimator;

    public ColorRgba DefaultBlackoutColor => defaultBlackoutColor;

    public bool BlurEnabled => blurEnabled;

    public int BlurFactor => blurFactor;

    public IReadOnlyList<string> LayerMask => layerMask;

    internal static void ResetForTests()
    {
        _instance = null;
        _reported = false;
    }
}
