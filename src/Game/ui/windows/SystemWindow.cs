using Zeph.Engine.Interface;
using Zeph.Main.Strings;

namespace Zeph.Main.Windows;

/// <summary>
/// The generic message window: a description and one button, both texts chosen by the message type. A blocking
/// message stays open and its button runs <see cref="Data.OnClick"/>; any other closes through submit.
/// </summary>
public class SystemWindow : BaseWindow
{
    public const string WindowName = "SystemWindow";
    public const string UpdateGame = "updategame";
    public const string PurchaseFailed = "purchasefailed";
    public const string NoConnection = "noconnection";
    public const string QuitGame = "quitgame";
    public const string OpenLink = "openlink";

    public UiButton? button;

    /// <summary>The corner close button; a blocking message has none.</summary>
    public Zeph.Engine.Core.SceneObject? closeButton;

    public LocaleLoader? textButton;

    public LocaleLoader? description;

    private Data? _info;

    public sealed class Data
    {
        public string Type = "";

        public bool IsBlockWindow;

        public Action? OnClick;

        /// <summary>Put into the description's text in order (the address of a link that could not open).</summary>
        public string[]? Parameters;
    }

    public Data? Info => _info;

    public static string ButtonKey(string type) => "str_system_window_" + type + "_button";

    public static string DescriptionKey(string type) => "str_system_window_" + type + "_description";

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
        textButton?.Fill(ButtonKey(info.Type));
        description?.Fill(DescriptionKey(info.Type), info.Parameters);
        if (info.IsBlockWindow)
        {
            // A blocking message (a required update) is not dismissed by the back key or the overlay either.
            canEscape = false;
            canClickBlackout = false;
            closeButton?.SetActive(false);
            if (button is not null)
            {
                button.OnClick.RemoveRunTimeListeners();
                button.OnClick.Add(Click);
            }
        }
    }

    public void Click() => _info?.OnClick?.Invoke();
}
