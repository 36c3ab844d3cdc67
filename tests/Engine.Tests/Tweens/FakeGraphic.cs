using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Tests.Tweening;

/// <summary>Stands in for the pictures, rectangles and cameras that tweens will drive.</summary>
internal sealed class FakeGraphic : Component, IHasAlpha, IHasColor, IHasAnchoredPosition, IHasOrthographicSize
{
    public float Alpha { get; set; } = 1f;

    public ColorF Color { get; set; } = ColorF.White;

    public Vector2 AnchoredPosition { get; set; }

    public float OrthographicSize { get; set; } = 5.4f;
}
