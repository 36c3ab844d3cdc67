using MyGame.Ho.Ui;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;
using Zeph.Main;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Debug.Tools;

/// <summary>What each button of the cheat panel does to the running game.</summary>
public static class CheatActions
{
    public const int CoinsStep = 1000;
    public const int EnergyStep = 10;

    /// <summary>A fresh game, as at the program's start: saving is switched back on, or the new game would
    /// silently never be stored.</summary>
    public static void ResetSave()
    {
        if (GameCore.Instance is not { } core)
            return;
        SaveDB.SaveEnabled = true;
        core.RestartGame(true);
    }

    /// <summary>Moves the counters, changes the balance and saves at once, so the change survives quitting.</summary>
    public static void ChangeCoins(int delta)
    {
        if (!Game.HasComponents)
            return;
        Game.Player.UpdateCoinsView(delta);
        Game.Player.UpdateCoins(delta);
        GameCore.Instance?.Save(true, false);
    }

    public static void ChangeEnergy(int delta)
    {
        if (!Game.HasComponents)
            return;
        Game.Player.UpdateEnergy(delta);
        GameCore.Instance?.Save(true, false);
    }

    public const int HintsStep = 3;

    /// <summary>Three more of every hint and booster, saved at once.</summary>
    public static void AddHintsAndBoosters()
    {
        if (!Game.HasComponents || MyGame.Databases.DatabaseController.ItemsDb is not { } items)
            return;
        foreach (var item in items.Items.Where(i => i.Type is MyGame.Items.ItemType.Hint or MyGame.Items.ItemType.Booster))
            Game.Items.UpdateItem(item.Id, HintsStep);
        GameCore.Instance?.Save(true, false);
    }

    /// <summary>The open search level, if one is running.</summary>
    public static HoView? OpenLevel(EngineLoop loop) => loop.Scenes.FindFirst<HoView>();

    /// <summary>Wins the open level; a level already won is left alone (its win is paid once).</summary>
    public static bool WinLevel(EngineLoop loop)
    {
        if (OpenLevel(loop) is not { IsWin: false } level)
            return false;
        level.ShowWinWindow();
        return true;
    }

    /// <summary>Shows the open level's fail window, unless it is won or already failing.</summary>
    public static bool LoseLevel(EngineLoop loop)
    {
        if (OpenLevel(loop) is not { IsWin: false } level || IsFailing())
            return false;
        level.ShowFailWindow();
        return true;
    }

    public static bool IsFailing() =>
        WindowsManager.Instance is WindowsManager windows
        && windows.Windows.Concat(windows.DeferredWindows).Any(w => w.WindowName == HoView.FailWindowName);

    public static void SpeedUp(EngineLoop loop) => SetSpeed(loop, GameSpeed.Faster(loop.Clock.Scale));

    public static void SpeedDown(EngineLoop loop) => SetSpeed(loop, GameSpeed.Slower(loop.Clock.Scale));

    public static void SpeedNormal(EngineLoop loop) => SetSpeed(loop, GameSpeed.Normal);

    /// <summary>While off, nothing reaches storage; what was stored earlier is still read.</summary>
    public static void SwitchSave()
    {
        SaveDB.SaveEnabled = !SaveDB.SaveEnabled;
        Log.Warning(SaveDB.SaveEnabled ? "Saving is switched on again." : "Saving is switched off: nothing reaches storage until it is switched on.");
    }

    public static void ChangeLocale(DeviceLanguage language)
    {
        MStrings.Instance.ChangeLanguage(language);
        GameCore.Instance?.Save(true, false);
    }

    private static void SetSpeed(EngineLoop loop, float scale)
    {
        loop.Clock.Scale = scale;
        Log.Info($"Game speed set to {scale.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)}.");
    }
}
