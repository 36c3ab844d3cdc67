using MyGame.Databases;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Components;

namespace MyGame.Hub.Ui;

/// <summary>One requirement of an upgrade: the icon, and have/need on a back that turns green once enough is there.</summary>
public sealed class UpgradeQuestItem : Component
{
    public const float DEFAULT_COUTER_WIDTH = 30.7f;
    public const float CHAR_WIDTH = 10.5f;

    /// <summary>Interface units per unit of the counter's width rule.</summary>
    public const float CounterScale = 1.7f;

    public const string CoinsId = "coins";

    public UiImage _icon = null!;
    public UiImage _countBackImage = null!;
    public UiRect _countBack = null!;
    public UiText _count = null!;

    private Sprite? _completed;
    private Sprite? _inProgress;
    private int _targetCount;
    private string _id = "";

    public string Id => _id;

    public int TargetCount => _targetCount;

    /// <summary>Enough is there.</summary>
    public bool IsCompleted { get; private set; }

    public string Text => _count.Text;

    /// <summary>Width of the count's back for a text of this length, before scaling.</summary>
    public static float CounterWidth(int textLength) => DEFAULT_COUTER_WIDTH + (textLength - 1) * CHAR_WIDTH;

    public void Init(string id, int count)
    {
        _id = id;
        _targetCount = count;
        _completed = KitPictures.Load(Loop, HubArt.RowCompleted);
        _inProgress = KitPictures.Load(Loop, HubArt.RowInProgress);
        var icon = id == CoinsId ? HubArt.CoinIcon : DatabaseController.ItemsDb?.Find(id)?.Icon;
        if (icon is { Length: > 0 })
            _icon.Sprite = Loop.Pictures.LoadSprite(icon);
        _icon.IsEnabled = _icon.Sprite is not null;
        UpdateView();
    }

    public void UpdateView()
    {
        var have = _id == CoinsId ? Game.Player.Coins : Math.Max(0, Game.Items.GetItemCount(_id));
        IsCompleted = have >= _targetCount;
        _countBackImage.Sprite = IsCompleted ? _completed : _inProgress;
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", have, _targetCount);
        _count.Text = text;
        _countBack.SetWidth(CounterWidth(text.Length) * CounterScale);
    }
}
