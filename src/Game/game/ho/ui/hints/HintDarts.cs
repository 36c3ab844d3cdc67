using Zeph.Main.Audio;

namespace MyGame.Ho.Ui;

/// <summary>The darts: up to three darts fly to listed objects, and each one hit is collected as if tapped.</summary>
public sealed class HintDarts : HintView
{
    public const int Darts = 3;

    /// <summary>The burst where a dart struck.</summary>
    public const float BurstSeconds = 0.8f;

    protected override Zeph.Engine.Input.Key ShortcutKey => Zeph.Engine.Input.Key.D;

    protected override void Init() => _itemsForHint = Darts;

    protected override void CompleteAction()
    {
        if (Data is null)
            return;
        var view = Data.View;
        var targets = _items.Where(i => i.IsAlive && i.Owner.ActiveSelf && view.ListedIds.Contains(i.Id)).ToList();
        if (targets.Count == 0)
        {
            view.ReleaseForHint(_items);
            Refund();
            return;
        }
        GameSound.Play(Loop, SoundCueIds.HintDarts);
        foreach (var item in targets)
        {
            var id = item.Id;
            var flight = Launch(item, () => view.CollectItemByHint(id));
            if (flight is not null)
            {
                flight.FaceHeading = true;
                flight.StaySeconds = BurstSeconds;
            }
        }
    }
}
