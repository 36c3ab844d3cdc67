using System.Numerics;

namespace Zeph.Engine.Interface;

/// <summary>A graphic under a screen point, with the point in its local units.</summary>
public readonly record struct UiHit(UiGraphic Graphic, Canvas Canvas, Vector2 LocalPoint, int Sequence);
