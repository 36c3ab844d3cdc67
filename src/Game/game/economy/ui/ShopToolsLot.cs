/*
 * Fills a tool card and redraws it from the player's stock. Init stores the item and wires the
 * "+", UpdateView shows either the locked or the owned look, and OpenBoosterShop opens the packs
 * of the stored item.
 */
using System.Globalization;
using MyGame.Items;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>A booster or hint of the tools tab with the player's stock and a "+" that opens its packs; one the
/// player never had is faded, locked and has no "+".</summary>
public sealed class ShopToolsLot : LotBase
{
    public const float LockedOpacity = 0.3f;

    public UiButton _addButton = null!;
    public UiText _countText = null!;
    public UiText _description = null!;
    public SceneObject _lockedText = null!;
    public SceneObject _lockedIcon = null!;
    public SceneObject? _unlockedIcon;

    private ItemsDb.ItemData? _data;

    /// <summary>
    /// A negative count means locked; 0 is an owned item that has run out, which still shows its
    /// count and "+".
    /// </summary>
    public bool IsLocked => Game.Items.GetItemCount(_id) < 0;

    public void Init(ItemsDb.ItemData item)
    {
        _data = item;
        _description.Text = StringsManager.Get("str_" + item.Id + "_text");
        // Cleared first, so a repeated Init does not open the window twice per press.
        _addButton.OnClick.RemoveRunTimeListeners();
        _addButton.OnClick.Add(OpenBoosterShop);
        Init(item.Id, item.Icon, 0, false, null);
    }

    public override void UpdateView()
    {
        var locked = IsLocked;
        _lockedText.SetActive(locked);
        _lockedIcon.SetActive(locked);
        // LotTemplates assigns no such icon, hence the null check.
        _unlockedIcon?.SetActive(!locked);
        _addButton.Owner.SetActive(!locked);
        _countText.Owner.SetActive(!locked);
        var alpha = locked ? LockedOpacity : 1f;
        if (_icon is not null)
            _icon.Color = ColorF.White.WithAlpha(alpha);
        _description.Color = _description.Color.WithAlpha(alpha);
        // A locked item's count is negative, so it is never written into the hidden text.
        if (!locked)
            _countText.Text = string.Format(CultureInfo.InvariantCulture, ShopTexts.Owned, Game.Items.GetItemCount(_id));
    }

    public void OpenBoosterShop()
    {
        // The lock is read again at the press, not taken from the last redraw.
        if (_data is null || IsLocked)
            return;
        WindowsManager.Instance?.ShowWindow(WindowNamesOfShop.BoosterShop, new Options { Data = new BoosterShopWindowData { Id = _data.Id } });
    }
}
