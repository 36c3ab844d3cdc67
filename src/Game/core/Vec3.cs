using System.Numerics;

namespace Zeph.Common;

/// <summary>Three floats as data assets write them: {"x", "y", "z"}.</summary>
public struct Vec3
{
    public float x;
    public float y;
    public float z;

    public Vec3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public readonly Vector3 ToVector3() => new(x, y, z);
}
