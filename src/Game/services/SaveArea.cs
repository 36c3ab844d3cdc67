using Zeph.Engine.Rendering;

namespace Zeph.Main.Services;

/// <summary>The screen's insets: <see cref="Top"/> is every vertical pixel the safe area leaves out.</summary>
public sealed class SaveArea(IScreen screen)
{
    public float Top => screen.Height - screen.SafeArea.Height;

    public float Bottom => 0;
}
