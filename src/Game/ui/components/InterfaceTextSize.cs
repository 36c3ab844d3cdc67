using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Services;

namespace Zeph.Main.Components;

/// <summary>
/// Lives on the game's root: keeps the interface's reading size in step with the player's text-size choice every
/// frame, so a change in the settings shows at once on every open window, list and lesson panel.
/// </summary>
public sealed class InterfaceTextSize : Component
{
    /// <summary>How much larger the large text size sets every interface text.</summary>
    public const float LargeScale = 1.25f;

    /// <summary>A size that wins over the player's choice for this run (set from the command line for checks and
    /// screenshots); never stored.</summary>
    public static bool? Forced { get; set; }

    /// <summary>The reading size the settings ask for.</summary>
    public static float Scale => (Forced ?? MSettings.Current?.LargeText ?? false) ? LargeScale : 1f;

    /// <summary>Puts the reading size on the loop's interface now.</summary>
    public static void Apply(EngineLoop loop) => UiSystem.For(loop).TextScale = Scale;

    protected override void Created() => Apply(Loop);

    protected override void Update() => Apply(Loop);
}
