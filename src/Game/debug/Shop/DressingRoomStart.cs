using MyGame.Narrative.Db;
using MyGame.Windows;
using Zeph.Main.Windows;

namespace MyGame.Debug.Shop;

/// <summary>
/// <c>--start dressing[:OUTFIT][:COINS][:tutorial]</c>: the dressing room over the seaside on the current save, with
/// Emma dressed in the outfit first when one is named, the balance set when a number is given, and the lesson's
/// mode when asked.
/// </summary>
public static class DressingRoomStart
{
    public static void Register() =>
        DevelopmentStarts.Register("dressing", (loop, argument) => ShopStart.Open(loop, argument, Show));

    private static void Show(string[] parts)
    {
        var tutorial = parts.Contains("tutorial");
        if (parts.FirstOrDefault(p => p != "tutorial" && !int.TryParse(p, out _)) is { } outfit)
            Game.Character.SelectClothes("emma", outfit);
        else if (Game.Character.GetCharacter("emma") is { } emma && emma.ClotheId.Length == 0)
            Game.Character.SelectClothes("emma", DressDb.DefaultDress);
        WindowsManager.Instance!.ShowWindow(WindowNames.DressingRoom, new Options { Data = new DressingRoomWindowData { IsTutorial = tutorial } });
    }
}
