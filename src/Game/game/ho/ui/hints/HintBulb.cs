using Zeph.Main.Audio;

namespace MyGame.Ho.Ui;

/// <summary>The bulb: a light flies to one listed object and glows over it; the player still taps it.</summary>
public sealed class HintBulb : HintView
{
    public const string TutorialState = "hint_lamp";

    /// <summary>How long the glow stays over the object unless it is found sooner.</summary>
    public const float GlowSeconds = 6f;

    protected override Zeph.Engine.Input.Key ShortcutKey => Zeph.Engine.Input.Key.H;

    protected override void Init() => _itemsForHint = 1;

    protected override void CompleteAction()
    {
        if (Data is null)
            return;
        var view = Data.View;
        // The object picked at the press may have been found meanwhile: the light goes to another listed one.
        var target = _items.FirstOrDefault(i => IsFree(i, view))
            ?? view.GetRandomItemsPositionFromList(1, false).FirstOrDefault();
        if (target is null)
        {
            Refund();
            return;
        }
        GameSound.Play(Loop, SoundCueIds.HintBulb);
        var flight = Launch(target, () => Game.Tutorial.SetNextState(TutorialState));
        if (flight is not null)
            flight.StaySeconds = GlowSeconds;
    }
}
