using System.Numerics;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Text;

/// <summary>
/// A text picture placed in the world: its pivot (0..1 across the whole picture, from the bottom left) sits at
/// <paramref name="Position"/>, it is <paramref name="Size"/> world units large and turned by
/// <paramref name="RotationZ"/> degrees. <paramref name="Tint"/> multiplies every pixel.
/// </summary>
public sealed record TextDrawCommand(
    string ObjectName,
    TextPicture Picture,
    Vector3 Position,
    float RotationZ,
    Vector2 Size,
    Vector2 Pivot,
    ColorF Tint,
    int DrawOrder) : DrawCommand(ObjectName);
