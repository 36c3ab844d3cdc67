using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Common;

namespace MyGame.Ho.Adapters;

/// <summary>
/// Shrinks chosen interface elements when the scene's full view is not the reference 19.2 units wide: on a screen
/// narrower than 16:9 the <see cref="StretchType.Stretching"/> ones, on a wider one the
/// <see cref="StretchType.Compression"/> ones, and <see cref="StretchType.All"/> always. Each element is scaled from its
/// authored size, so a resized window fits it again without the factors piling up.
/// </summary>
public sealed class ScaleAdapter : Component
{
    public enum StretchType
    {
        All = 0,
        Stretching = 1,
        Compression = 2,
    }

    public sealed class Element
    {
        public UiRect? Transform;
        public StretchType Type;

        /// <summary>Also scales the anchored position's height, for a band held off its edge by that offset.</summary>
        public bool ScalesOffset;

        internal Vector2? AuthoredScale;
        internal Vector2 AuthoredPosition;
    }

    public List<Element> Elements = [];

    private float _ratioDefaultCanvasScaler;
    private float _ratioScreen;
    private bool _listening;

    /// <summary>At most 1: how much smaller the full view is than the reference width, or the reference than it.</summary>
    public float Factor { get; private set; } = 1f;

    /// <summary>The factor for a full view of this many world units across.</summary>
    public static float FactorFor(float visibleWidth)
    {
        var reference = ZephUtilities.FullDefaultSizeScreen.X;
        if (visibleWidth <= 0)
            return 1f;
        return reference > visibleWidth ? visibleWidth / reference : reference / visibleWidth;
    }

    /// <summary>Whether an element of this type is scaled on a screen of this width-to-height ratio.</summary>
    public static bool Applies(StretchType type, float screenRatio)
    {
        var reference = ZephUtilities.FullDefaultSizeScreen.X / ZephUtilities.FullDefaultSizeScreen.Y;
        return type switch
        {
            StretchType.All => true,
            StretchType.Stretching => reference > screenRatio + 1e-4f,
            StretchType.Compression => reference < screenRatio - 1e-4f,
            _ => false,
        };
    }

    protected override void FirstUpdate()
    {
        Apply();
        if (!_listening)
        {
            Loop.Screen.Resized += Apply;
            _listening = true;
        }
    }

    protected override void Destroyed()
    {
        if (_listening)
            Loop.Screen.Resized -= Apply;
        _listening = false;
    }

    /// <summary>Fits every element to the screen as it is now.</summary>
    public void Apply()
    {
        var a = ZephUtilities.FullDefaultSizeScreen;
        _ratioScreen = Loop.Screen.Width / (float)Math.Max(1, Loop.Screen.Height);
        // The full view: the reference height of the scene across the screen's ratio, whatever the camera's zoom now.
        Factor = FactorFor(2f * Camera.DefaultOrthographicSize * _ratioScreen);
        _ratioDefaultCanvasScaler = a.X / a.Y;
        foreach (var element in Elements)
            SetScale(element);
    }

    private void SetScale(Element element)
    {
        if (element.Transform is not { IsAlive: true } rect)
            return;
        if (element.AuthoredScale is null)
        {
            element.AuthoredScale = rect.LocalScale;
            element.AuthoredPosition = rect.AnchoredPosition;
        }
        var factor = Applies(element.Type, _ratioScreen) ? Factor : 1f;
        rect.LocalScale = element.AuthoredScale.Value * factor;
        if (element.ScalesOffset)
            rect.AnchoredPosition = element.AuthoredPosition with { Y = element.AuthoredPosition.Y * factor };
    }

    /// <summary>The reference ratio this adapter compares the screen with, for its report.</summary>
    public float ReferenceRatio => _ratioDefaultCanvasScaler;
}
