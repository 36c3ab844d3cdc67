using Zeph.Engine.Interface;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>The sandbox store's confirmation: it names the lot and its price and says no money is charged. Confirm
/// submits; cancel, the close button, the back key and the overlay cancel.</summary>
public sealed class SandboxPurchaseWindow : BaseWindow
{
    public const string WindowName = "SandboxPurchaseWindow";
    public const string TextKey = "str_sandbox_text";

    public UiText _text = null!;
    public UiImage? _icon;

    private Data? _info;

    public sealed class Data
    {
        /// <summary>The bank lot's name, also its purchase catalogue id.</summary>
        public string LotName = "";

        public string Price = "";
    }

    public Data? Info => _info;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not Data info)
        {
            _info = null;
            Closed();
            return;
        }
        _info = info;
        var name = StringsManager.Get("str_" + info.LotName + "_header");
        _text.Text = StringsManager.Get(TextKey, [name, info.Price]);
        if (_icon is not null && MyGame.Databases.DatabaseController.PurchaseDb?.Find(info.LotName)?.Icon is { } icon)
            _icon.Sprite = Loop.Pictures.LoadSprite(icon);
    }
}
