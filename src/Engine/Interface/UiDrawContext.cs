using System.Numerics;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Interface;

/// <summary>What an element inherits from above it while its canvas is walked: where its local units land on the
/// screen and in the world, its groups' opacity and switches, and the clipping of the masks above it.</summary>
public readonly record struct UiDrawContext(
    Canvas Canvas,
    Matrix3x2 Screen,
    Matrix3x2 World,
    float Alpha,
    bool Interactable,
    bool BlocksPointer,
    RectF? Clip,
    int Sequence);
