/*
 * Moves the pointer onto a gallery object and away again, reading the probe's text each time, and
 * turns on the tap-area outlines with the probe's key in between. A frame is stepped after each
 * input so the probe can react.
 */
using System.Numerics;
using MyGame.Debug.Gallery;
using Zeph.Engine.Hosting;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace MyGame.Tests.Debug;

public class GalleryTapTests
{
    [Fact]
    public void The_gallery_names_the_picture_under_the_pointer_and_shows_the_outlines_on_its_key()
    {
        var host = new HeadlessHost();
        GalleryStart.Open(host.Loop);
        host.Step();
        var cupcake = host.Loop.Scenes.ActiveScene.Roots.Single(o => o.Name == "Cupcake");
        var camera = Camera.MainOf(host.Loop)!;
        var probe = host.Loop.Scenes.ActiveScene.Roots.Single(o => o.Name == "Tap probe");

        // A wheel turn of zero carries only a position, so the pointer moves without a press.
        host.Input.Wheel(0, camera.WorldToScreen(cupcake.Transform.WorldPosition));
        host.Step();
        Assert.Equal("Under the pointer: Cupcake", probe.Get<TextRenderer>()!.Text);
        Assert.DoesNotContain(host.Renderer.LastFrame.Commands, c => c.ObjectName.EndsWith(" tap area"));

        host.Input.PressKey(GalleryTapProbe.ToggleKey);
        host.Step();
        Assert.Contains(host.Renderer.LastFrame.Commands, c => c.ObjectName == "Cupcake tap area");

        host.Input.Wheel(0, new Vector2(2, 2));
        host.Step();
        Assert.StartsWith("Tap areas", probe.Get<TextRenderer>()!.Text);
    }
}
