using System.Numerics;
using MyGame.Databases;
using Zeph.Common;
using Zeph.Engine.Core;

namespace MyGame.Ho.Editor;

/// <summary>An overlap piece in the scene editor: picture, order and whether every level draws it, carried as loaded.</summary>
public sealed class HoOverlapPiece : Component
{
    public string? Icon;
    public int OrderInLayer;

    /// <summary>Drawn in every level; kept through a save.</summary>
    public bool IsAlwaysInstantiate;

    private Vec3 _loaded;

    public void Fill(HoSettings.OverlapData data)
    {
        Icon = data.Icon;
        OrderInLayer = data.OrderInLayer;
        IsAlwaysInstantiate = data.IsAlwaysInstantiate;
        _loaded = data.Position;
        Owner.Transform.LocalPosition = data.Position.ToVector3();
    }

    public HoSettings.OverlapData LoadToAsset()
    {
        var now = Owner.Transform.WorldPosition;
        var near = Vector3.Distance(now, _loaded.ToVector3()) < 1e-5f;
        return new HoSettings.OverlapData
        {
            Id = Owner.Name,
            Icon = Icon,
            OrderInLayer = OrderInLayer,
            Position = near ? _loaded : new Vec3(MathF.Round(now.X * 100) / 100, MathF.Round(now.Y * 100) / 100, MathF.Round(now.Z * 100) / 100),
            IsAlwaysInstantiate = IsAlwaysInstantiate,
        };
    }
}
