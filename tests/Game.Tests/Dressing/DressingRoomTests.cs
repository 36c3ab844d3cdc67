/*
 * Plays the dressing room as shipped, from the hub, through one DressingBed per test that starts
 * with 500 coins. Most steps press real buttons and keys and then compare the room's state with
 * what the game stores for the character; a few call the room's methods directly to get past
 * hidden or disabled buttons. The strip shows three of the four outfits, so the last one needs a
 * slide before it can be pressed. A room reference is good only until the game is reopened.
 */
using MyGame.Economy.Ui;
using MyGame.Narrative;
using MyGame.Narrative.Db;
using MyGame.Narrative.Dressing;
using MyGame.Tests.Support;
using MyGame.Windows;
using Zeph.Engine.Input;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Tests.Dressing;

/// <summary>The dressing room on the shipped outfits, pressed through the real window in the hub.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class DressingRoomTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so coins and outfits do not carry
    /// over.
    /// </summary>
    private readonly DressingBed _d = new(coins: 500);

    public void Dispose() => _d.Dispose();

    private static CharacterStateView Emma => DressingBed.Emma;

    [Fact]
    public void The_second_outfit_is_free_and_the_next_is_charged_once_then_worn()
    {
        var room = _d.OpenRoom();
        Assert.Equal(["default", "apron", "summer", "festive"], room.DressItems.Select(d => d.Id));
        Assert.True(room._textSelected.ActiveSelf);

        _d.PressDress("apron");
        // Only the default outfit is owned at this point, which makes the next one free whichever
        // it is.
        Assert.True(room.IsFree);
        Assert.True(room._selectButton.Owner.ActiveSelf);
        Assert.False(room._buyButton.Owner.ActiveSelf);
        _d.Press(room._selectButton);
        Assert.Equal(("apron", 500), (Emma.Worn, Game.Player.Coins));
        Assert.True(room._textSelect.ActiveSelf);

        // Two owned: the next costs the start price and one step.
        _d.PressDress("summer");
        Assert.True(room._buyButton.Owner.ActiveSelf);
        Assert.Equal("150", room._cost.Text);
        Assert.Equal(WindowArt.ButtonConfirm, room._buyBack.Sprite!.Picture.Path);
        _d.Press(room._buyButton);
        Assert.Equal(350, Game.Player.Coins);
        // Buying adds the outfit to the owned ones but leaves the worn one alone; wearing it takes
        // a press of the select button.
        Assert.Equal(["default", "apron", "summer"], Emma.Owned);
        Assert.Equal("apron", Emma.Worn);
        // Owned now: the wear button in the buy button's place wears it, and a second click there charges nothing.
        Assert.True(room._selectButton.Owner.ActiveSelf);
        _d.DoublePress(room._selectButton);
        Assert.Equal(("summer", 350), (Emma.Worn, Game.Player.Coins));
        Assert.True(room._textSelect.ActiveSelf);
    }

    [Fact]
    public void An_outfit_the_coins_cannot_pay_opens_the_bank_and_buys_nothing()
    {
        // Selecting also makes the outfit owned, so the free one is used up and the next costs
        // 150.
        Game.Character.SelectClothes("emma", "apron");
        // UpdateCoins takes a difference, not a total: 100 minus the current coins leaves exactly
        // 100, which is 50 short.
        Game.Player.UpdateCoins(100 - Game.Player.Coins);
        var room = _d.OpenRoom();

        _d.PressDress("summer");
        Assert.Equal(ShopArt.ShortColour, room._cost.Style.Color);
        Assert.Equal(ShopArt.ButtonDisabled, room._buyBack.Sprite!.Picture.Path);
        // The button is drawn as disabled but still takes the press, and that press is what leads
        // to the bank.
        _d.Press(room._buyButton);
        _d.WaitShown<BankWindow>();

        Assert.Equal((100, "apron"), (Game.Player.Coins, Emma.Worn));
        Assert.DoesNotContain("summer", Emma.Owned);
    }

    [Fact]
    public void A_locked_outfit_shows_its_padlock_and_offers_neither_button()
    {
        var room = _d.OpenRoom();
        // The fourth outfit lies outside the three in view; one slide brings it under the pointer.
        _d.PressKey(Key.Right);
        _d.Bed.Host.RunFor(DressingRoomWindow.SlideSeconds);
        var festive = room.DressItems.First(d => d.Id == "festive");
        Assert.True(festive._locked.ActiveSelf);
        Assert.False(festive._characterPreview.Owner.ActiveSelf);

        _d.PressDress("festive");
        Assert.True(festive._selected.ActiveSelf);
        Assert.True(room._textLocked.ActiveSelf);
        Assert.False(room._selectButton.Owner.ActiveSelf || room._buyButton.Owner.ActiveSelf);
        // With both buttons hidden, the methods themselves must refuse a locked outfit, even at a
        // price of 0.
        room.SelectClothes();
        room.BuyClothes(0);
        Assert.Equal("default", Emma.Worn);
        Assert.DoesNotContain("festive", Emma.Owned);
    }

    [Fact]
    public void The_locked_character_shows_locked_and_cannot_be_chosen_or_dressed()
    {
        var room = _d.OpenRoom();
        var leo = room.CharacterPreviews.First(p => p.Id == "leo");
        Assert.True(leo._locked.ActiveSelf);
        Assert.False(leo._characterPreview.Owner.ActiveSelf);
        Assert.False(leo._button.Interactable);

        _d.Press(leo._button);
        // The press tests the disabled button; the direct call tests that the room refuses the
        // locked character by index as well.
        room.SelectCharacter(room.CharacterPreviews.ToList().IndexOf(leo));

        Assert.Equal("emma", room.SelectedCharacterId);
        Assert.Equal(StringsManager.Get("str_dialog_person_emma"), room._header.Text);
        Assert.Equal(["default"], Game.Character.GetCharacter("leo")!.BoughtClothes);
    }

    [Fact]
    public void The_outfit_worn_in_the_room_is_the_one_the_dialogs_show()
    {
        var room = _d.OpenRoom();
        _d.PressDress("summer");
        // The large picture already shows the pressed outfit before it is worn.
        Assert.Equal("art/characters/emma/summer_happy.svg", room._characterImage.Sprite!.Picture.Path);
        _d.Press(room._selectButton);
        _d.PressKey(Key.Escape);
        _d.WaitAllClosed();

        // The dialog is opened only after the room has closed, so its picture comes from the
        // stored outfit and not from the room's preview.
        _d.Bed.Windows.ShowWindow(WindowNames.Dialogs, new Options { Data = new DialogsWindowData { Id = "dialog_4" } });
        var dialog = _d.WaitShown<DialogsWindow>();

        Assert.Equal("art/characters/emma/summer_happy.svg", dialog.leftCharacter!.Sprite!.Picture.Path);
    }

    /// <summary>
    /// False closes the game after it loses focus; true keeps only what had reached storage, so the
    /// choice must be saved without waiting for the focus loss.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_each_wears_survives_a_restart_and_the_room_opens_on_it(bool crash)
    {
        var room = _d.OpenRoom();
        _d.PressDress("summer");
        _d.Press(room._selectButton);

        _d.Reopen(crash);

        Assert.Equal("summer", Emma.Worn);
        Assert.Equal(["default", "summer"], Emma.Owned);
        // The earlier room belonged to the closed game, so a new one is opened and read.
        room = _d.OpenRoom();
        Assert.Equal("summer", room.SelectedDressId);
        Assert.True(room._textSelected.ActiveSelf);
        Assert.True(room.DressItems.First(d => d.Id == "summer")._selected.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_room_offers_only_the_unlocked_extras_without_slides_and_dresses_for_free()
    {
        // All the extras are owned here, yet the tutorial strip leaves out the locked festive
        // outfit, and the default one too.
        Game.Character.BuyClothes("emma", "apron");
        Game.Character.BuyClothes("emma", "summer");
        Game.Character.BuyClothes("emma", "festive");
        // Read after the purchases above, so the later comparison covers only what happens in the
        // room.
        var coins = Game.Player.Coins;
        var room = _d.OpenRoom(tutorial: true);

        Assert.Equal(["apron", "summer"], room.DressItems.Select(d => d.Id));
        Assert.False(room._leftButton.Owner.ActiveSelf || room._rightButton.Owner.ActiveSelf);
        Assert.Equal("apron", room.SelectedDressId);
        Assert.NotNull(MyGame.Ho.Ui.Indicator.Find(MyGame.Ho.Ui.Indicator.Dresses));

        // A tap over an outfit previews it; a tap over the select button wears it.
        _d.Bed.Host.Input.MoveTo(room.DressItems[1].Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center);
        _d.Bed.Host.Step();
        // SelectByTutorial acts on whatever lies under the pointer, without a press. It returns
        // false for a preview and true once the outfit is worn.
        Assert.False(room.SelectByTutorial());
        Assert.Equal("summer", room.SelectedDressId);
        _d.Bed.Host.Input.MoveTo(room._selectButton.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center);
        _d.Bed.Host.Step();
        Assert.True(room.SelectByTutorial());

        Assert.Equal(("summer", coins), (Emma.Worn, Game.Player.Coins));
        // Arrow keys do not move the lesson's strip.
        _d.PressKey(Key.Right);
        Assert.Equal(0, room.StripIndex);
    }

    [Fact]
    public void The_strip_slides_one_outfit_per_arrow_and_stops_at_its_ends()
    {
        var room = _d.OpenRoom();
        Assert.Equal(0, room.StripIndex);
        Assert.False(room._leftButton.Interactable);

        // Four outfits with three in view leave only the indexes 0 and 1. The strip goes 1, 1, 0,
        // 0, 1, so the second and fourth steps push against an end and must change nothing.
        var steps = new (Action Act, int Index)[]
        {
            (() => _d.PressKey(Key.Right), 1),
            (() => _d.PressKey(Key.Right), 1),
            (() => _d.Press(room._leftButton), 0),
            (() => _d.PressKey(Key.Left), 0),
            (() => _d.Press(room._rightButton), 1),
        };
        foreach (var (act, index) in steps)
        {
            act();
            // Waits a little longer than one slide, so the position is read at rest.
            _d.Bed.Host.RunFor(DressingRoomWindow.SlideSeconds + 0.1f);
            Assert.Equal(index, room.StripIndex);
            Assert.Equal(-index * room._step, room._characterClotheContainer.Get<Zeph.Engine.Interface.UiRect>()!.AnchoredPosition.X, 1f);
        }
        // The last step left the strip at its right end, so only the left button still works.
        Assert.False(room._rightButton.Interactable);
        Assert.True(room._leftButton.Interactable);

        _d.PressKey(Key.Escape);
        _d.WaitAllClosed();
    }
}
