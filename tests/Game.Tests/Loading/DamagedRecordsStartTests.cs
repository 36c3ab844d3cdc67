using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Main;

namespace MyGame.Tests.Loading;

/// <summary>
/// The game's own start over stored records that still parse but hold values no running game writes: the start
/// must reach the play panel, with what can be kept kept and one log line for what was repaired.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class DamagedRecordsStartTests : IDisposable
{
    private readonly LoaderBed _l = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _l.Dispose();
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    [InlineData(3155378976000000000L)]
    public void A_timer_stamp_that_is_no_date_is_repaired_and_the_timers_are_kept(long stamp)
    {
        _l.Bed.Store.SetString(SaveKeys.Time,
            $$"""{"SaveTimestamp":{{stamp}},"Events":[{"ID":"garden","Time":500,"IsPaused":false,"TimeType":0,"IsSave":true,"State":0}],"Watches":null}""");

        _l.Open().RunToPanel();

        Assert.InRange(BaseLoaderComponents.TimeManager!.GetRemainingTimeEvent("garden"), 480, 500);
        Assert.Single(_log.Containing($"time stamp {stamp}", LogKind.Error));
    }
}
