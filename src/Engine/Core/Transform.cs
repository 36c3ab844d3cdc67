using System.Numerics;

namespace Zeph.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Drawing is 2D: only the Z rotation
/// turns pictures, but all three Euler angles are kept exactly as set (degrees, not normalised), because data and
/// tweens read them back raw.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject _owner;

    internal Transform(SceneObject owner) => _owner = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject Owner => _owner;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Euler angles in degrees, stored raw: 725 stays 725.</summary>
    public Vector3 LocalEuler { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public float LocalRotationZ
    {
        get => LocalEuler.Z;
        set => LocalEuler = LocalEuler with { Z = value };
    }

    /// <summary>The local 2D matrix: scale, then rotate about Z, then translate.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalEuler.Z * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>Maps this object's local 2D space into world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var parent = _owner.Parent;
            return parent is null ? LocalMatrix : LocalMatrix * parent.Transform.WorldMatrix;
        }
    }

    /// <summary>World position; Z is the sum of the local Z offsets up the tree.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var parent = _owner.Parent;
            if (parent is null)
                return LocalPosition;
            var parentTransform = parent.Transform;
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), parentTransform.WorldMatrix);
            return new Vector3(p, LocalPosition.Z + parentTransform.WorldPosition.Z);
        }
        set
        {
            var parent = _owner.Parent;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            var parentTransform = parent.Transform;
            Matrix3x2.Invert(parentTransform.WorldMatrix, out var inverse);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(p, value.Z - parentTransform.WorldPosition.Z);
        }
    }

    /// <summary>Sum of the Z rotations up the tree, in degrees.</summary>
    public float WorldRotationZ
    {
        get
        {
            var parent = _owner.Parent;
            return LocalEuler.Z + (parent?.Transform.WorldRotationZ ?? 0f);
        }
    }

    /// <summary>Product of the scales up the tree (exact while no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = _owner.Parent;
            return parent is null ? LocalScale : LocalScale * parent.Transform.LossyScale;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    internal void CopyPose(Vector3 worldPosition, float worldRotationZ, Vector3 lossyScale)
    {
        var parent = _owner.Parent;
        var parentRotation = parent?.Transform.WorldRotationZ ?? 0f;
        var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
        LocalEuler = LocalEuler with { Z = worldRotationZ - parentRotation };
        LocalScale = new Vector3(
            SafeDivide(lossyScale.X, parentScale.X),
            SafeDivide(lossyScale.Y, parentScale.Y),
            SafeDivide(lossyScale.Z, parentScale.Z));
        WorldPosition = worldPosition;

        static float SafeDivide(float a, float b) => b == 0 ? a : a / b;
    }
}
