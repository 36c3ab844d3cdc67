/*
 * Runs the dressing room on catalogues built in the test, so that stale records, short strips and
 * drags can be set up exactly. Each test passes a Catalogue to a DressingBed, which adds it to the
 * resources before the game starts, then opens the room and acts through real input or direct
 * calls. Slides are animated, so strip positions are read only after SlideSeconds has passed.
 */
using MyGame.Narrative.Db;
using MyGame.Narrative.Dressing;
using MyGame.Tests.Support;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;

namespace MyGame.Tests.Dressing;

/// <summary>The dressing room on small outfit catalogues: records that no longer match, short strips, drags.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class DressingRoomRecordsTests
{
    /// <summary>
    /// Outfits differ only by id and share one icon. With two owned, the next costs 100 + 50 = 150.
    /// </summary>
    private static DressDb Catalogue(params (string Character, string[] Dresses)[] characters) => new()
    {
        StartCost = 100,
        CostStep = 50,
        Characters = characters.Select(c => new DressDb.CharacterData
        {
            Id = c.Character,
            IconPreview = "art/characters/emma/preview.svg",
            Dresses = c.Dresses.Select(d => new DressDb.DressData { Id = d, Icon = "art/characters/emma/dress_default.svg", Emotion = "happy" }).ToList(),
        }).ToList(),
    };

    [Fact]
    public void A_listed_character_the_catalogue_lacks_and_a_worn_outfit_no_longer_listed_log_once_and_are_skipped()
    {
        // Opened before the bed, so it also holds what the game logs while starting.
        using var log = new LogCapture();
        using var d = new DressingBed(dresses: Catalogue(("ghost", ["default"]), ("emma", ["default", "apron", "summer"])));
        Game.Character.SelectClothes("emma", "tuxedo");

        var room = d.OpenRoom();
        Assert.Equal(["emma"], room.CharacterPreviews.Select(p => p.Id));
        Assert.Equal("default", room.SelectedDressId);
        // The room falls back to the default outfit, but that one is not worn, so it is not marked
        // as selected.
        Assert.False(room._textSelected.ActiveSelf);
        d.PressKey(Zeph.Engine.Input.Key.Escape);
        d.WaitAllClosed();
        // The second opening is what proves each warning is logged once and not once per opening.
        room = d.OpenRoom();

        Assert.Single(log.Containing("'ghost'", LogKind.Warning));
        Assert.Single(log.Containing("'tuxedo'", LogKind.Warning));
        // The stale outfit stays owned as the save says (so it counts for the price); a listed one replaces it.
        d.PressDress("apron");
        // The default outfit and the tuxedo make two owned: 100 + 50.
        Assert.Equal(150, room.DressCost);
        d.Press(room._buyButton);
        d.Press(room._selectButton);
        Assert.Equal("apron", DressingBed.Emma.Worn);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_strip_no_longer_than_it_shows_keeps_its_slide_buttons_off_and_never_moves(int count)
    {
        var dresses = new[] { "default", "apron", "summer" }.Take(count).ToArray();
        using var d = new DressingBed(dresses: Catalogue(("emma", dresses)));
        var room = d.OpenRoom();

        Assert.False(room._leftButton.Interactable || room._rightButton.Interactable);
        // Slide is called directly because the switched-off buttons cannot be pressed; two calls
        // each way try both ends.
        foreach (var side in new[] { 1, 1, -1, -1 })
            room.Slide(side);
        d.Bed.Host.RunFor(DressingRoomWindow.SlideSeconds + 0.1f);
        Assert.Equal(0, room.StripIndex);
        Assert.Equal(0, room._characterClotheContainer.Get<UiRect>()!.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void A_double_click_on_buy_charges_once()
    {
        using var d = new DressingBed(coins: 1000, dresses: Catalogue(("emma", ["default", "apron", "summer", "festive", "winter"])));
        // This makes two outfits owned, so the next one is charged and not free.
        Game.Character.SelectClothes("emma", "apron");
        var room = d.OpenRoom();
        d.PressDress("summer");
        Assert.Equal(150, room.DressCost);

        d.DoublePress(room._buyButton);

        // 1000 - 150 = 850; a second charge would leave less.
        Assert.Equal(850, Game.Player.Coins);
        Assert.Single(DressingBed.Emma.Owned, "summer");
    }

    [Theory]
    // A drag ending past half a step snaps to the next outfit, short of it back; past the end it stops at the last three.
    [InlineData(1.6f, 2)]
    [InlineData(1.4f, 1)]
    [InlineData(4.5f, 2)]
    public void A_drag_of_the_strip_snaps_to_the_nearest_outfit(float steps, int index)
    {
        // Five outfits with three in view give a highest index of 5 - 3 = 2, which is where the
        // drag of 4.5 steps ends.
        using var d = new DressingBed(dresses: Catalogue(("emma", ["default", "apron", "summer", "festive", "winter"])));
        var room = d.OpenRoom();
        var content = room._characterClotheContainer.Get<UiRect>()!;
        var viewport = room._scrollRectClothe.Owner.Get<UiRect>()!;
        // Screen pixels per layout unit: the step is in layout units, while the pointer moves in
        // pixels.
        var scale = viewport.ScreenRect.Width / viewport.Size.X;
        var from = viewport.ScreenRect.Center + new System.Numerics.Vector2(200 * scale, 0);

        d.Bed.Host.Input.Drag(from, from - new System.Numerics.Vector2(steps * room._step * scale, 0), frames: 20);
        // Two frames more than the drag takes, so it has ended before the snap is given its time.
        d.Bed.Host.Step(22);
        d.Bed.Host.RunFor(DressingRoomWindow.SlideSeconds + 0.1f);

        Assert.Equal(index, room.StripIndex);
        Assert.Equal(-index * room._step, content.AnchoredPosition.X, 1f);
    }
}
