namespace Zeph.Engine.Time;

/// <summary>
/// The one clock that drives game time, routines, tweens and animations. Advanced once per frame by the loop.
/// </summary>
public sealed class GameClock
{
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest real frame the loop accepts; longer stalls are clamped so that nothing jumps.</summary>
    public const float MaxFrameDelta = 0.1f;

    private float _scale = 1f;

    /// <summary>Number of the frame being run; 0 before the first frame.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled duration of this frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of this frame in seconds, independent of the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the loop started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Multiplies real time into game time; never negative.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void BeginFrame(float realDelta)
    {
        var dt = float.IsNaN(realDelta) || realDelta < 0 ? 0 : Math.Min(realDelta, MaxFrameDelta);
        Frame++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _scale;
        UnscaledTime += dt;
        Time += DeltaTime;
    }
}
