namespace Zeph.Engine.Rendering;

/// <summary>Which part of a picture is shown when it is filled by an amount.</summary>
public enum FillMethod
{
    /// <summary>The whole picture.</summary>
    None,

    /// <summary>From the left (or the right) edge across.</summary>
    Horizontal,

    /// <summary>From the bottom (or the top) edge up.</summary>
    Vertical,

    /// <summary>A sweep about the centre, starting at the top.</summary>
    Radial,
}

/// <summary>A fill: the method, how much (0..1) and from which side; radial sweeps clockwise unless told not to.</summary>
public readonly record struct SpriteFill(FillMethod Method, float Amount, bool FromEnd = false, bool Clockwise = true)
{
    public bool IsWhole => Method == FillMethod.None || Amount >= 1f;
}
