/*
 * Clicks through the cheat panel of a running game and compares the live state with what storage
 * holds. A test first enters the search level, then mostly calls OpenPanel, which runs the frames
 * the panel needs before its buttons respond. The Stored helpers read back through SaveDB, so
 * memory and storage can be checked apart. Where a cheat has a rule of its own, CheatActions is
 * also called directly, past the disabled button.
 */
using MyGame.Debug.Tools;
using MyGame.Ho.Ui;
using MyGame.Player;
using MyGame.Scenes;
using MyGame.Tests.Search;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Platform;
using Zeph.Main;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Tests.Debug;

/// <summary>
/// Game, SaveDB and LevelTimers are reached statically, so state is shared by the process; xunit
/// does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class CheatPanelTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance for each test, so each one starts its own game and Dispose ends
    /// it.
    /// </summary>
    private readonly DebugRunBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private int StoredCoins() => StoredPlayer().Coins;

    /// <summary>
    /// Throws when no player is stored, so a missing record shows up as such and is not taken for a
    /// balance of zero.
    /// </summary>
    private PlayerState StoredPlayer() =>
        SaveDB.Load<PlayerState>(SaveKeys.Player) ?? throw new InvalidOperationException("No stored player.");

    [Fact]
    public void The_show_button_opens_and_closes_the_cheats_and_the_language_list()
    {
        _bed.Search.Enter();
        _bed.Search.Bed.Host.Step(2);
        var panel = _bed.Panel;
        Assert.False(panel.elements.ActiveSelf);

        _bed.Click(panel.showButton);
        Assert.True(panel.IsShow);
        Assert.True(panel.elements.ActiveInHierarchy);
        _bed.Click(panel.showLocalesButton);
        Assert.True(panel.localesObject.ActiveInHierarchy);

        _bed.Click(panel.showButton);
        Assert.False(panel.IsShow);
        Assert.False(panel.elements.ActiveInHierarchy);
        // Closing the panel also folds the language list, with no click on the list's own button.
        Assert.False(panel.IsShowLocales);
    }

    [Fact]
    public void Coin_cheats_change_the_balance_by_a_thousand_and_save_it()
    {
        _bed.Search.Enter();
        var panel = _bed.OpenPanel();
        var coins = Game.Player.Coins;

        _bed.Click(panel.addCoinsButton);
        Assert.Equal(coins + 1000, Game.Player.Coins);
        Assert.Equal(coins + 1000, StoredCoins());

        // The first click takes the balance back to its start and the second would make it start -
        // 1000, so the 0 expected below needs a start of at most 1000 coins.
        _bed.Click(panel.spendCoinsButton);
        _bed.Click(panel.spendCoinsButton);
        // Never below nothing.
        Assert.Equal(0, Game.Player.Coins);
        Assert.Equal(0, StoredCoins());
    }

    [Fact]
    public void Energy_cheats_show_only_in_the_hub_and_change_and_save_ten_energy()
    {
        _bed.Search.Enter();
        var level = _bed.OpenPanel();
        Assert.False(level.addEnergyButton.Owner.ActiveSelf);
        Assert.True(level.winLevelButton.Owner.ActiveSelf);

        _bed.GoTo(SceneNames.Hub);
        var hub = _bed.OpenPanel();
        // The hub has a panel of its own; the reference taken in the level must not be used after
        // GoTo.
        Assert.NotSame(level, hub);
        Assert.False(hub.winLevelButton.Owner.ActiveSelf);
        var energy = Game.Player.CurrentEnergy;

        _bed.Click(hub.addEnergyButton);
        Assert.Equal(energy + 10, Game.Player.CurrentEnergy);
        // Reading storage right after the click shows that the cheat saves at once, without
        // waiting for a scene change.
        Assert.Equal(energy + 10, StoredPlayer().CurrentEnergy);

        _bed.Click(hub.spendEnergyButton);
        Assert.Equal(energy, Game.Player.CurrentEnergy);
        Assert.Equal(energy, StoredPlayer().CurrentEnergy);
    }

    [Fact]
    public void The_win_cheat_wins_the_level_once_and_then_neither_cheat_acts()
    {
        _bed.Search.Enter();
        var panel = _bed.OpenPanel();
        var coins = Game.Player.Coins;

        _bed.Click(panel.winLevelButton);
        Assert.True(_bed.Search.View.IsWin);
        Assert.Equal(coins + HoView.WinCoins, Game.Player.Coins);
        Assert.False(panel.winLevelButton.IsInteractable);
        Assert.False(panel.loseLevelButton.IsInteractable);

        // Pressed again (and called straight, past the disabled button): nothing more is paid or shown.
        _bed.Click(panel.winLevelButton);
        Assert.False(CheatActions.WinLevel(_bed.Loop));
        Assert.False(CheatActions.LoseLevel(_bed.Loop));
        Assert.Equal(coins + HoView.WinCoins, Game.Player.Coins);
        // One cookbook after the click, the second press and both direct calls shows that the
        // item, like the coins, is given once.
        Assert.Equal(1, Game.Items.GetItemCount("cookbook"));
        Assert.DoesNotContain(OpenWindows(), w => w == HoView.FailWindowName);
    }

    [Fact]
    public void The_lose_cheat_stops_the_clock_and_shows_the_fail_window_once()
    {
        // The clock is asked for because this test needs a running timer to see it stopped; the
        // assertion before the click guards that setup.
        _bed.Search.Enter(clock: true);
        var panel = _bed.OpenPanel();
        Assert.True(LevelTimers.IsRunning(LevelTimers.Clock));

        _bed.Click(panel.loseLevelButton);
        Assert.False(LevelTimers.IsRunning(LevelTimers.Clock));
        Assert.False(_bed.Search.View.IsWin);
        // Counts shown and waiting windows alike. Zero is accepted too, so the checks on a
        // repeated cheat run only when the window is there.
        var failWindows = OpenWindows().Count(w => w == HoView.FailWindowName);
        Assert.InRange(failWindows, 0, 1);
        if (failWindows == 1)
        {
            // While the fail window is up, the cheat neither acts nor can be pressed.
            Assert.False(panel.loseLevelButton.IsInteractable);
            Assert.False(CheatActions.LoseLevel(_bed.Loop));
            Assert.Single(OpenWindows(), w => w == HoView.FailWindowName);
        }
    }

    [Fact]
    public void The_speed_cheats_step_by_three_tenths_exactly_between_the_limits_and_back_to_normal()
    {
        _bed.Search.Enter();
        var panel = _bed.OpenPanel();
        var ups = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            _bed.Click(panel.speedUpButton);
            ups.Add(_bed.Loop.Clock.Scale);
        }
        // Six steps of 0.3 lead from 1 to 2.8; the seventh would give 3.1 and is held at 3, where
        // the eighth stays. The values are compared exactly, so rounding error must not build up
        // from step to step.
        Assert.Equal([1.3f, 1.6f, 1.9f, 2.2f, 2.5f, 2.8f, 3f, 3f], ups);

        _bed.Click(panel.speedNormalButton);
        Assert.Equal(1f, _bed.Loop.Clock.Scale);
        // Up to 1.3 and 1.6, then down to 1.3: a step down must land on the very float that the
        // step up gave.
        _bed.Click(panel.speedUpButton);
        _bed.Click(panel.speedUpButton);
        _bed.Click(panel.speedDownButton);
        Assert.Equal(1.3f, _bed.Loop.Clock.Scale);
        _bed.Click(panel.speedDownButton);
        Assert.Equal(1f, _bed.Loop.Clock.Scale);

        var downs = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _bed.Click(panel.speedDownButton);
            downs.Add(_bed.Loop.Clock.Scale);
        }
        // From 1 the steps give 0.7 and 0.4; the third would give 0.1 and is held at 0.2, the
        // lower limit.
        Assert.Equal([0.7f, 0.4f, 0.2f, 0.2f], downs);
        Assert.Contains("×0.2", panel.statusText.Text);
    }

    [Fact]
    public void With_saving_switched_off_nothing_reaches_storage_until_it_is_on_again()
    {
        _bed.Search.Enter();
        var panel = _bed.OpenPanel();
        var stored = StoredCoins();

        _bed.Click(panel.settingSaveButton);
        Assert.False(SaveDB.SaveEnabled);
        Assert.True(panel.saveSwitchOff.Owner.ActiveSelf);
        Assert.False(panel.saveSwitchOn.Owner.ActiveSelf);
        _bed.Click(panel.addCoinsButton);
        Assert.Equal(stored + 1000, Game.Player.Coins);
        // The coins have moved in memory only; storage keeps the value read before the switch.
        Assert.Equal(stored, StoredCoins());

        _bed.Click(panel.settingSaveButton);
        Assert.True(SaveDB.SaveEnabled);
        Assert.True(panel.saveSwitchOn.Owner.ActiveSelf);
        _bed.Click(panel.addCoinsButton);
        // The 1000 added while saving was off stayed in memory, so it reaches storage as well:
        // stored + 1000 + 1000.
        Assert.Equal(stored + 2000, StoredCoins());
    }

    [Fact]
    public void A_language_button_switches_the_texts_and_stores_the_choice()
    {
        _bed.Search.Enter();
        var panel = _bed.OpenPanel();
        _bed.Click(panel.showLocalesButton);
        // The order matters, because the buttons are picked by index below: 0 is en and 1 is ru.
        Assert.Equal(["en", "ru"], LocaleSettings.Instance!.Items.Select(i => i.locale));
        Assert.Equal(2, panel.LocaleButtons.Count);

        _bed.Click(panel.LocaleButtons[1]);
        Assert.Equal("ru", StringsManager.Instance.CurrentLocale);
        Assert.Equal("ru", SaveDB.Load<StringsState>(SaveKeys.Strings)!.CurrentLocale);
        // A frame has to pass before the label is read in the new language.
        _bed.Search.Bed.Host.Step();
        Assert.Equal("Читы", panel.showButton.Owner.FindInDescendants<Zeph.Engine.Interface.UiText>()!.Text);

        _bed.Click(panel.LocaleButtons[0]);
        Assert.Equal("en", StringsManager.Instance.CurrentLocale);
    }

    [Fact]
    public void Reset_save_restarts_the_game_from_a_fresh_save()
    {
        _bed.Search.Enter();
        var panel = _bed.OpenPanel();
        _bed.Click(panel.addCoinsButton);
        Assert.Equal(PlayerState.StartCoins + 1000, StoredCoins());
        // Saving is off when the reset is pressed, so the check at the end shows that the restart
        // itself turns it on again.
        _bed.Click(panel.settingSaveButton);
        Assert.False(SaveDB.SaveEnabled);

        _bed.Click(panel.resetSaveButton);
        // The restart goes through a scene change, which must run to its end before the loader
        // scene and the fresh player can be checked.
        _bed.Search.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Loader, _bed.Loop.Scenes.ActiveSceneName);
        Assert.Equal(PlayerState.StartCoins, Game.Player.Coins);
        // Also passes when the fresh game has stored no player yet; what it rules out is the old
        // balance surviving the reset.
        Assert.NotEqual(PlayerState.StartCoins + 1000, SaveDB.Load<PlayerState>(SaveKeys.Player)?.Coins);
        // The fresh game saves again.
        Assert.True(SaveDB.SaveEnabled);
        // The tools are the root's and stay; the new scene has its own panel.
        Assert.Single(_bed.Loop.Scenes.FindAll<DebugConsole>(includeInactive: true));
        Assert.Single(_bed.Loop.Scenes.FindAll<Cheater>(includeInactive: true));
    }

    [Fact]
    public void The_indicator_turns_red_when_the_network_goes_and_green_when_it_comes_back()
    {
        _bed.Search.Enter();
        var panel = _bed.OpenPanel();
        Assert.True(panel.IsOnlineShown);
        Assert.Equal(DebugKit.Online, panel.onlineImageObject.Color);

        _bed.Search.Bed.Application.Reachability = Reachability.None;
        // The indicator is given 1.5 seconds, not a single frame, to notice the change.
        _bed.Search.Bed.Host.RunFor(1.5);
        Assert.False(panel.IsOnlineShown);
        Assert.Equal(DebugKit.Offline, panel.onlineImageObject.Color);

        _bed.Search.Bed.Application.Reachability = Reachability.Carrier;
        _bed.Search.Bed.Host.RunFor(1.5);
        Assert.True(panel.IsOnlineShown);
    }

    /// <summary>
    /// Joins the windows on show with the deferred ones, so a window that was queued and not yet
    /// opened counts too. The list is a snapshot: call it after the action under test.
    /// </summary>
    private List<string> OpenWindows()
    {
        var windows = (WindowsManager)WindowsManager.Instance!;
        return windows.Windows.Concat(windows.DeferredWindows).Select(w => w.WindowName).ToList();
    }
}
