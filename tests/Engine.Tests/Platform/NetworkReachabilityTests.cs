/*
 * Checks how a list of network interfaces, each a type with a status, is reduced to one
 * Reachability value. The list is passed straight to Classify, so the machine's real interfaces do
 * not affect the result.
 */
using System.Net.NetworkInformation;
using Zeph.Engine.Platform;

namespace Zeph.Engine.Tests.Platform;

public sealed class NetworkReachabilityTests
{
    /// <summary>
    /// Short aliases that keep the rows below readable.
    /// </summary>
    private const OperationalStatus Up = OperationalStatus.Up;
    private const OperationalStatus Down = OperationalStatus.Down;

    /// <summary>
    /// Interfaces that are down do not count, nor do loopback and tunnel ones. When carrier and
    /// Ethernet are both up, as in the last row, the local network wins.
    /// </summary>
    public static TheoryData<(NetworkInterfaceType, OperationalStatus)[], Reachability> Cases => new()
    {
        { [], Reachability.None },
        { [(NetworkInterfaceType.Loopback, Up)], Reachability.None },
        { [(NetworkInterfaceType.Loopback, Up), (NetworkInterfaceType.Tunnel, Up)], Reachability.None },
        { [(NetworkInterfaceType.Ethernet, Down), (NetworkInterfaceType.Loopback, Up)], Reachability.None },
        { [(NetworkInterfaceType.Ethernet, Up)], Reachability.LocalNetwork },
        { [(NetworkInterfaceType.Wireless80211, Up)], Reachability.LocalNetwork },
        { [(NetworkInterfaceType.Wwanpp, Up)], Reachability.Carrier },
        { [(NetworkInterfaceType.Ppp, Up), (NetworkInterfaceType.Wireless80211, Down)], Reachability.Carrier },
        { [(NetworkInterfaceType.Wwanpp2, Up), (NetworkInterfaceType.Ethernet, Up)], Reachability.LocalNetwork },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ClassifiesTheInterfacesThatAreUp((NetworkInterfaceType, OperationalStatus)[] interfaces, Reachability expected) =>
        Assert.Equal(expected, NetworkReachability.Classify(interfaces));
}
