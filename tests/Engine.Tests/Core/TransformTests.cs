/*
 * Checks how a child's local position combines with its parent's position, rotation and scale into
 * a world position, and how a world position is turned back into local values. No frame is
 * stepped, so a read must reflect the latest write. Comparisons use four decimals where the
 * arithmetic can round.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;

namespace Zeph.Engine.Tests.Core;

public class TransformTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The child's offset (2, 1) is scaled, then rotated, then moved by the parent's (1, 1). A
    /// quarter turn makes it (-1, 2), giving (0, 3); the scale makes it (4, 0.5), giving (5, 1.5).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 3f, 2f)]      // plain offset
    [InlineData(90f, 1f, 1f, 0f, 3f)]     // parent turned a quarter: local +x points up
    [InlineData(0f, 2f, 0.5f, 5f, 1.5f)]  // parent scale stretches the child's offset
    public void World_position_follows_the_parents_rotation_and_scale(float rotation, float sx, float sy, float wx, float wy)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 1, 0);
        parent.Transform.LocalEuler = new Vector3(0, 0, rotation);
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(2, 1, 0);

        var world = child.Transform.WorldPosition;
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
    }

    [Fact]
    public void Setting_a_world_position_lands_there_under_any_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(-3, 2, 1);
        // An odd angle with unequal scales makes the result miss if the parent's steps are undone
        // in the wrong order.
        parent.Transform.LocalEuler = new Vector3(0, 0, 37);
        parent.Transform.LocalScale = new Vector3(1.5f, 0.75f, 1);
        var child = new SceneObject("child", parent);

        child.Transform.WorldPosition = new Vector3(4, -1, 5);

        var world = child.Transform.WorldPosition;
        Assert.Equal(4, world.X, 4);
        Assert.Equal(-1, world.Y, 4);
        Assert.Equal(5, world.Z, 4);
    }

    [Fact]
    public void Euler_angles_are_kept_raw()
    {
        var obj = new SceneObject("wheel");
        // The sum is -355, which points the same way as 5 degrees; the sign and size must survive
        // without being wrapped.
        obj.Transform.LocalRotationZ = -1080 + 725;
        Assert.Equal(-355, obj.Transform.LocalEuler.Z);
    }

    [Fact]
    public void Reparenting_keeps_the_local_layout_unless_asked_to_keep_the_world_pose()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        var b = new SceneObject("b");
        var child = new SceneObject("child", a);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local position stays (1, 0, 0), so the child jumps from world x 11 to 1 under b,
        // which sits at the origin.
        child.SetParent(b);
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.WorldPosition);

        // Keeping world x at 1 under a parent at x 10 needs a local x of 1 - 10 = -9.
        child.SetParent(a, keepWorldPose: true);
        Assert.Equal(1, child.Transform.WorldPosition.X, 4);
        Assert.Equal(-9, child.Transform.LocalPosition.X, 4);
    }
}
