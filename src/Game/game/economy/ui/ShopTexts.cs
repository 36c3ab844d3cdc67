using Zeph.Main.Strings;

namespace MyGame.Economy.Ui;

/// <summary>The shop's own texts in the current language.</summary>
public static class ShopTexts
{
    public static string Stock => StringsManager.Get("str_shop_stock");

    public static string Owned => StringsManager.Get("str_shop_owned");
}
