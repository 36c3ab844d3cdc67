using MyGame.Tests.Support;
using Zeph.Engine.Persistence;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.Services;

[Collection(GameCoreCollection.Name)]
public sealed class RateUsTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly List<bool> _reports = [];
    private ServicesBed _s;

    public RateUsTests() => _s = new ServicesBed(_store, rateUsInLoader: true);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Rating_opens_the_store_reports_once_and_the_prompt_never_shows_again()
    {
        GameCore.RateUs.Handle(_reports.Add);
        _s.Settle();
        _s.TapButton<SubmitWindowButton>(_s.Top!);
        _s.Settle();

        Assert.Equal([true], _reports);
        Assert.Equal(["https://seaside-bakery.example/store"], _s.Bed.Application.OpenedUrls);

        _s.Dispose();
        _store.SimulateCrash();
        _s = new ServicesBed(_store, rateUsInLoader: true);
        GameCore.RateUs.Handle(_reports.Add);
        _s.Settle();

        Assert.True(GameCore.RateUs.IsRate);
        Assert.Equal([true, false], _reports);
        Assert.False(_s.Windows.HasActiveWindows);
    }

    [Theory]
    [InlineData("later")]
    [InlineData("close")]
    [InlineData("back key")]
    public void Declining_reports_false_once_and_the_prompt_can_show_again(string how)
    {
        GameCore.RateUs.Handle(_reports.Add);
        _s.Settle();
        var window = _s.Top!;

        switch (how)
        {
            case "later":
                _s.TapOn(window.Owner.FindInDescendants<CancelWindowButton>()!.Owner.Get<Zeph.Engine.Interface.UiRect>()!);
                break;
            case "close":
                _s.TapOn(window.Owner.FindAllInDescendants<CancelWindowButton>().Last().Owner.Get<Zeph.Engine.Interface.UiRect>()!);
                break;
            default:
                _s.PressBack();
                break;
        }
        _s.Settle();
        GameCore.RateUs.Handle(_reports.Add);
        _s.Settle();

        Assert.Equal([false], _reports);
        Assert.Equal(RateUsWindow.WindowName, _s.Windows.NameShowedWindow);
        Assert.False(GameCore.RateUs.IsRate);
    }

    [Fact]
    public void Skipping_the_first_call_reports_false_without_asking_then_the_next_call_asks()
    {
        var asked = 0;
        bool IsShow()
        {
            asked++;
            return false;
        }

        GameCore.RateUs.Handle(IsShow, _reports.Add, isSkipFirstCall: true);
        Assert.Equal(0, asked);
        GameCore.RateUs.Handle(IsShow, _reports.Add, isSkipFirstCall: true);

        Assert.Equal(1, asked);
        Assert.Equal([false, false], _reports);
        Assert.False(_s.Windows.HasActiveWindows);
    }
}
