/*
 * Builds the two small controls directly on a canvas in a headless host, without starting the
 * game. The star row is given points and five increments and is checked for full stars and partial
 * fills. The switch is given a reader and a flip action over a local value, so a setting that
 * refuses to change can be imitated.
 */
using MyGame.Saga;
using MyGame.Tests.Support;
using Zeph.Engine.Hosting;
using Zeph.Engine.Interface;
using Zeph.Main.Components;

namespace MyGame.Tests.LevelWindows;

/// <summary>The star row and the settings switch, on a bare canvas.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class StarsAndSwitchTests
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { ScreenWidth = 1920, ScreenHeight = 1080 });

    [Theory]
    // Points; the five increments; the stars shown full; each star's golden part.
    [InlineData(0, "200 300 500 700 1000", 0, "0 0 0 0 0")]
    [InlineData(650, "200 300 500 700 1000", 2, "1 1 0.3 0 0")]
    [InlineData(1000, "200 300 500 700 1000", 3, "1 1 1 0 0")]
    [InlineData(999999, "200 300 500 700 1000", 5, "1 1 1 1 1")]
    [InlineData(-50, "200 300 500 700 1000", 0, "0 0 0 0 0")]
    [InlineData(100, "100 0 0 50 50", 3, "1 1 1 0 0")]
    [InlineData(0, "0 0 0 0 0", 5, "1 1 1 1 1")]
    public void Stars_fill_in_order_each_by_its_own_increment(long points, string increments, int full, string fills)
    {
        var row = StarsRow.Build(Ui.CreateCanvas("Canvas").Owner, new System.Numerics.Vector2(0.5f), default, 96);
        var inc = increments.Split(' ').Select(int.Parse).ToArray();

        // Each increment is the size of its own star, not a running total. With 650 points, 200
        // and 300 fill two stars and the remaining 150 of 500 fill the third to 0.3. A star with
        // increment 0 counts as full once those before it are, so 100 points against 100 0 0 50 50
        // give three.
        row.Initialize(new StarsView.Data
        {
            Count = points,
            Star1Points = inc[0],
            Star2Points = inc[1],
            Star3Points = inc[2],
            Star4Points = inc[3],
            Star5Points = inc[4],
        });

        Assert.Equal(full, row.FullStars);
        Assert.Equal(fills, string.Join(" ", row._stars.Select(s => Math.Round(s._iconStar.FillAmount, 2).ToString(System.Globalization.CultureInfo.InvariantCulture))));
        // Exactly one of the two pictures is active on each star, also on a partly filled one.
        Assert.All(row._stars, s => Assert.NotEqual(s._fullStar.ActiveSelf, s._notFullStar.ActiveSelf));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_switch_shows_the_setting_read_back_after_the_flip_so_one_that_refuses_stays_shown_as_it_is(bool allows, bool start)
    {
        var value = start;
        var flips = 0;
        var canvas = Ui.CreateCanvas("Canvas");
        var button = Ui.Rect(canvas.Owner, "Switch").Owner.Add<UiButton>();
        var on = Ui.Rect(button.Owner, "On").Owner;
        var off = Ui.Rect(button.Owner, "Off").Owner;
        var switcher = button.Owner.Add<SettingsSwitcher>(s =>
        {
            s._button = button;
            s._on = on;
            s._off = off;
        });
        // The first function reads the setting and the second tries to flip it; when allows is
        // false, the attempt is counted but the value stays.
        switcher.SetData(() => value, () =>
        {
            flips++;
            if (allows)
                value = !value;
        });
        Assert.Equal(start, on.ActiveSelf);

        button.OnClick.Invoke();

        Assert.Equal(1, flips);
        // The picture follows the value read back, not the press: a refused flip leaves it at
        // start.
        Assert.Equal(allows ? !start : start, on.ActiveSelf);
        Assert.Equal(!on.ActiveSelf, off.ActiveSelf);
    }
}
