using System.Net.NetworkInformation;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Platform;

/// <summary>
/// Internet reachability read from the network interfaces once, then again only when the system reports a
/// change, so reading <see cref="Current"/> every frame costs nothing.
/// </summary>
public sealed class NetworkReachability : IDisposable
{
    private volatile Reachability _current;

    public NetworkReachability()
    {
        _current = Measure();
        try
        {
            NetworkChange.NetworkAddressChanged += OnChanged;
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            Log.Warning($"Network changes cannot be watched here; reachability stays {_current}: {e.Message}");
        }
    }

    public Reachability Current => _current;

    /// <summary>The reachability a set of interfaces gives: a wired or wireless link is the local network, a
    /// mobile or dial-up link the carrier; loopback and tunnels do not count.</summary>
    public static Reachability Classify(IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        var best = Reachability.None;
        foreach (var (type, status) in interfaces)
        {
            if (status != OperationalStatus.Up)
                continue;
            switch (type)
            {
                case NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel or NetworkInterfaceType.Unknown:
                    continue;
                case NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp
                    or NetworkInterfaceType.Isdn or NetworkInterfaceType.BasicIsdn or NetworkInterfaceType.PrimaryIsdn:
                    if (best == Reachability.None)
                        best = Reachability.Carrier;
                    break;
                default:
                    return Reachability.LocalNetwork;
            }
        }
        return best;
    }

    public void Dispose()
    {
        NetworkChange.NetworkAddressChanged -= OnChanged;
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
    }

    private void OnChanged(object? sender, EventArgs e) => _current = Measure();

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => _current = Measure();

    private static Reachability Measure()
    {
        try
        {
            return Classify(NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));
        }
        catch (NetworkInformationException e)
        {
            Log.WarningOnce("reachability", $"Network interfaces cannot be read: {e.Message}");
            return Reachability.None;
        }
    }
}
