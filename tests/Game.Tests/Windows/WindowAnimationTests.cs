/*
 * Tests window animations on a bare headless host, without the window manager. An animation is
 * first initialised with a panel, which fixes the scale it works towards, and then shown or hidden
 * with a callback that runs at the end.
 */
using System.Numerics;
using Zeph.Engine.Hosting;
using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

public sealed class WindowAnimationTests
{
    /// <summary>
    /// The factor is 16:9 over the long side divided by the short one: 1.7778 / 2 = 0.8889 for both
    /// 2000 x 1000 and 1000 x 2000. The panel starts at scale 2, so X becomes about 1.7778, while Z
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, WindowResolutionAdaptationType.Stretch, 0.8889f)]
    [InlineData(1000, 2000, WindowResolutionAdaptationType.Stretch, 0.8889f)]
    [InlineData(2000, 1000, WindowResolutionAdaptationType.Disabled, 1f)]
    [InlineData(1280, 720, WindowResolutionAdaptationType.Stretch, 1f)]
    [InlineData(1024, 768, WindowResolutionAdaptationType.Stretch, 1f)]
    public void Windows_shrink_only_on_screens_more_elongated_than_16_by_9_when_they_ask(
        int width, int height, WindowResolutionAdaptationType adaptation, float factor)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var panel = host.Loop.Scenes.ActiveScene.CreateObject("Panel");
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        var animation = new AnimationEmpty();

        animation.Initialize(panel, adaptation);

        Assert.Equal(2 * factor, animation.StartScale.X, 3);
        Assert.Equal(1f, animation.StartScale.Z, 3);
    }

    [Fact]
    public void The_scale_animation_overshoots_then_settles_and_closes_down_to_nothing()
    {
        var host = new HeadlessHost();
        var panel = host.Loop.Scenes.ActiveScene.CreateObject("Panel");
        var animation = (AnimationScaleXY)AnimationFabric.GetAnimation(WindowAnimationType.ScaleXY);
        animation.Initialize(panel, WindowResolutionAdaptationType.Disabled);
        var shown = 0;
        var hidden = 0;
        var peak = 0f;

        animation.Show(() => shown++);
        // Show sets the scale to zero at once, before any frame runs, so the panel does not flash
        // at full size.
        Assert.Equal(0f, panel.Transform.LocalScale.X);
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            // The overshoot exists only between frames, so the largest scale has to be gathered at
            // each step.
            peak = MathF.Max(peak, panel.Transform.LocalScale.X);
        }
        animation.Hide(() => hidden++);
        host.RunFor(0.5);

        Assert.Equal(1, shown);
        Assert.Equal(1, hidden);
        Assert.InRange(peak, 1.1f, AnimationScaleXY.ScaleAddition + 0.001f);
        Assert.Equal(0f, panel.Transform.LocalScale.X, 3);
        Assert.IsType<AnimationEmpty>(AnimationFabric.GetAnimation((WindowAnimationType)7));
    }

    [Fact]
    public void A_window_destroyed_while_it_animates_never_reports_the_end()
    {
        var host = new HeadlessHost();
        var panel = host.Loop.Scenes.ActiveScene.CreateObject("Panel");
        var animation = new AnimationScaleXY();
        animation.Initialize(panel, WindowResolutionAdaptationType.Disabled);
        var hidden = 0;

        animation.Hide(() => hidden++);
        host.Step(5);
        // Five frames in, the hide is still running; the second that follows would be ample for
        // its callback to fire if the animation outlived the panel.
        panel.Destroy();
        host.RunFor(1);

        Assert.Equal(0, hidden);
    }
}
