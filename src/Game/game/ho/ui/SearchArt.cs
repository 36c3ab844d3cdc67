using System.Text.Json;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace MyGame.Ho.Ui;

/// <summary>The search level's interface pictures (nine-slice borders from art/ui/search/slices.json) and text looks.</summary>
public static class SearchArt
{
    public const string TopBand = "art/ui/search/top_band.svg";
    public const string BottomBand = "art/ui/search/bottom_band.svg";
    public const string Slot = "art/ui/search/slot.svg";
    public const string Separator = "art/ui/search/separator.svg";
    public const string ClockPanel = "art/ui/search/clock_panel.svg";
    public const string Pause = "art/ui/search/button_pause.svg";
    public const string Home = "art/ui/search/button_home.svg";
    public const string Misclick = "art/ui/search/misclick.svg";
    public const string SparkleA = "art/ui/search/sparkle_a.svg";
    public const string SparkleB = "art/ui/search/sparkle_b.svg";

    private const string SlicesPath = "art/ui/search/slices.json";

    public static readonly ColorF Cocoa = ColorF.FromHex("#6b4226");
    public static readonly ColorF Cream = ColorF.FromHex("#fbf6ec");

    /// <summary>Every picture of the level's interface, for preloading.</summary>
    public static readonly string[] Pictures =
        [TopBand, BottomBand, Slot, Separator, ClockPanel, Pause, Home, Misclick, SparkleA, SparkleB];

    private static Dictionary<string, SpriteBorder>? _borders;

    /// <summary>An object name in a list slot.</summary>
    public static TextStyle SlotName => new()
    {
        FontSize = 38,
        Bold = true,
        Color = Cocoa,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        Overflow = TextOverflow.BestFit,
        MinFontSize = 22,
        MaxFontSize = 38,
    };

    /// <summary>The level clock.</summary>
    public static TextStyle Clock => new()
    {
        FontSize = 44,
        Bold = true,
        Color = Cream,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        ShadowColor = Cocoa.WithAlpha(0.6f),
    };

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

    private sealed class Edges
    {
        public float left { get; set; }
        public float top { get; set; }
        public float right { get; set; }
        public float bottom { get; set; }
    }
}
