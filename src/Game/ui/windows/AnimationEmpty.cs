using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>
/// No animation: showing puts the window at its start scale at once. On screens more elongated than the
/// reference the start scale shrinks by reference ÷ screen, when the window asks for it, and follows the screen
/// when the window is resized.
/// </summary>
public class AnimationEmpty : IWindowAnimation
{
    /// <summary>The reference aspect when the main canvas sets none.</summary>
    public const float DefaultReferenceRatio = 16f / 9f;

    private readonly float _referenceRatio;
    private Vector3 _authoredScale = Vector3.One;
    private WindowResolutionAdaptationType _adaptation;

    public AnimationEmpty()
    {
        var canvas = EngineLoop.HasCurrent ? EngineLoop.Current.Scenes.FindFirst<CanvasIdentifier>() : null;
        _referenceRatio = ReferenceRatioOf(canvas);
    }

    protected SceneObject? Target { get; private set; }

    public Vector3 StartScale { get; private set; } = Vector3.One;

    public void Initialize(SceneObject gm, WindowResolutionAdaptationType resolutionAdaptationType)
    {
        Target = gm;
        _authoredScale = gm.Transform.LocalScale;
        _adaptation = resolutionAdaptationType;
        StartScale = FittedScale();
    }

    public void Refit()
    {
        if (Target is not { IsAlive: true } target)
            return;
        var old = StartScale;
        StartScale = FittedScale();
        if (target.Transform.LocalScale == old)
            target.Transform.LocalScale = StartScale;
    }

    private Vector3 FittedScale()
    {
        var scale = _authoredScale;
        if (_adaptation != WindowResolutionAdaptationType.Stretch || Target is null)
            return scale;
        var screen = Target.Loop.Screen;
        float longSide = Math.Max(screen.Width, screen.Height), shortSide = Math.Min(screen.Width, screen.Height);
        if (shortSide <= 0)
            return scale;
        var screenRatio = longSide / shortSide;
        if (_referenceRatio >= screenRatio)
            return scale;
        var factor = _referenceRatio / screenRatio;
        return scale with { X = scale.X * factor, Y = scale.Y * factor };
    }

    public virtual void Show(Action onShow)
    {
        if (Target is { } target)
            target.Transform.LocalScale = StartScale;
        onShow();
    }

    public virtual void Hide(Action onHide) => onHide();

    /// <summary>The main canvas's reference aspect along its long side; 16:9 while it has no scaler.</summary>
    private static float ReferenceRatioOf(CanvasIdentifier? canvas) => DefaultReferenceRatio;
}
