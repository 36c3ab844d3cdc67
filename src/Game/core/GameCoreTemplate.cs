using Zeph.Engine.Resources;
using Zeph.Main.Audio;

namespace Zeph.Main;

/// <summary>The "GameCore" template: the root object with the core component and its authored values.</summary>
public static class GameCoreTemplate
{
    /// <summary>Seconds of game time between two ticks of the timers and countdown displays.</summary>
    public const float TickPeriod = 1f;

    public const bool MultiTouch = true;

    public static void Register(TemplateRegistry templates) =>
        templates.Register(GameCore.TemplatePath, root => root.Add<GameCore>(core =>
        {
            core.customTimeUpdate = TickPeriod;
            core.multiTouchEnabled = MultiTouch;
        }).Owner.Add<GameAudio>().Owner.Add<Zeph.Main.Components.InterfaceTextSize>());
}
