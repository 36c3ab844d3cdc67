/*
 * Draws the hall's items and runs the upgrade buttons over them. BuildItems rebuilds the looks
 * from the settings and the hub's progress, and PrepareButtons and SetButtons create the buttons
 * once the bars are shown. A buy goes from a button to SetHubItem, through ShowNewLook when there
 * is a new picture, to CompleteQuest, which asks for buttons again. The static isUpdateButtons
 * blocks the bars in between, and _upgrading names the item being renovated. One handle,
 * _upgradeAttention, holds whichever attention routine is pending, so starting another means
 * stopping it first.
 */
using System.Collections;
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Routines;
using Zeph.Engine.Tweening;

namespace MyGame.Hub.Ui;

/// <summary>The hall's items and upgrade buttons.</summary>
public sealed partial class HubView
{
    public const float ButtonAppearSeconds = 0.3f;
    public const int HallOrder = -1000;
    public const float LightSeconds = 1.2f;

    /// <summary>The hall before any upgrade: dim and a little grey; it warms to full light as items are done.</summary>
    public static readonly ColorF UnrenovatedLight = new(0.8f, 0.78f, 0.76f);

    /// <summary>How much of the hall's light the renovation has brought back, 0 to 1.</summary>
    public float Light { get; private set; }

    /// <summary>Draws the hall and every item in its current look.</summary>
    public void BuildItems()
    {
        RemoveButtons();
        // Walks a copy of the list, because destroying a child can change the collection.
        foreach (var child in _itemsContainer.Children.ToList())
            child.Destroy();
        _items.Clear();
        // Comes before the settings check, so the light is right even when no items can be drawn.
        SetLight(animate: false);
        if (Settings is not { } settings)
            return;
        // The picture is loaded once and kept when the items are rebuilt after a refused upgrade.
        if (_hall.Sprite is null)
        {
            if (settings.Hall.Length > 0 && Loop.Resources.Exists(settings.Hall))
                _hall.Sprite = Loop.Pictures.LoadSprite(settings.Hall);
            else
                Log.Error($"The hall's picture '{settings.Hall}' is missing; the items stand on the plain background.");
        }
        foreach (var entry in settings.Items)
        {
            var completed = Game.Hub.IsItemCompleted(entry.Id);
            var look = completed ? entry.UpdatedItem : entry.DefaultItem;
            var view = look is { Template.Length: > 0 } ? CreateLook(entry.Id, look) : null;
            view?.ShowStatic();
            // Only items not yet upgraded are kept. A null value still counts as an entry: it lets
            // SetHubItem tell an item that draws nothing from one it does not know.
            if (!completed)
                _items[entry.Id] = view;
        }
    }

    /// <summary>The hall's light follows the share of items done; after an upgrade it brightens gently.</summary>
    private void SetLight(bool animate)
    {
        var total = Game.Hub.HubItems.Count;
        // A hub without items counts as fully lit, which also avoids dividing by zero; 3 of 12
        // done gives 0.25 and a red channel of 0.85.
        var target = total == 0 ? 1f : Game.Hub.GetCompletedItemsCount() / (float)total;
        if (!animate)
        {
            Light = target;
            _hall.Tint = ColorF.Lerp(UnrenovatedLight, ColorF.White, target);
            return;
        }
        // Starts from the current Light and writes it back on each step, so the property matches
        // the tint on screen.
        Tweens.Float(() => Light, v =>
        {
            Light = v;
            _hall.Tint = ColorF.Lerp(UnrenovatedLight, ColorF.White, v);
        }, target, LightSeconds).SetEase(Ease.InOutQuad).LinkTo(_hall.Owner);
    }

    private HubLook? CreateLook(string id, HubSettings.OverridedItemData look)
    {
        if (!Loop.Resources.Exists(look.Template!))
        {
            Log.Error($"The look '{look.Template}' of hub item '{id}' is missing; nothing is drawn for it.");
            return null;
        }
        var obj = new SceneObject(id, _itemsContainer);
        // Depth is dropped; OrderInLayer decides which look is in front.
        obj.Transform.LocalPosition = look.Position.ToVector3() with { Z = 0 };
        var renderer = obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = Loop.Pictures.LoadSprite(look.Template!);
            r.OrderInLayer = look.OrderInLayer;
        });
        obj.Add<HubItemView>();
        return obj.Add<HubLook>(l => l._renderer = renderer);
    }

    private void ShowNewLook(HubSettings.ItemData entry, string id)
    {
        // Without a picture there is no midpoint to wait for, so the upgrade is performed at once;
        // otherwise _upgrading would stay set and the bars blocked. SetHubItem has already checked
        // that UpdatedItem has a template.
        if (CreateLook(id, entry.UpdatedItem!) is not { } look)
        {
            CompleteQuest(id);
            return;
        }
        look.Show(() => CompleteQuest(id));
    }

    private void PrepareButtons()
    {
        if (!Game.Hub.CanBeUpdated || _buttons.Count > 0)
        {
            // No new buttons are needed, so the block is lifted, unless a renovation is playing;
            // CompleteQuest lifts it then.
            if (_upgrading.Length == 0)
                isUpdateButtons = false;
            UpgradeAttention();
            return;
        }
        SetButtons(Game.Hub.IsItemUnlocked(CounterItem) ? () => Game.Tutorial.Show(UpdateHubTutorial) : null);
    }

    /// <summary>One button per item that can be upgraded now; none while the bars are hidden or a renovation plays.</summary>
    private void SetButtons(Action? afterShow)
    {
        // If a window hid the bars during a renovation, CompleteQuest ends up here. The flag keeps
        // the bars blocked until ShowUi calls PrepareButtons again; afterShow is dropped.
        if (!isUiShow)
        {
            isUpdateButtons = true;
            return;
        }
        if (_upgrading.Length > 0 || Settings is not { } settings)
            return;
        RemoveButtons();
        foreach (var entry in settings.Items)
        {
            if (entry.DefaultItem is not { } look || Game.Hub.IsItemCompleted(entry.Id) || !Game.Hub.IsItemUnlocked(entry.Id))
                continue;
            var obj = Loop.Templates.Instantiate(UpdateButtonTemplate.PathFor(look.Orientation), _buttonsContainer);
            if (obj?.Get<UpdateButton>() is not { } button)
                continue;
            // Each new button goes beneath the earlier ones, so the first entry in the settings
            // ends up on top.
            obj.MakeFirstChild();
            if (obj.Get<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(look.PositionButton.x, look.PositionButton.y);
                rect.LocalScale = new Vector2(0.01f);
                Tweens.Vector2(() => rect.LocalScale, v => rect.LocalScale = v, Vector2.One, ButtonAppearSeconds)
                    .SetEase(Ease.OutBack).LinkTo(obj);
            }
            button.Init(entry, OnUpdateButtonTap, SetHubItem);
            _buttons.Add(button);
        }
        // The 0.4 second wait outlasts the 0.3 second pop-in, so the tutorial and the attention
        // start on full-size buttons.
        DoActionAfterDelay(ButtonsAfterShowSeconds, () =>
        {
            afterShow?.Invoke();
            UpgradeAttention();
        });
        isUpdateButtons = false;
    }

    private void RemoveButtons()
    {
        StopRoutine(_upgradeAttention);
        foreach (var button in _buttons)
        {
            var obj = button.Owner;
            button.Clear(() => obj.Destroy());
        }
        // Emptied at once, whenever Clear runs its callback, so code that checks the count sees no
        // buttons.
        _buttons.Clear();
    }

    private void OnUpdateButtonTap(UpdateButton selected)
    {
        StopRoutine(_upgradeAttention);
        foreach (var button in _buttons)
        {
            if (!ReferenceEquals(button, selected))
                button.Deselect();
        }
    }

    private void UpgradeAttention()
    {
        StopRoutine(_upgradeAttention);
        if (_buttons.Count == 0)
            return;
        // A one-time request: a random button opens its panel, the others close, and no attention
        // loop is started.
        if (Game.Hub.NeedBouncedUpgradeItem)
        {
            Game.Hub.NeedBouncedUpgradeItem = false;
            var pick = _buttons[Loop.Random.Range(0, _buttons.Count)];
            pick.Select();
            OnUpdateButtonTap(pick);
            return;
        }
        _upgradeAttention = StartRoutine(UpgradeAttentionLoop());
    }

    private IEnumerator UpgradeAttentionLoop()
    {
        while (_buttons.Count > 0)
        {
            // A round is skipped while a panel is open, but the loop keeps waiting and tries
            // again.
            if (!_buttons.Any(b => b.IsSelected))
                _buttons[Loop.Random.Range(0, _buttons.Count)].SetGrabAttention();
            yield return Wait.Seconds(attentionButtonUpgradeTime);
        }
    }

    /// <summary>
    /// Endless by design of the loop: HideUi stops it and ShowUi starts a new one. The choice is
    /// made anew each round, with the journal chosen only when it may bounce and play has no
    /// tutorial.
    /// </summary>
    private IEnumerator BarAttention()
    {
        while (true)
        {
            if (btnPlay.IsTutorial || !btnJournal.BounceAllow)
            {
                btnPlay.SetGrabAttention();
                yield return Wait.Seconds(attentionButtonPlayTime);
            }
            else
            {
                btnJournal.SetGrabAttention();
                yield return Wait.Seconds(attentionButtonJournalTime);
            }
        }
    }

    /// <summary>A click in the hall away from the upgrade buttons closes their panels.</summary>
    private void HandleTapOnHall()
    {
        if (!isUiShow || _buttons.Count == 0 || !Loop.Input.PointerUp)
            return;
        var hit = UiSystem.For(Loop).Raycast(Loop.Input.PointerPosition);
        // The hit may be a child graphic of a button, so the search climbs the parents; a tap
        // inside one leaves the panels alone.
        for (var o = hit?.Graphic.Owner; o is not null; o = o.Parent)
        {
            if (o.Tag == UpdateButton.Tag)
            {
                StopRoutine(_upgradeAttention);
                return;
            }
        }
        foreach (var button in _buttons)
            button.Deselect();
        StopRoutine(_upgradeAttention);
        // After a tap elsewhere, attention resumes only after a full pause, 4 seconds by default.
        _upgradeAttention = DoActionAfterDelay(attentionButtonUpgradeTime, UpgradeAttention);
    }
}
