using System.Text.Json;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace Zeph.Main.Windows;

/// <summary>The interface kit's pictures (nine-slice borders from art/ui/slices.json) and the windows' text looks.</summary>
public static class WindowArt
{
    public const string WindowSmall = "art/ui/window_small.svg";
    public const string WindowLarge = "art/ui/window_large.svg";
    public const string ButtonMain = "art/ui/button_main.svg";
    public const string ButtonClose = "art/ui/button_close.svg";
    public const string ButtonConfirm = "art/ui/button_confirm.svg";
    public const string ButtonSecondary = "art/ui/button_secondary.svg";
    public const string StarFull = "art/ui/star_full.svg";
    public const string TitleBanner = "art/ui/title_banner.svg";
    public const string Curtain = "art/loader/curtain.svg";
    public const string LoaderBackground = "art/loader/background.svg";

    private const string SlicesPath = "art/ui/slices.json";

    public static readonly ColorF Cocoa = ColorF.FromHex("#6b4226");
    public static readonly ColorF FlourWhite = ColorF.FromHex("#fbf6ec");
    public static readonly ColorF SeaBlue = ColorF.FromHex("#3f7f9f");

    /// <summary>Body text on a cream panel.</summary>
    public static TextStyle Body => new()
    {
        FontSize = 40,
        Color = Cocoa,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
    };

    /// <summary>White text on a coloured button.</summary>
    public static TextStyle ButtonCaption => new()
    {
        FontSize = 44,
        Bold = true,
        Color = FlourWhite,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        Overflow = TextOverflow.BestFit,
        MaxFontSize = 44,
        ShadowColor = Cocoa.WithAlpha(0.5f),
    };

    /// <summary>A picture of the kit; nine-sliced when the kit gives it a border.</summary>
    public static Sprite Load(EngineLoop loop, string path)
    {
        var sprite = loop.Pictures.LoadSprite(path);
        if (!Borders(loop).TryGetValue(path["art/".Length..], out var border))
            return sprite;
        return new Sprite(sprite.Picture) { Pivot = sprite.Pivot, Border = border };
    }

    /// <summary>An image of the kit on the object, sliced when the picture has a border.</summary>
    public static UiImage Image(SceneObject obj, string path)
    {
        var sprite = Load(obj.Loop, path);
        return obj.Add<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Mode = sprite.Border.IsEmpty ? UiImageMode.Simple : UiImageMode.Sliced;
        });
    }

    private static Dictionary<string, SpriteBorder> Borders(EngineLoop loop)
    {
        if (_borders is not null)
            return _borders;
        _borders = new Dictionary<string, SpriteBorder>(StringComparer.Ordinal);
        try
        {
            var file = loop.Resources.FullPath(SlicesPath);
            if (File.Exists(file))
                foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, Edges>>(File.ReadAllText(file)) ?? [])
                    _borders[key] = new SpriteBorder(value.left, value.bottom, value.right, value.top);
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Log.Warning($"Nine-slice borders '{SlicesPath}' could not be read: {e.Message}");
        }
        return _borders;
    }

    private static Dictionary<string, SpriteBorder>? _borders;

    private sealed class Edges
    {
        public float left { get; set; }
        public float top { get; set; }
        public float right { get; set; }
        public float bottom { get; set; }
    }
}
