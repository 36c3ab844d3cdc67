/*
 * Runs the scale, mesh and swipe adapters on headless screens of chosen sizes and compares the
 * results with worked numbers. The scale tests share the Adapter helper, which builds one element
 * of each stretch type and steps once so that the factor is applied. The swipe tests call Begin,
 * Drag and End directly and record the events raised. No game is started here, so the class needs
 * neither SearchBed nor the shared collection.
 */
using System.Numerics;
using MyGame.Ho.Adapters;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Tests.Search;

/// <summary>The screen adapters on a headless screen: which elements shrink at which ratio, and by how much.</summary>
public sealed class ScreenAdapterTests
{
    private static (HeadlessHost Host, ScaleAdapter Adapter, UiRect All, UiRect Stretching, UiRect Compression) Adapter(int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        var root = new SceneObject("Adapted");
        UiRect Rect(string name)
        {
            var rect = new SceneObject(name, root).Add<UiRect>();
            // A scale of 2 and an offset of 100 make multiplying by the factor distinguishable
            // from assigning it: at 0.75 the scale must become 1.5, not 0.75.
            rect.LocalScale = new Vector2(2, 2);
            rect.AnchoredPosition = new Vector2(0, 100);
            return rect;
        }
        var (all, stretching, compression) = (Rect("all"), Rect("stretching"), Rect("compression"));
        var adapter = root.Add<ScaleAdapter>();
        // Only this element scales its offset, so the other two must keep 100 whatever happens to
        // their scale.
        adapter.Elements.Add(new ScaleAdapter.Element { Transform = all, Type = ScaleAdapter.StretchType.All, ScalesOffset = true });
        adapter.Elements.Add(new ScaleAdapter.Element { Transform = stretching, Type = ScaleAdapter.StretchType.Stretching });
        adapter.Elements.Add(new ScaleAdapter.Element { Transform = compression, Type = ScaleAdapter.StretchType.Compression });
        host.Step();
        return (host, adapter, all, stretching, compression);
    }

    [Theory]
    // 19.2 units across exactly: nothing changes.
    [InlineData(1920, 1080, 1f, 1f, 1f)]
    [InlineData(1280, 720, 1f, 1f, 1f)]
    // 4:3 shows 14.4 units: the narrow-screen elements and the always ones shrink to 0.75.
    [InlineData(1024, 768, 0.75f, 0.75f, 1f)]
    // 19.5:9 shows 23.4 units: the wide-screen elements and the always ones shrink to 19.2 / 23.4.
    [InlineData(2340, 1080, 0.8205f, 1f, 0.8205f)]
    public void Elements_shrink_by_the_factor_on_the_screens_they_are_for(int width, int height, float all, float stretching, float compression)
    {
        var (_, adapter, a, s, c) = Adapter(width, height);

        // The factor is the smallest of the three expected values, since an element that is not
        // meant for this ratio stays at 1. At 1024 by 768 that is min(0.75, 0.75, 1) = 0.75.
        Assert.Equal(Math.Min(all, Math.Min(stretching, compression)), adapter.Factor, 3);
        Assert.Equal(2 * all, a.LocalScale.X, 3);
        Assert.Equal(2 * all, a.LocalScale.Y, 3);
        Assert.Equal(2 * stretching, s.LocalScale.X, 3);
        Assert.Equal(2 * compression, c.LocalScale.Y, 3);
        Assert.Equal(100 * all, a.AnchoredPosition.Y, 2);
        Assert.Equal(100f, s.AnchoredPosition.Y);
    }

    [Fact]
    public void A_resized_window_fits_the_elements_again_from_their_authored_size()
    {
        // 2560 by 1080 shows 25.6 units across, and 19.2 / 25.6 = 0.75, so the authored scale of 2
        // becomes 1.5.
        var (host, adapter, _, _, compression) = Adapter(2560, 1080);
        Assert.Equal(2 * 0.75f, compression.LocalScale.X, 3);

        host.Screen.Resize(1920, 1080);
        host.Step();
        Assert.Equal(2f, compression.LocalScale.X, 3);

        // Going wide again, with the resize given twice before one frame, must still give 0.75.
        // Scaling from the current size instead of the authored one could compound to 0.5625.
        host.Screen.Resize(2560, 1080);
        host.Screen.Resize(2560, 1080);
        host.Step();
        Assert.Equal(2 * 0.75f, compression.LocalScale.X, 3);
        Assert.Equal(0.75f, adapter.Factor, 3);
    }

    [Fact]
    public void The_mesh_adapter_puts_its_picture_in_the_named_layer_and_order()
    {
        var host = new HeadlessHost();
        host.Loop.DrawLayers.Set("Back", "Front");
        var picture = new SceneObject("picture");
        var renderer = picture.Add<SpriteRenderer>();
        // The sprite renderer is already on the same object when Apply runs, and Apply writes the
        // layer and order to it.
        picture.Add<ExtendedMeshRenderer>(m =>
        {
            m.SortingLayerName = "Front";
            m.SortingOrder = 7;
        }).Apply();

        Assert.Equal(("Front", 7), (renderer.DrawLayer, renderer.OrderInLayer));
    }

    /// <summary>
    /// The first drag covers 0.03 of the width at 10 px a frame and fails both tests. 160 px passes
    /// on length (0.16), and a single 60 px step passes on speed. -140 px is only 0.14 at 20 px a
    /// frame, so it fails. -100 px passes through its 40 px steps although its last step is 20, so
    /// speed is not judged by the last step alone.
    /// </summary>
    [Theory]
    // x positions over a 1000 px screen (length 0.3, required 0.15, speed 40 px a frame).
    [InlineData(new[] { 500f, 510f, 520f, 530f }, 30f, false)]
    [InlineData(new[] { 500f, 550f, 600f, 660f }, 160f, true)]
    [InlineData(new[] { 500f, 560f }, 60f, true)]
    [InlineData(new[] { 500f, 480f, 460f, 440f, 420f, 400f, 380f, 360f }, -140f, false)]
    [InlineData(new[] { 500f, 460f, 420f, 400f }, -100f, true)]
    public void A_drag_counts_as_a_swipe_when_long_or_fast_enough(float[] xs, float offset, bool swipe)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1000, ScreenHeight = 600 });
        var control = new SceneObject("swipe").Add<ControlSwipe>();
        host.Step();
        (float Offset, bool Swipe)? ended = null;
        // The result stays null until the end event comes, so a drag that never ends fails the
        // comparison instead of passing as "no swipe".
        control.OnEndDragEvent += (o, s) => ended = (o, s);

        control.Begin(xs[0], 0);
        // Drag takes the new position and the movement since the previous one, and both come from
        // neighbouring entries.
        for (var i = 1; i < xs.Length; i++)
            control.Drag(xs[i], xs[i] - xs[i - 1]);
        control.End(xs[^1]);

        Assert.Equal((offset, swipe), ended);
    }

    [Fact]
    public void A_drag_past_the_swipe_length_stops_counting()
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1000, ScreenHeight = 600 });
        var control = new SceneObject("swipe").Add<ControlSwipe>();
        host.Step();
        var drags = new List<(float, bool)>();
        var ends = 0;
        control.OnDragEvent += (o, b) => drags.Add((o, b));
        control.OnEndDragEvent += (_, _) => ends++;

        // Offsets are measured from 100. 250 gives 150 with the flag false, and 420 gives 320,
        // past the length of 300 px, with the flag true. From then on the move to 500 and the End
        // raise no event.
        control.Begin(100, 0);
        control.Drag(250, 150);
        control.Drag(420, 170);
        control.Drag(500, 80);
        control.End(500);

        Assert.Equal([(150f, false), (320f, true)], drags);
        Assert.Equal(0, ends);
    }
}
