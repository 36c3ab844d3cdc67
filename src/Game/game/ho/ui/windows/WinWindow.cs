using MyGame.Databases;
using MyGame.Saga;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// Shown after the last find: the scene's stars with this level's points, the item the win awards with a mark for
/// the quest or the upgrade that needs it, and the coins of the win. Closing it, by any path, returns to the hub.
/// </summary>
public sealed class WinWindow : BaseWindow
{
    public const string WindowName = WindowNames.Win;

    public UiImage _questItem = null!;
    public SceneObject _questIcon = null!;
    public SceneObject _upgradeIcon = null!;
    public SceneObject _questItemHub = null!;
    public StarsView _stars = null!;
    public WinCelebration _celebration = null!;
    public UiButton _continue = null!;

    /// <summary>The points and coins; centred when the win awards no item.</summary>
    public UiRect? _results;

    public HoScenesDb.SceneData? scene;

    private Data? _info;
    private bool _coinsHeldBack;

    public sealed class Data
    {
        /// <summary>The level's points.</summary>
        public int Points;
    }

    public Data? Info => _info;

    /// <summary>The button a player presses to go on.</summary>
    public UiButton ContinueButton => _continue;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not Data info || !Game.HasComponents)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
        scene = Game.Ho.CurrentData;
        var item = Game.Ho.DroppedItem;
        _questItemHub.SetActive(!string.IsNullOrEmpty(item));
        if (_results is not null && string.IsNullOrEmpty(item))
            _results.AnchoredPosition = _results.AnchoredPosition with { X = 0 };
        var icon = string.IsNullOrEmpty(item) ? null : DatabaseController.ItemsDb?.Find(item)?.Icon;
        _questItem.Sprite = string.IsNullOrEmpty(icon) ? null : Loop.Pictures.LoadSprite(icon);
        _questItem.Owner.SetActive(_questItem.Sprite is not null);
        var questOpen = Game.Quests.UnlockedQuests.Any(q => q.Id == Game.Ho.CurrentQuest);
        var hasItem = !string.IsNullOrEmpty(item);
        _upgradeIcon.SetActive(hasItem && !questOpen && Game.Hub.HaveQuestForItem(item, true));
        _questIcon.SetActive(hasItem && questOpen && Game.Quests.HaveQuestForItem(item, true));
        // The hub's counter shows the win's coins arriving once the window has gone.
        Game.Player.UpdateCoinsView(-HoView.WinCoins);
        _coinsHeldBack = true;
        Game.Ho.NeedShowHo = false;
        _stars.Initialize(scene is null ? null : StarsView.Data.For(scene, Game.Ho.GetHoData(scene.Id)?.Points ?? info.Points));
    }

    public override void Show()
    {
        base.Show();
        if (_info is not null && _stars.Info is { } stars)
            _celebration.Play(stars, _info.Points, HoView.WinCoins);
    }

    public override void Closed()
    {
        base.Closed();
        GiveCoinsBack();
    }

    protected override void Destroyed()
    {
        // A scene change that takes the window down still gives the counter its coins.
        GiveCoinsBack();
        base.Destroyed();
    }

    private void GiveCoinsBack()
    {
        if (!_coinsHeldBack)
            return;
        _coinsHeldBack = false;
        if (Game.HasComponents)
            Game.Player.UpdateCoinsView(HoView.WinCoins);
    }
}
