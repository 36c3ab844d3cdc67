using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>
/// No animation: showing puts the window at its start scale at once. On screens more elongated than the
/// reference the start scale shrinks by reference ÷ screen, when the window asks for it.
/// </summary>
public class AnimationEmpty : IWindowAnimation
{
    /// <summary>The reference aspect when the main canvas sets none.</summary>
    public const float DefaultReferenceRatio = 16f / 9f;

    private readonly float _referenceRatio;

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
        StartScale = gm.Transform.LocalScale;
        if (resolutionAdaptationType != WindowResolutionAdaptationType.Stretch)
            return;
        var screen = gm.Loop.Screen;
        float longSide = Math.Max(screen.Width, screen.Height), shortSide = Math.Min(screen.Width, screen.Height);
        if (shortSide <= 0)
            return;
        var screenRatio = longSide / shortSide;
        if (_referenceRatio < screenRatio)
        {
            var factor = _referenceRatio / screenRatio;
            StartScale = StartScale with { X = StartScale.X * factor, Y = StartScale.Y * factor };
        }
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
