/*
 * Shows one hint's held count in the pause window and leads to the shop for it. PauseWindow calls
 * Initialize on each Show and passes item changes to ChangedItem, which redraws only for this
 * hint's id. Until Initialize has run there is no data, and the other methods return without
 * effect.
 */
using System.Globalization;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>One hint in the pause window: how many the player holds, a buy mark when none, a lock when never had;
/// a press opens the booster shop for it unless it is locked.</summary>
public sealed class HintPauseView : Component
{
    public UiButton _button = null!;
    public UiImage _icon = null!;
    public SceneObject _lock = null!;
    public float _transparency = 0.4f;
    public SceneObject _buy = null!;
    public SceneObject _count = null!;
    public UiText _counter = null!;

    private HintPauseData? _data;

    public HintPauseData? Data => _data;

    public void Initialize(HintPauseData data)
    {
        _data = data;
        // Initialize runs again on every Show, so old listeners go first; otherwise one press
        // would open the shop several times.
        _button.OnClick.RemoveRunTimeListeners();
        _button.OnClick.Add(ShowBoosterShopWindow);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_data is null)
            return;
        // The live count decides, not the data's Locked flag, so a hint gained while the window is
        // open loses its lock at once.
        var n = Game.Items.GetItemCount(_data.Id);
        _icon.Sprite = _data.Icon;
        _buy.SetActive(n == 0);
        _count.SetActive(n > 0);
        if (n > 0)
            _counter.Text = n.ToString(CultureInfo.InvariantCulture);
        _lock.SetActive(n < 0);
        _icon.Color = n < 0 ? ColorF.White.WithAlpha(_transparency) : ColorF.White;
    }

    public void ShowBoosterShopWindow()
    {
        // Unlike the level's hint button, this opens the shop even when some are held; only a
        // negative count stops it.
        if (_data is null || Game.Items.GetItemCount(_data.Id) < 0)
            return;
        WindowsManager.Instance?.ShowWindow(WindowNames.BoosterShop, new Options { Data = new BoosterShopWindowData { Id = _data.Id } });
    }

    public void ChangedItem(string id)
    {
        if (_data is not null && id == _data.Id)
            UpdateView();
    }

    protected override void Destroyed() => _button.OnClick.Remove(ShowBoosterShopWindow);
}
