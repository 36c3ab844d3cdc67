/*
 * Checks PointCast on hit areas built from boxes and painted masks, without picture files or a
 * camera. Area makes an object at a given place and lets the caller add shapes to its HitArea; the
 * tests then query the HitWorld belonging to the host's loop and look at the owner of the area
 * returned. Most queries run without stepping the host, so changes to areas must count at once and
 * not from the next frame.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Hosting;

namespace Zeph.Engine.Tests.HitTesting;

public class PointCastTests
{
    /// <summary>
    /// The disc is 100 pixels wide, which is 1 world unit at scale 1, so its radius is 0.5. That is
    /// what the test coordinates are worked out from.
    /// </summary>
    private static readonly HitMaskSource Disc = new("disc", MaskPainter.Disc(100, radius: 50));
    private readonly HeadlessHost _host = new();

    private HitWorld World => HitWorld.For(_host.Loop);

    private HitArea Area(string name, Vector2 at, Action<HitArea> shape, SceneObject? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var area = obj.Add<HitArea>();
        shape(area);
        return area;
    }

    /// <summary>
    /// The point (0.45, 0.45) is about 0.64 from the centre, beyond the disc's radius of 0.5, yet
    /// within the box's half side of 0.5. The point (0.6, 0) is outside both.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "plate", "glass")]
    [InlineData(0.45f, 0.45f, null, "glass")]  // the corner of the box, outside the round outline
    [InlineData(0.6f, 0f, null, null)]
    public void A_box_is_hit_anywhere_within_it_and_an_outline_only_within_the_picture(float x, float y, string? outline, string? box)
    {
        Area("plate", Vector2.Zero, a => a.AddOutline(Disc));
        Assert.Equal(outline, World.PointCast(new Vector2(x, y))?.Owner.Name);

        // The plate is found by a cast and switched off, so that only the box added next can
        // answer.
        World.PointCast(Vector2.Zero)!.Owner.SetActive(false);
        Area("glass", Vector2.Zero, a => a.AddBox(new Vector2(1, 1)));
        Assert.Equal(box, World.PointCast(new Vector2(x, y))?.Owner.Name);
    }

    [Fact]
    public void Shifted_copies_of_an_outline_merge_into_one_area()
    {
        // The discs cover x -1.5 to -0.5 and 0.5 to 1.5, so (0, 0.4) falls in the gap. Merging
        // must not fill the space between the copies.
        var area = Area("chain", Vector2.Zero, a => a.AddOutline(Disc, new Vector2(-1, 0)).AddOutline(Disc, new Vector2(1, 0)));

        Assert.Same(area, World.PointCast(new Vector2(-1.2f, 0)));
        Assert.Same(area, World.PointCast(new Vector2(1.2f, 0.1f)));
        Assert.Null(World.PointCast(new Vector2(0, 0.4f)));
    }

    [Fact]
    public void The_offset_distance_is_in_world_units_whatever_the_objects_scale()
    {
        var area = Area("egg", Vector2.Zero, a => a.AddOutline(Disc));
        area.OffsetDistance = 0.1f;
        // The scale is set after the outline and the margin, so the cast must use the current
        // scale. The reach is 1 + 0.1 = 1.1; a margin scaled along with the object would reach 1.2
        // and wrongly take in 1.14.
        area.Transform.LocalScale = new Vector3(2, 2, 1);

        // Radius 1 world unit at scale 2; the margin adds 0.1 world units, not 0.2.
        Assert.NotNull(World.PointCast(new Vector2(1.08f, 0)));
        Assert.Null(World.PointCast(new Vector2(1.14f, 0)));
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_areas_are_never_hit()
    {
        var parent = new SceneObject("shelf");
        var hidden = Area("hidden", Vector2.Zero, a => a.AddBox(Vector2.One), parent);
        var off = Area("off", Vector2.Zero, a => a.AddBox(Vector2.One));
        var gone = Area("gone", Vector2.Zero, a => a.AddBox(Vector2.One));

        // The three areas go out of play in different ways: through an inactive parent, by being
        // disabled themselves, and by their owner being destroyed.
        parent.SetActive(false);
        off.IsEnabled = false;
        gone.Owner.Destroy();

        Assert.Null(World.PointCast(Vector2.Zero));
        // The cast is repeated after a step because the frame may not bring back an area that was
        // already out of play before it.
        _host.Step();
        Assert.Null(World.PointCast(Vector2.Zero));
        Assert.DoesNotContain(World.Areas, a => a == gone || a == hidden || a == off);
    }

    [Fact]
    public void Where_two_areas_overlap_without_pictures_the_later_one_is_on_top()
    {
        Area("first", Vector2.Zero, a => a.AddBox(Vector2.One));
        Area("second", new Vector2(0.3f, 0), a => a.AddBox(Vector2.One));

        // The boxes cover x -0.5 to 0.5 and -0.2 to 0.8, so 0.1 is in both. PointCastAll lists the
        // topmost area first.
        Assert.Equal("second", World.PointCast(new Vector2(0.1f, 0))?.Owner.Name);
        Assert.Equal(["second", "first"], World.PointCastAll(new Vector2(0.1f, 0)).Select(a => a.Owner.Name));
    }
}
