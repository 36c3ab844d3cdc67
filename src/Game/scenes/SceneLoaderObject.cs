using Zeph.Common;
using Zeph.Engine.Animation;

namespace Zeph.Main.Scenes;

/// <summary>
/// The loading curtain. "Show" closes it, "ShowStatic" holds it closed, "Hide" opens it; the closing event of "Show"
/// and of "Hide" runs the one pending completion.
/// </summary>
public sealed class SceneLoaderObject : ZephBehaviour
{
    public const string ShowState = "Show";
    public const string ShowStaticState = "ShowStatic";
    public const string HideState = "Hide";

    public AnimationPlayer? animator;

    public AnimStopAction? animStopAction;

    private Action? _onComplete;
    private AnimStopAction? _subscribedTo;

    /// <summary>Closes the curtain; once closed runs <paramref name="onComplete"/> and holds it closed.</summary>
    public void Show(Action? onComplete)
    {
        _onComplete = () =>
        {
            onComplete?.Invoke();
            animator?.Play(ShowStaticState);
        };
        animator?.Play(ShowState);
    }

    /// <summary>Opens the curtain; once open runs <paramref name="onComplete"/>.</summary>
    public void Hide(Action? onComplete)
    {
        _onComplete = onComplete;
        animator?.Play(HideState);
    }

    // Subscribed at creation rather than first update, so a closing event in the very first frame is not missed.
    protected override void Created()
    {
        _subscribedTo = animStopAction ?? Get<AnimStopAction>();
        if (_subscribedTo is not null)
            _subscribedTo.OnComplete += OnComplete;
    }

    protected override void Destroyed()
    {
        if (_subscribedTo is not null)
            _subscribedTo.OnComplete -= OnComplete;
        _subscribedTo = null;
    }

    private void OnComplete()
    {
        var pending = _onComplete;
        _onComplete = null;
        pending?.Invoke();
    }
}
