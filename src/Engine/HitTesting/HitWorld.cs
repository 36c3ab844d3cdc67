using System.Numerics;
using System.Runtime.CompilerServices;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.HitTesting;

/// <summary>
/// The tap areas of one loop, and the point cast that finds which one a world point is on. Where areas overlap,
/// the one drawn on top wins: an unlisted object drawn over a listed one takes the tap.
/// </summary>
public sealed class HitWorld
{
    private static readonly ConditionalWeakTable<EngineLoop, HitWorld> Worlds = new();
    private readonly List<HitArea> _areas = [];

    private HitWorld()
    {
    }

    public static HitWorld For(EngineLoop loop) => Worlds.GetValue(loop, static _ => new HitWorld());

    public IReadOnlyList<HitArea> Areas => _areas;

    /// <summary>The topmost area at the world point, or null.</summary>
    public HitArea? PointCast(Vector2 world)
    {
        HitArea? best = null;
        var bestKey = default(DrawKey);
        foreach (var area in _areas)
        {
            if (!area.IsActiveAndEnabled || !area.Contains(world))
                continue;
            var key = DrawKey.Of(area);
            if (best is null || key.CompareTo(bestKey) > 0)
            {
                best = area;
                bestKey = key;
            }
        }
        return best;
    }

    /// <summary>Every area at the world point, topmost first.</summary>
    public List<HitArea> PointCastAll(Vector2 world) =>
        _areas.Where(a => a.IsActiveAndEnabled && a.Contains(world))
            .OrderByDescending(DrawKey.Of)
            .ToList();

    internal void Register(HitArea area)
    {
        if (!_areas.Contains(area))
            _areas.Add(area);
    }

    internal void Unregister(HitArea area) => _areas.Remove(area);

    /// <summary>The drawing order of the picture that shows an area: the nearest sprite on the area's object, its
    /// ancestors, then its descendants; an area with no sprite sorts below every drawn one.</summary>
    private readonly record struct DrawKey(bool Drawn, int Layer, int Order, long Creation) : IComparable<DrawKey>
    {
        public static DrawKey Of(HitArea area)
        {
            var renderer = NearestRenderer(area.Owner);
            if (renderer is null)
                return new DrawKey(false, 0, 0, area.CreationIndex);
            var layer = area.Loop.DrawLayers.IndexOf(renderer.DrawLayer);
            return new DrawKey(true, layer, renderer.OrderInLayer, renderer.CreationIndex);
        }

        public int CompareTo(DrawKey other)
        {
            var c = Drawn.CompareTo(other.Drawn);
            if (c != 0)
                return c;
            c = Layer.CompareTo(other.Layer);
            if (c != 0)
                return c;
            c = Order.CompareTo(other.Order);
            return c != 0 ? c : Creation.CompareTo(other.Creation);
        }

        private static SpriteRenderer? NearestRenderer(SceneObject obj)
        {
            for (var o = obj; o is not null; o = o.Parent)
                if (o.Get<SpriteRenderer>() is { } own)
                    return own;
            return obj.FindInDescendants<SpriteRenderer>();
        }
    }
}
