using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Input;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace MyGame.Debug.Gallery;

/// <summary>Names the tap area under the pointer, and shows or hides every area's outline on Tab.</summary>
public sealed class GalleryTapProbe : Component
{
    public const Key ToggleKey = Key.Tab;

    public bool ShowOutlines { get; set; }

    protected override void Created() => ApplyOutlines();

    protected override void Update()
    {
        if (Loop.Input.KeyPressed(ToggleKey))
        {
            ShowOutlines = !ShowOutlines;
            ApplyOutlines();
        }
        if (Camera.MainOf(Loop) is not { } camera || Owner.Get<TextRenderer>() is not { } label)
            return;
        var world = camera.ScreenToWorld(Loop.Input.PointerPosition);
        var area = HitWorld.For(Loop).PointCast(world);
        label.Text = area is null ? "Tap areas (Tab): nothing under the pointer" : $"Under the pointer: {area.Owner.Name}";
    }

    private void ApplyOutlines()
    {
        foreach (var outline in Loop.Scenes.FindAll<HitAreaOutline>())
            outline.Visible = ShowOutlines;
    }

    /// <summary>Gives a placed picture a tap area of its filled outline, with the usual margin, and its outline view.</summary>
    public static void AddTapArea(SpriteRenderer renderer)
    {
        if (renderer.Sprite is null)
            return;
        var area = renderer.Owner.Add<HitArea>(a => a.OffsetDistance = 0.1f);
        area.AddOutline(renderer);
        renderer.Owner.Add<HitAreaOutline>();
    }
}
