using MyGame.Databases;
using MyGame.Hub.Ui;
using MyGame.Scenes;

namespace MyGame.Debug.Chapter;

/// <summary>
/// The bakery hall with no window open. In order: an open upgrade panel is answered (Free, Upgrade when the coins
/// are there, else Find); a journal with a badge is opened; the dressing room when the story asks for an outfit;
/// an upgrade badge not known to be short of coins is opened; else play (the map or the level), or a wait for
/// energy once the shop had nothing to give.
/// </summary>
public sealed class HubReader : IScreenReader
{
    private const string Screen = "screen 'Hub'";

    public PlayStep? Next(ChapterSight sight)
    {
        if (sight.Scene != SceneNames.Hub)
            return null;
        if (sight.Loop.Scenes.FindFirst<HubView>() is not { } hub || !hub.IsUiShown || HubView.IsBlockedUI || hub.Upgrading.Length > 0)
            return PlayStep.Wait(Screen, "wait for the hall's buttons");
        if (sight.QueuedWindows > 0)
            return PlayStep.Wait(Screen, "wait for the next window");
        sight.Memory.JournalOpenedFromHall = false;
        if (sight.ChapterOver)
            return PlayStep.Wait(Screen, "the chapter is over: look at the hall");
        if (hub.Buttons.FirstOrDefault(b => b.IsAlive && b.IsSelected) is { } open)
            return Panel(sight, open);
        if (hub.btnJournal._completeBadge.ActiveInHierarchy || hub.btnJournal._newBadge.ActiveInHierarchy)
        {
            if (sight.Click(hub._quests._button, Screen, "open the journal (it has a badge)") is { } journal)
            {
                sight.Memory.JournalOpenedFromHall = true;
                return journal;
            }
        }
        if (DressingChooser.DressAsked() && sight.Click(hub._dressingRoom._button, Screen, "open the dressing room") is { } dressing)
            return dressing;
        foreach (var button in hub.Buttons.Where(b => b.IsAlive && !b.IsBlocked))
        {
            if (sight.Memory.ShortOfCoins.TryGetValue(button.Id, out var needed) && Game.Player.Coins < needed)
                continue;
            if (sight.Click(button._buttonDeselected, Screen, $"open the upgrade badge of '{button.Id}'") is { } badge)
                return badge;
        }
        if (sight.Memory.ShopHadNothing && !EnoughEnergy())
            return PlayStep.Wait(Screen, "wait for energy to come back", EnergyPatience(), 1f);
        sight.Memory.ShopHadNothing = false;
        return sight.Click(hub._play._button, Screen, "press play", 0.8f);
    }

    private static PlayStep? Panel(ChapterSight sight, UpdateButton open)
    {
        var screen = $"{Screen} upgrade panel '{open.Id}'";
        if (sight.Click(open._buttonFree, screen, "take the free upgrade", 1f) is { } free)
            return free;
        var cost = DatabaseController.HubDb?.At(Game.Hub.CurrentHubIndex)?.Items.Find(i => i.Id == open.Id)?.Cost ?? 0;
        if (open._buttonBuy.Owner.ActiveInHierarchy)
        {
            if (Game.Player.Coins >= cost && sight.Click(open._buttonBuy, screen, $"upgrade for {cost} coins", 1f) is { } buy)
                return buy;
            sight.Memory.ShortOfCoins[open.Id] = cost;
            return sight.Click(open._buttonSelected, screen, $"close the panel: {cost} coins needed, {Game.Player.Coins} held");
        }
        return sight.Click(open._buttonPlay, screen, "go and find what the upgrade needs", 0.8f)
            ?? PlayStep.Wait(screen, "wait for the panel's buttons");
    }

    private static bool EnoughEnergy() =>
        Game.Player.CurrentEnergy >= (DatabaseController.BalanceDb?.HoStartCost ?? 0);

    private static float EnergyPatience() =>
        (DatabaseController.BalanceDb is { } balance ? balance.RestoreEnergyTime * Math.Max(1, balance.HoStartCost) : 600) + 120f;
}
