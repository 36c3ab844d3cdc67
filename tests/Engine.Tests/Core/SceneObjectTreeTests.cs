/*
 * Checks the tree that scene objects form: sibling order, activity inherited from ancestors,
 * searching, and the refusal of cycles. Each test builds a small tree by passing parents to the
 * constructor, changes it and reads it back without stepping a frame, so the answers must be right
 * immediately.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Core;

public class SceneObjectTreeTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Children_keep_their_order_and_can_be_moved_within_it()
    {
        var parent = new SceneObject("layer");
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", parent);
        var c = new SceneObject("c", parent);

        // The order goes from a, b, c to c, a, b here, and the next line makes it c, b, a.
        c.MakeFirstChild();
        a.MakeLastChild();
        Assert.Equal(["c", "b", "a"], parent.Children.Select(x => x.Name));
        b.SetSiblingIndex(0);
        Assert.Equal(["b", "c", "a"], parent.Children.Select(x => x.Name));
        Assert.Equal(2, a.SiblingIndex);
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_active()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root);
        var leaf = new SceneObject("leaf", mid);

        root.SetActive(false);
        // ActiveSelf holds the object's own switch, which an inactive ancestor does not change.
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        root.SetActive(true);
        mid.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Finding_by_type_skips_inactive_objects_unless_asked()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root);
        hidden.Add<LifecycleRecorder>();
        hidden.SetActive(false);

        Assert.Null(root.FindInDescendants<LifecycleRecorder>());
        Assert.NotNull(root.FindInDescendants<LifecycleRecorder>(includeInactive: true));
        // A lookup by path finds inactive objects too, and the path starts below the object it is
        // called on.
        Assert.Same(hidden, root.FindPath("hidden"));
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        // The move would close a loop from root to child and back, and it must throw rather than
        // be ignored.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }
}
