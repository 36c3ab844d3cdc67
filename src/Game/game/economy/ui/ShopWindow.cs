/*
 * Runs the shop window with its two tabs. Initialize checks the data, wires the tab buttons, fills
 * both containers and opens the energy tab. Each fill clears its container, makes one card per
 * matching catalogue entry through LotsWindow.Make and has Row lay them out. Switching tabs only
 * toggles the panels, so the cards of both exist while the window is open. Show and Closed also
 * adjust the tutorial.
 */
using System.Numerics;
using MyGame.Databases;
using MyGame.Economy.Db;
using MyGame.Items;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>
/// The shop: an energy tab (snacks bought with coins and kept until used, and the energy offer sold for money) and
/// a tools tab (every booster and hint with the player's stock, and a "+" to their packs).
/// </summary>
public sealed class ShopWindow : LotsWindow
{
    public const string WindowName = WindowNamesOfShop.Shop;
    public const float CardSpacing = 40;

    public UiButton _energyTabButton = null!;
    public UiButton _toolsTabButton = null!;
    public UiImage _energyTabBack = null!;
    public UiImage _toolsTabBack = null!;
    public UiText _energyTabText = null!;
    public UiText _toolsTabText = null!;
    public SceneObject _energyPanel = null!;
    public SceneObject _toolsPanel = null!;
    public SceneObject _energyContainer = null!;
    public SceneObject _toolsContainer = null!;

    private ShopWindowData? _info;

    public ShopWindowData? Info => _info;

    /// <summary>
    /// The panel's active state is the only record of the chosen tab.
    /// </summary>
    public bool IsEnergyTab => _energyPanel.ActiveSelf;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        // Null or foreign data closes the window before any tab is wired or filled.
        if (data is not ShopWindowData info)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
        // Old handlers go first, so initializing the same window again leaves one per button.
        _energyTabButton.OnClick.RemoveRunTimeListeners();
        _energyTabButton.OnClick.Add(ShowEnergyTab);
        _toolsTabButton.OnClick.RemoveRunTimeListeners();
        _toolsTabButton.OnClick.Add(ShowToolsTab);
        FillEnergy();
        FillTools();
        ShowEnergyTab();
    }

    public override void Show()
    {
        base.Show();
        if (_info is { IsTutorial: true } && Game.HasComponents)
            Game.Tutorial.Hide();
    }

    public override void Closed()
    {
        // The base call comes first and lifts any purchase block, even when the return below skips
        // the tutorial.
        base.Closed();
        if (!Game.HasComponents)
            return;
        var tutorial = Game.Tutorial;
        tutorial.Reset("PlayButtonBlock", 4);
        tutorial.Reset("PlayButtonSecondBlock", 4);
        tutorial.Reset("JournalButtonBlock", 3);
        // An hourglass count of 0 or below leaves this block as it is.
        if (Game.Items.GetItemCount("booster_hourglass") >= 1)
            tutorial.Reset("BoosterHourglassSelectBlock", 0);
    }

    public void ShowEnergyTab() => SelectTab(energy: true);

    public void ShowToolsTab() => SelectTab(energy: false);

    /// <summary>The simple energy lot of this id, for the tutorial's free snack.</summary>
    public ShopEnergyLotSimple? FindEnergyLot(string id) =>
        _energyContainer.FindAllInDescendants<ShopEnergyLotSimple>(includeInactive: true).FirstOrDefault(l => l.Id == id);

    private void FillEnergy()
    {
        RemoveChildren(_energyContainer);
        // With no catalogue loaded the list is empty, the tab shows no cards and the row gets
        // width 0.
        var lots = DatabaseController.PurchaseDb?.Lots.Where(l => l is not null && l.Type == LotType.Energy).ToList() ?? [];
        foreach (var lot in lots)
        {
            // Either flag is enough for the special card. It receives SetBlock so that the lot can
            // block this window's input; coin snacks do without it.
            if (lot.IsSpecial || lot.IsRealMoney)
                Make<ShopEnergyLotSpecial>(LotTemplates.EnergySpecial, _energyContainer).Init(lot, SetBlock, null);
            else
                Make<ShopEnergyLotSimple>(LotTemplates.EnergySimple, _energyContainer).Init(lot, null);
        }
        Row(_energyContainer, LotTemplates.CardSize.X);
    }

    private void FillTools()
    {
        RemoveChildren(_toolsContainer);
        // The "or" belongs to the type pattern, so the null check guards both kinds.
        var tools = DatabaseController.ItemsDb?.Items.Where(i => i is not null && i.Type is ItemType.Booster or ItemType.Hint).ToList() ?? [];
        // Hints first, as the level shows them, then boosters, each in catalogue order.
        foreach (var item in tools.Where(i => i.Type == ItemType.Hint).Concat(tools.Where(i => i.Type == ItemType.Booster)))
            Make<ShopToolsLot>(LotTemplates.Tools, _toolsContainer).Init(item);
        Row(_toolsContainer, LotTemplates.CardSize.X);
    }

    /// <summary>Places the cards side by side, the row centred: width = n × (card + spacing) − spacing.</summary>
    public static void Row(SceneObject container, float cardWidth, float spacing = CardSpacing)
    {
        // RemoveChildren deactivates what it destroys, so outgoing cards are left out here even if
        // they are still listed; hidden cards and the money child take no place either.
        var cards = container.Children.Where(c => c.IsAlive && c.ActiveSelf && c.Name != BankWindow.MoneyChild).ToList();
        // Three cards of 330 with spacing 40 give 3 × 370 - 40 = 1070, with left edges at 0, 370
        // and 740. No cards would give -40, hence the floor of 0.
        var width = Math.Max(0, cards.Count * (cardWidth + spacing) - spacing);
        container.Get<UiRect>()!.SetWidth(width);
        // Relies on cards anchored and pivoted at their left edge, as LotTemplates.Card sets them.
        for (var i = 0; i < cards.Count; i++)
            cards[i].Get<UiRect>()!.AnchoredPosition = new Vector2(i * (cardWidth + spacing), 0);
    }

    private void SelectTab(bool energy)
    {
        // The panels get opposite states, so exactly one is shown.
        _energyPanel.SetActive(energy);
        _toolsPanel.SetActive(!energy);
        (energy ? _energyTabButton : _toolsTabButton).Owner.MakeLastChild();
        (energy ? _toolsTabButton : _energyTabButton).Owner.MakeFirstChild();
        _energyTabBack.Sprite = KitPictures.Load(Loop, energy ? ShopArt.TabOn : ShopArt.TabOff);
        _toolsTabBack.Sprite = KitPictures.Load(Loop, energy ? ShopArt.TabOff : ShopArt.TabOn);
        _energyTabText.Color = energy ? KitColours.Cocoa : KitColours.Cocoa.WithAlpha(0.6f);
        _toolsTabText.Color = energy ? KitColours.Cocoa.WithAlpha(0.6f) : KitColours.Cocoa;
    }
}
