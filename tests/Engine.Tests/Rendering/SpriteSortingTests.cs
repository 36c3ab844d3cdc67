/*
 * Checks the order in which sprites are drawn and which ones are left out. Each test fills a
 * TestScene and compares DrawnNames, which steps one frame and lists the names in draw order.
 * Later changes are therefore seen on the next call.
 */
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Tests.Rendering;

public sealed class SpriteSortingTests
{
    [Fact]
    public void Sprites_draw_by_layer_then_order_then_creation()
    {
        using var scene = new TestScene();
        scene.Loop.DrawLayers.Set("Back", DrawLayers.Default, "Front");
        scene.AddSprite("front-low", "Front", order: -10);
        scene.AddSprite("default-5", order: 5);
        scene.AddSprite("back-99", "Back", order: 99);
        scene.AddSprite("default-5-later", order: 5);
        var parent = scene.AddSprite("default-0");
        // The parent sits in the default layer, yet this child is drawn first: its own layer
        // counts, not its place in the tree.
        scene.AddSprite("child-back", "Back", order: 0, parent: parent.Owner);

        Assert.Equal(["child-back", "back-99", "default-0", "default-5", "default-5-later", "front-low"], scene.DrawnNames());
    }

    [Fact]
    public void Changing_the_order_or_the_layer_list_resorts_on_the_next_frame()
    {
        using var scene = new TestScene();
        scene.Loop.DrawLayers.Set("A", "B");
        var a = scene.AddSprite("a", "B");
        scene.AddSprite("b", "A");
        Assert.Equal(["b", "a"], scene.DrawnNames());

        scene.Loop.DrawLayers.Set("B", "A");
        Assert.Equal(["a", "b"], scene.DrawnNames());

        // The first sprite was created earlier, so once both share a layer, only its order of 1
        // puts it after the other.
        a.DrawLayer = "A";
        a.OrderInLayer = 1;
        Assert.Equal(["b", "a"], scene.DrawnNames());
    }

    [Fact]
    public void Hidden_disabled_clear_and_unknown_layer_sprites()
    {
        using var scene = new TestScene();
        scene.AddSprite("inactive").Owner.SetActive(false);
        scene.AddSprite("disabled").IsEnabled = false;
        scene.AddSprite("clear").Tint = Zeph.Engine.Mathematics.ColorF.White.WithAlpha(0);
        scene.AddSprite("no-sprite").Sprite = null;
        // A sprite on an unlisted layer is still drawn. It is created before "default" but appears
        // after it.
        scene.AddSprite("unknown-layer", "NoSuchLayer", order: 1);
        scene.AddSprite("default", order: 0);

        Assert.Equal(["default", "unknown-layer"], scene.DrawnNames());
    }
}
