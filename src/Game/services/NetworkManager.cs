using Zeph.Common;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;

namespace Zeph.Main.Services;

/// <summary>
/// Watches internet reachability on the root's periodic tick and owns the server data: it sends the single
/// request of the process and keeps the file once it has been read.
/// </summary>
public sealed class NetworkManager
{
    public const string DisabledWarning = "Connection with server disabled!";

    /// <summary>The response written to the log is cut to this length: the body is outside input.</summary>
    private const int LoggedResponseLength = 200;

    private readonly GameCore _root;
    private readonly CloudStorageProvider _provider;
    private Reachability _networkReachability;
    private ServerData? _serverData;
    private bool _requestSent;

    public NetworkManager(GameCore root)
    {
        _root = root;
        _networkReachability = GameServices.Application.Reachability;
        _provider = root.Owner.Add<CloudStorageProvider>();
        root.OnUpdateEachTime += OnTick;
    }

    /// <summary>The device went offline (at the tick that first saw it).</summary>
    public event Action? OnOffline;

    /// <summary>The device came back online.</summary>
    public event Action? OnOnline;

    /// <summary>The server data arrived and was read.</summary>
    public event Action<ServerData>? OnRefreshServerData;

    public bool IsOnline => IsReachable(_networkReachability);

    public CloudStorageProvider Provider => _provider;

    /// <summary>Sends the server-data request, once per process; coming back online sends no other.</summary>
    public void SendRequest()
    {
        if (!IsConnectionEnabled())
        {
            Log.Warning(DisabledWarning);
            return;
        }
        if (_requestSent)
            return;
        _requestSent = true;
        _provider.GetObject(ReceivedResponse);
    }

    /// <summary>The published version once the file has been read; the installed version before that, or when
    /// the server connection is switched off.</summary>
    public string GetGameVersion()
    {
        if (!IsConnectionEnabled())
        {
            Log.Warning(DisabledWarning);
            return GameServices.Application.Version;
        }
        if (_serverData is not null)
            return _serverData.version;
        GameCore.Log("Server Data is null");
        return GameServices.Application.Version;
    }

    /// <summary>The file as read, or null until it arrives.</summary>
    public ServerData? GetServerData()
    {
        if (!IsConnectionEnabled())
            Log.Warning(DisabledWarning);
        return _serverData;
    }

    public void Detach() => _root.OnUpdateEachTime -= OnTick;

    private static bool IsConnectionEnabled() => GlobalSettings.Instance?.Config.ConnectionServerEnabled == true;

    private static bool IsReachable(Reachability reachability) => reachability != Reachability.None;

    private void OnTick(float _)
    {
        var now = GameServices.Application.Reachability;
        if (now == _networkReachability)
            return;
        var wasOnline = IsReachable(_networkReachability);
        _networkReachability = now;
        if (wasOnline == IsReachable(now))
            return;
        if (wasOnline)
            SafeRaise.Raise(OnOffline, _root.Loop.RethrowExceptions);
        else
            SafeRaise.Raise(OnOnline, _root.Loop.RethrowExceptions);
    }

    private void ReceivedResponse(string? response)
    {
        GameCore.Log("Network: response " + OutsideText.Shorten(response, LoggedResponseLength));
        if (string.IsNullOrEmpty(response))
            return;
        var data = ServerDataReader.Read(response);
        if (data is null)
        {
            GameCore.Log("Network: Error deserialization!");
            return;
        }
        _serverData = data;
        SafeRaise.Raise(OnRefreshServerData, data, _root.Loop.RethrowExceptions);
    }
}
