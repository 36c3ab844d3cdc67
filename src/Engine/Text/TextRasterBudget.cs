using System.Diagnostics;

namespace Zeph.Engine.Text;

/// <summary>
/// How much of a frame may go on drawing new text pictures. Past it, an interface text whose picture must be drawn
/// anew keeps showing its last one (or nothing, when it has none yet) until a later frame has time; at least one is
/// drawn every frame, so none waits for ever. A window that opens with a dozen captions then spreads them over its
/// opening animation's first frames instead of holding one frame for all. Unlimited unless a host sets
/// <see cref="PerFrame"/>: headless runs and tests draw every text in the frame it changes.
/// </summary>
public sealed class TextRasterBudget
{
    private TimeSpan _spent;
    private bool _drewAny;

    /// <summary>Whether interface texts draw their new pictures on worker threads, showing each a frame or so
    /// later, so the frame never waits for them; the allowance then does not apply. Off unless a host sets it.</summary>
    public bool DrawsInBackground { get; set; }

    /// <summary>The frame's allowance; null for no limit.</summary>
    public TimeSpan? PerFrame { get; set; }

    /// <summary>Time spent drawing text pictures in this frame's drawing so far.</summary>
    public TimeSpan SpentThisFrame => _spent;

    /// <summary>Texts that waited for a later frame since the start.</summary>
    public long Deferred { get; private set; }

    /// <summary>Whether a text may draw its picture now; false counts it as deferred.</summary>
    public bool MayDraw()
    {
        if (PerFrame is not { } limit || !_drewAny || _spent < limit)
            return true;
        Deferred++;
        return false;
    }

    /// <summary>Starts timing one text picture's drawing; pass the result to <see cref="Spent"/>.</summary>
    public static long Start() => Stopwatch.GetTimestamp();

    public void Spent(long started)
    {
        _spent += Stopwatch.GetElapsedTime(started);
        _drewAny = true;
    }

    /// <summary>Called by the loop before each frame's drawing.</summary>
    public void BeginFrame()
    {
        _spent = TimeSpan.Zero;
        _drewAny = false;
    }
}
