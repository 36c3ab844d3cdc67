using System.Globalization;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// One booster of the start window. A held booster toggles its choice for the next level; one used up opens the
/// booster shop, and the booster bought there comes back chosen; one never had is shown locked and does nothing.
/// </summary>
public sealed class BoosterView : Component
{
    public UiButton _button = null!;
    public UiImage _icon = null!;
    public SceneObject _selected = null!;
    public SceneObject _lock = null!;
    public float _transparency = 0.4f;
    public SceneObject _buyIcon = null!;
    public SceneObject _countIcon = null!;
    public UiText _count = null!;
    public Indicator _indicator = null!;

    public bool selected;

    private BoosterData? _data;
    private bool _subscribeOnItemChanged;
    private int _lastCount;

    public BoosterData? Data => _data;

    private int Count => _data is null ? -1 : Game.Items.GetItemCount(_data.Id);

    public void Initialize(BoosterData data)
    {
        // Shown again after a window on top (the booster shop its "+" opened): a choice made meanwhile stays.
        var keep = _data?.Id == data.Id && selected && Game.Items.GetItemCount(data.Id) > 0;
        _data = data;
        _indicator.Id = data.Id;
        _button.OnClick.RemoveRunTimeListeners();
        _button.OnClick.Add(SelectBooster);
        if (!keep)
        {
            selected = false;
            Game.Ho.UnSelectBooster(data.Id);
        }
        if (!_subscribeOnItemChanged)
        {
            Game.Items.OnItemChanged += OnItemChanged;
            _subscribeOnItemChanged = true;
        }
        _lastCount = Count;
        UpdateView();
        if (_lastCount > 0)
            Game.Tutorial.Show(data.Id + "_start");
    }

    public void UpdateView()
    {
        if (_data is null)
            return;
        var n = Count;
        _icon.Sprite = _data.Icon;
        _icon.Color = n < 0 ? ColorF.White.WithAlpha(_transparency) : ColorF.White;
        _selected.SetActive(n > 0 && selected);
        _lock.SetActive(n < 0);
        _buyIcon.SetActive(n == 0);
        _countIcon.SetActive(n > 0);
        if (n > 0)
            _count.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    public void SelectBooster()
    {
        if (_data is null)
            return;
        var n = Count;
        if (n < 0)
            return;
        if (n == 0)
        {
            ShowBoosterShopWindow();
            return;
        }
        if (selected)
            Game.Ho.UnSelectBooster(_data.Id);
        else
            Game.Ho.SelectBooster(_data.Id);
        selected = !selected;
        UpdateView();
    }

    public void ShowBoosterShopWindow()
    {
        if (_data is null)
            return;
        WindowsManager.Instance?.ShowWindow(WindowNames.BoosterShop, new Options { Data = new BoosterShopWindowData { Id = _data.Id } });
    }

    /// <summary>A change of this booster's count refreshes the button. Stock that arrives while none was held (bought
    /// in the shop its button opened) chooses it; more of a booster already chosen leaves the choice as it is.</summary>
    public void OnItemChanged(string id)
    {
        if (_data is null || id != _data.Id)
            return;
        var before = _lastCount;
        var n = Count;
        _lastCount = n;
        if (before <= 0 && n > 0 && !selected)
        {
            SelectBooster();
            return;
        }
        if (n <= 0 && selected)
        {
            selected = false;
            Game.Ho.UnSelectBooster(_data.Id);
        }
        UpdateView();
    }

    protected override void Destroyed()
    {
        _button.OnClick.Remove(SelectBooster);
        if (_subscribeOnItemChanged && Game.HasComponents)
            Game.Items.OnItemChanged -= OnItemChanged;
        _subscribeOnItemChanged = false;
    }
}
