/*
 * Checks the consent window from first start to restart: when it is asked, what counts as
 * accepting, what gets stored, and how its links behave. Ask calls GDPR.Handle with a callback
 * that raises _goneOn, so that counter shows whether the game was allowed to continue. Restart
 * replaces the services bed but keeps the preference store, which is how a record passes from one
 * run to the next.
 */
using System.Numerics;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Interface;
using Zeph.Engine.Persistence;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.UI;
using Zeph.Main.Windows;

namespace MyGame.Tests.Services;

[Collection(GameCoreCollection.Name)]
public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Belongs to the test and not to the bed, so it outlives each bed that Restart disposes.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();
    private ServicesBed _s;
    /// <summary>
    /// Counts the callbacks across restarts: 0 while consent is pending, and one more for each
    /// Handle that gets through.
    /// </summary>
    private int _goneOn;

    public ConsentTests() => _s = new ServicesBed(_store);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Consent_is_asked_on_a_fresh_start_and_not_on_the_next_one_once_accepted()
    {
        var window = Ask();
        Assert.Equal(GDPRWindow.WindowName, _s.Windows.NameShowedWindow);
        Assert.Equal(0, _goneOn);

        _s.TapButton<SubmitWindowButton>(window);
        _s.Settle();
        Assert.Equal(1, _goneOn);
        Assert.True(GameCore.GDPR.IsApply);
        Assert.False(_s.Windows.HasActiveWindows);

        // The crash comes straight after accepting, so the record must already be stored by then.
        Restart(crash: true);
        GameCore.GDPR.Handle(() => _goneOn++);
        _s.Settle();

        Assert.Equal(2, _goneOn);
        Assert.False(_s.Windows.HasActiveWindows);
    }

    [Fact]
    public void Accepting_records_the_terms_version_and_the_time()
    {
        var window = Ask();
        var before = _s.Bed.Host.WallClock.Now.ToUniversalTime();
        _s.TapButton<SubmitWindowButton>(window);

        var stored = SaveDB.Load<GDPRState>(SaveKeys.Gdpr)!;
        // RoundtripKind keeps the UTC marker of the stored text. A plain parse would convert to
        // local time and fail the kind check below.
        var at = DateTime.Parse(stored.AppliedAtUtc, null, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.True(stored.Applied);
        Assert.Equal(MGDPR.CurrentConsentVersion, stored.ConsentVersion);
        Assert.Equal(DateTimeKind.Utc, at.Kind);
        // The time is bracketed by readings taken before and after the tap, so no exact moment has
        // to be known.
        Assert.InRange(at, before, _s.Bed.Host.WallClock.Now.ToUniversalTime());
    }

    [Theory]
    [InlineData(0, "https://seaside-bakery.example/terms")]
    [InlineData(1, "https://seaside-bakery.example/privacy")]
    public void A_link_opens_its_address_and_leaves_the_window_open_without_consent(int link, string address)
    {
        var window = (GDPRWindow)Ask();

        TapLink(window.linkText!, link);
        _s.Settle();

        Assert.Equal([address], _s.Bed.Application.OpenedUrls);
        Assert.Same(window, _s.Top);
        Assert.True(window.IsActive);
        Assert.False(GameCore.GDPR.IsApply);
        Assert.Equal(0, _goneOn);
    }

    [Fact]
    public void Two_link_clicks_in_one_frame_open_only_the_first()
    {
        var window = (GDPRWindow)Ask();

        // The handler is called directly because both clicks must fall before the next frame. Link
        // 1 comes first, so only the privacy page opens.
        window.OnClickLink(1);
        window.OnClickLink(0);
        _s.Bed.Host.Step(2);

        Assert.Equal(["https://seaside-bakery.example/privacy"], _s.Bed.Application.OpenedUrls);
    }

    /// <summary>
    /// The back key asks the application to quit once, and a tap on the overlay does nothing. In
    /// both cases the window stays on top and the callback is not run.
    /// </summary>
    [Theory]
    [InlineData("back key", 1)]
    [InlineData("overlay", 0)]
    public void Only_the_accept_button_gives_consent_and_the_back_key_quits(string dismissal, int quits)
    {
        var window = Ask();

        if (dismissal == "back key")
            _s.PressBack();
        else
            _s.Tap(new Vector2(30, 30));
        _s.Settle();

        Assert.Equal(quits, _s.Bed.Application.QuitCount);
        Assert.Same(window, _s.Top);
        Assert.False(GameCore.GDPR.IsApply);
        // Either no record exists or it says not applied. The key is tested first, so Load is not
        // reached when nothing is stored.
        Assert.False(_store.HasKey(SaveKeys.Gdpr) && SaveDB.Load<GDPRState>(SaveKeys.Gdpr)!.Applied);
        Assert.Equal(0, _goneOn);
        Assert.Empty(window.Owner.FindAllInDescendants<CancelWindowButton>(includeInactive: true));
    }

    [Fact]
    public void Consent_is_asked_again_after_a_restart_without_accepting()
    {
        Ask();

        Restart(crash: false);
        Ask();

        Assert.Equal(GDPRWindow.WindowName, _s.Windows.NameShowedWindow);
        Assert.Equal(0, _goneOn);
    }

    /// <summary>
    /// An applied record with no version, or with version 0 and an empty time, lets the game go on
    /// without a window. Only the record that says false brings the question back.
    /// </summary>
    [Theory]
    [InlineData("""{"Applied":true}""", false)]
    [InlineData("""{"Applied":true,"ConsentVersion":0,"AppliedAtUtc":""}""", false)]
    [InlineData("""{"Applied":false}""", true)]
    public void A_consent_record_from_before_the_terms_had_versions_counts_as_given_under_the_first(string record, bool asked)
    {
        _store.SetString(SaveKeys.Gdpr, record);
        // The record is flushed before the simulated crash so that the next start can read it.
        _store.Flush();
        Restart(crash: true);

        GameCore.GDPR.Handle(() => _goneOn++);
        _s.Settle();

        Assert.Equal(asked, _s.Windows.HasActiveWindows);
        Assert.Equal(!asked, GameCore.GDPR.IsApply);
        Assert.Equal(asked ? 0 : 1, _goneOn);
    }

    /// <summary>
    /// Throws when no window opens, so tests that expect consent to be in place already call Handle
    /// themselves.
    /// </summary>
    private BaseWindow Ask()
    {
        GameCore.GDPR.Handle(() => _goneOn++);
        _s.Settle();
        return _s.Top ?? throw new InvalidOperationException("No window opened.");
    }

    private void TapLink(LinkText text, int link)
    {
        // Picks the first box that belongs to the link and taps its centre. A link without a box
        // makes First throw.
        var box = text.Boxes.First(b => b.Link == link).Box;
        _s.TapOn(text.Owner.Get<UiRect>()!, (box.min + box.max) / 2);
    }

    private void Restart(bool crash)
    {
        // The old bed is disposed before the new one is built, so two games never run over the
        // same store and statics.
        _s.Dispose();
        if (crash)
            _store.SimulateCrash();
        _s = new ServicesBed(_store);
    }
}
