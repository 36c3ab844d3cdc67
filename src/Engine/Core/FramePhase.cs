namespace Zeph.Engine.Core;

/// <summary>Points in the frame where engine systems (animations, tweens, layout) plug in.</summary>
public enum FramePhase
{
    /// <summary>After input is read and a finished scene load is in: interface pointer events are sent.</summary>
    Pointer,

    /// <summary>After routines: animation players advance and fire their events.</summary>
    Animation,

    /// <summary>After animations: tweens advance in scaled and unscaled time.</summary>
    Tweens,

    /// <summary>After destruction: rect transforms and text are laid out before drawing.</summary>
    Layout,
}
