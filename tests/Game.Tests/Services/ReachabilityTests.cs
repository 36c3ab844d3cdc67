using MyGame.Tests.Support;
using Zeph.Engine.Platform;

namespace MyGame.Tests.Services;

[Collection(GameCoreCollection.Name)]
public sealed class ReachabilityTests : IDisposable
{
    private readonly GameTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public static TheoryData<Reachability, Reachability[], int, int, bool> Changes => new()
    {
        // Only the kind of connection changes: neither event.
        { Reachability.LocalNetwork, [Reachability.Carrier, Reachability.LocalNetwork], 0, 0, true },
        // Offline is raised once, however many ticks stay offline.
        { Reachability.LocalNetwork, [Reachability.None, Reachability.None, Reachability.None], 1, 0, false },
        { Reachability.None, [Reachability.Carrier], 0, 1, true },
        { Reachability.Carrier, [Reachability.None, Reachability.LocalNetwork, Reachability.Carrier, Reachability.None], 2, 1, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Going_offline_or_online_raises_its_event_once_at_the_next_tick(
        Reachability initial, Reachability[] steps, int offline, int online, bool isOnline)
    {
        _bed.Application.Reachability = initial;
        var offlineCount = 0;
        var onlineCount = 0;
        _bed.Start(core =>
        {
            core.NetworManager!.OnOffline += () => offlineCount++;
            core.NetworManager.OnOnline += () => onlineCount++;
        });

        foreach (var reachability in steps)
        {
            _bed.Application.Reachability = reachability;
            _bed.Host.RunFor(_bed.Core.customTimeUpdate);
        }

        Assert.Equal((offline, online, isOnline), (offlineCount, onlineCount, _bed.Core.NetworManager!.IsOnline));
    }

    [Fact]
    public void A_change_is_seen_at_the_tick_not_before()
    {
        var offlineCount = 0;
        _bed.Start(core => core.NetworManager!.OnOffline += () => offlineCount++);
        _bed.Host.RunFor(_bed.Core.customTimeUpdate / 2);

        _bed.Application.Reachability = Reachability.None;
        _bed.Host.Step();
        Assert.Equal(0, offlineCount);
        Assert.True(_bed.Core.NetworManager!.IsOnline);

        _bed.Host.RunFor(_bed.Core.customTimeUpdate);
        Assert.Equal(1, offlineCount);
    }
}
