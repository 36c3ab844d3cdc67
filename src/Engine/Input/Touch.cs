using System.Numerics;

namespace Zeph.Engine.Input;

/// <summary>One finger (or the mouse as finger 0). Positions are screen pixels with the origin at the bottom left;
/// <see cref="Delta"/> is the move since the previous frame.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
