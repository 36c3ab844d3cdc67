using System.Numerics;
using MyGame.Databases;
using Zeph.Common;
using Zeph.Engine.Core;

namespace MyGame.Ho.Editor;

/// <summary>
/// One placement in the scene editor: the object's transform holds where it sits, turns and how big it is; the rest
/// of the placement (picture, order, tint, shadows, tap area, its overlap) is carried as loaded, so saving writes back
/// what was read plus what was moved.
/// </summary>
public sealed class HoItemData : Component
{
    /// <summary>The suffix the editor gives a placement's object name: "{id}_obj_{n}".</summary>
    public const string NameSuffix = "_obj_";

    /// <summary>The placement as loaded; its position, rotation and scale are replaced by the transform's on save.</summary>
    public HoSettings.OverridedItemData Loaded { get; private set; } = new();

    /// <summary>Its index among the object's placements when loaded; -1 for one added in the editor.</summary>
    public int LoadedIndex { get; set; } = -1;

    /// <summary>The placement's overlap id.</summary>
    public string Overlap = "";

    public static string ObjectName(string overridedId, int number) => $"{overridedId}{NameSuffix}{number}";

    /// <summary>The id a placement object's name stands for: the name without the editor's suffix (only the last
    /// "_obj_" and what follows), so an id that itself contains "_" is kept whole.</summary>
    public static string IdOf(string objectName)
    {
        var at = objectName.LastIndexOf(NameSuffix, StringComparison.Ordinal);
        return at > 0 && int.TryParse(objectName.AsSpan(at + NameSuffix.Length), out _) ? objectName[..at] : objectName;
    }

    public void Fill(HoSettings.OverridedItemData data)
    {
        Loaded = Copy(data);
        Overlap = data.OverlapId;
        Owner.Transform.LocalPosition = data.Position.ToVector3();
        Owner.Transform.LocalEuler = data.Rotation.ToVector3();
        Owner.Transform.LocalScale = new Vector3(data.Scale, data.Scale, 1);
    }

    public HoSettings.OverridedItemData LoadToAsset()
    {
        var data = Copy(Loaded);
        data.OverridedId = IdOf(Owner.Name);
        var t = Owner.Transform;
        data.Position = Moved(Loaded.Position, t.LocalPosition);
        data.Rotation = Moved(Loaded.Rotation, t.LocalEuler);
        data.Scale = Same(Loaded.Scale, t.LocalScale.X) ? Loaded.Scale : Round(t.LocalScale.X);
        data.OverlapId = Overlap;
        return data;
    }

    /// <summary>A value the editor changed is written to two decimals, as the tools write them; one it did not
    /// change keeps its stored value exactly.</summary>
    private static Vec3 Moved(Vec3 stored, Vector3 now) => new(
        Same(stored.x, now.X) ? stored.x : Round(now.X),
        Same(stored.y, now.Y) ? stored.y : Round(now.Y),
        Same(stored.z, now.Z) ? stored.z : Round(now.Z));

    private static bool Same(float stored, float now) => Math.Abs(stored - now) < 1e-5f;

    private static float Round(float value) => MathF.Round(value * 100f) / 100f;

    private static HoSettings.OverridedItemData Copy(HoSettings.OverridedItemData d) => new()
    {
        OverridedId = d.OverridedId,
        ComplexityLevel = d.ComplexityLevel,
        OrderInLayer = d.OrderInLayer,
        Icon = d.Icon,
        Position = d.Position,
        Rotation = d.Rotation,
        Scale = d.Scale,
        Color = d.Color,
        OffsetDistance = d.OffsetDistance,
        VertexDistance = d.VertexDistance,
        IconShadow = d.IconShadow,
        ShadowOffset = d.ShadowOffset,
        ShadowRotation = d.ShadowRotation,
        ShadowScale = d.ShadowScale,
        ShadowLayer = d.ShadowLayer,
        IconSubShadow = d.IconSubShadow,
        SubShadowOffset = d.SubShadowOffset,
        SubShadowRotation = d.SubShadowRotation,
        SubShadowScale = d.SubShadowScale,
        SubShadowLayer = d.SubShadowLayer,
        OverlapId = d.OverlapId,
    };
}
