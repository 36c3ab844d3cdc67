using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Interface;

namespace Zeph.Main.Components;

/// <summary>
/// Gives the button on its object the common press animation: normal, highlighted (pointer over it), pressed and
/// disabled are states of an animation player. A button that already shows its states by animation keeps its own.
/// The looks play in real time, so they answer in a paused level too.
/// </summary>
public sealed class OverrideButtonAnimation : ZephBehaviour
{
    public bool disabledComponent;

    /// <summary>The button's own controller; the common one from the interface settings when null.</summary>
    public AnimationController? _animator;

    protected override void Created()
    {
        if (disabledComponent || Owner.Get<UiButton>() is not { } button)
            return;
        var player = Owner.Get<AnimationPlayer>();
        if (button.Transition == UiTransition.Animation)
        {
            player ??= Owner.Add<AnimationPlayer>();
            return;
        }
        button.Transition = UiTransition.Animation;
        // Given its controller before it first plays, so it never starts without one.
        if (player is null)
            Owner.Add<AnimationPlayer>(Configure);
        else
            Configure(player);
        button.Interactable = true;
    }

    private void Configure(AnimationPlayer player)
    {
        player.UseRealTime = true;
        if (_animator is not null)
            player.Controller = _animator;
        else if (CommonInterfaceSettings.Instance?.ButtonAnimator is { Length: > 0 } common)
            player.ControllerName = common;
    }
}
