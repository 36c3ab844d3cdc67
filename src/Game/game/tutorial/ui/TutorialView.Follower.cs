/*
 * Pins a step's light, arrow and tap zone to a moving scene object. ShowStep makes the follower,
 * calls Remember once light and arrow are placed, and RememberZone when the zone is placed later.
 * Update then calls Follow each frame until Clear or the next step drops it.
 */
using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Tutorial.Ui;

public sealed partial class TutorialView
{
    /// <summary>
    /// Keeps a step's light, zone and arrow on a scene object while the camera moves or zooms: each is kept as a
    /// world point beside the object and projected again every frame, its size following the zoom.
    /// </summary>
    private sealed class Follower(SceneObject target, Camera camera)
    {
        private readonly List<(UiRect Rect, Vector3 Offset, Vector2 Size, bool Sized)> _elements = [];
        private readonly float _size = camera.OrthographicSize;

        public void Remember(TutorialView view, UiImage? light, TutorialPointer? arrow)
        {
            if (light is not null)
                Add(light.Rect, sized: true);
            if (arrow is not null)
                Add(arrow.Owner.Get<UiRect>()!, sized: false);
        }

        public void RememberZone(TutorialView view, TutorialTapZone zone)
        {
            if (zone.Owner.ActiveSelf)
                Add(zone.Owner.Get<UiRect>()!, sized: true);
        }

        private void Add(UiRect rect, bool sized)
        {
            var screen = rect.ParentRect is { } parent ? Vector2.Transform(rect.AnchoredPosition, parent.ScreenMatrix) : rect.AnchoredPosition;
            var world = camera.ScreenToWorld(screen);
            // The offset's depth cancels the target's own, so adding the target's position back
            // gives a point on the z = 0 plane while the target keeps its depth.
            var offset = new Vector3(world, 0) - target.Transform.WorldPosition;
            _elements.Add((rect, offset, rect.SizeDelta, sized));
        }

        public void Follow(TutorialView view)
        {
            // With either one gone, the elements stay where they were last put.
            if (!target.IsAlive || !camera.IsAlive)
                return;
            // Half the remembered orthographic size shows things twice as large: 5 down to 2.5
            // gives 2, so a 100-unit hole becomes 200.
            var zoom = camera.OrthographicSize <= 0 ? 1f : _size / camera.OrthographicSize;
            foreach (var (rect, offset, size, sized) in _elements)
            {
                var screen = camera.WorldToScreen(target.Transform.WorldPosition + offset * 1f);
                rect.AnchoredPosition = ZephUtilities.GetCanvasPoint(rect, screen);
                if (sized)
                    rect.SizeDelta = size * zoom;
            }
            view._darkeningOverlay.Fit();
        }
    }
}
