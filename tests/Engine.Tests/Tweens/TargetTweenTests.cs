/*
 * Checks tweens that drive transforms and components instead of plain variables. Each test puts
 * its objects under the root of a TweenTestBed, starts tweens through the helper methods and steps
 * 1/16 s frames, so 8 frames are half a second. Linear easing is set wherever a halfway value is
 * compared.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Tests.Tweening;

public sealed class TargetTweenTests
{
    [Fact]
    public void World_position_tweens_land_on_the_world_point_under_a_moved_and_scaled_parent()
    {
        var bed = new TweenTestBed();
        var parent = new SceneObject("Parent", bed.Root);
        parent.Transform.LocalPosition = new Vector3(5, -2, 1);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotationZ = 90;
        var child = new SceneObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(1, 1, 3);

        // The parent moves, doubles and turns its children, so the world target has to be
        // converted to a local position. The target has no Z, so the child keeps its world Z of 1
        // + 3 = 4.
        child.Transform.TweenWorldPosition(new Vector2(-3, 7), 0.5f);
        bed.Step(8);

        var world = child.Transform.WorldPosition;
        Assert.Equal(-3, world.X, 4);
        Assert.Equal(7, world.Y, 4);
        Assert.Equal(4, world.Z, 4);
    }

    /// <summary>
    /// Halfway is the plain average of start and end: (30 - 1080) / 2 = -525 and (750 - 1080) / 2 =
    /// -165. Normalising first turns 750 into 30, which gives -525 again.
    /// </summary>
    [Theory]
    [InlineData(30f, false, -525f)]
    [InlineData(750f, false, -165f)]
    [InlineData(750f, true, -525f)]
    public void Z_rotation_is_interpolated_raw_with_no_shortest_path(float start, bool normaliseStart, float halfWay)
    {
        var bed = new TweenTestBed();
        var wheel = new SceneObject("Wheel", bed.Root);
        wheel.Transform.LocalRotationZ = start;

        wheel.Transform.TweenEulerZ(-1080, 1f, normaliseStart).SetEase(Ease.Linear);
        bed.Step(8);
        Assert.Equal(halfWay, wheel.Transform.LocalRotationZ, 3);
        bed.Step(8);
        Assert.Equal(-1080, wheel.Transform.LocalRotationZ);
    }

    [Fact]
    public void Interface_targets_are_driven_through_their_accessors()
    {
        var bed = new TweenTestBed();
        var graphic = new SceneObject("Graphic", bed.Root).Add<FakeGraphic>();
        graphic.AnchoredPosition = new Vector2(10, 20);
        graphic.Color = ColorF.Black;

        graphic.TweenAnchoredX(-30, 0.5f).SetEase(Ease.Linear);
        graphic.TweenColor(new ColorF(1, 0.5f, 0, 0), 0.5f).SetEase(Ease.Linear);
        graphic.TweenAlpha(0.25f, 0.5f);
        graphic.TweenOrthographicSize(7, 0.5f);
        bed.Step(4);

        // Halfway from 10 to -30 is -10, and Y keeps its 20 because only X is tweened.
        Assert.Equal(new Vector2(-10, 20), graphic.AnchoredPosition);
        Assert.Equal(new ColorF(0.5f, 0.25f, 0, 0.5f), graphic.Color);
        bed.Step(4);
        Assert.Equal((0.25f, 7f), (graphic.Alpha, graphic.OrthographicSize));
    }
}
