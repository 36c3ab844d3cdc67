using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.Windows;
using Zeph.UpdateGame;

namespace MyGame.Tests.Services;

/// <summary>The game with the server connection on and the server-data address set, started from the Loader
/// scene; counts what the network manager and the update check raise.</summary>
public sealed class ServerDataBed : IDisposable
{
    private const int MaxWaitSteps = 2000;

    public ServerDataBed(string? url, string installedVersion = "1.0.0", bool connectionEnabled = true)
    {
        Bed.Application.Version = installedVersion;
        var config = GlobalSettings.Instance!.config;
        config.connectionServerEnabled = connectionEnabled;
        config.serverDataUrl = url ?? "";
    }

    public GameTestBed Bed { get; } = new();

    public List<ServerData> Refreshed { get; } = [];

    public int RaisedVersion { get; private set; }

    public NetworkManager Network => Bed.Core.NetworManager!;

    public CloudStorageProvider Provider => Network.Provider;

    public IUpdateGame UpdateGame => BaseLoaderComponents.UpdateGame;

    /// <summary>Starts the game; the request is sent and every component loaded within the first frame.</summary>
    public ServerDataBed Start(float timeoutSeconds = 5f)
    {
        Bed.Start(core =>
        {
            core.NetworManager!.Provider.timeoutSeconds = timeoutSeconds;
            core.NetworManager.OnRefreshServerData += Refreshed.Add;
        });
        BaseLoaderComponents.UpdateGame.OnRaiseVersion += () => RaisedVersion++;
        return this;
    }

    /// <summary>Runs frames, giving the request real time, until its answer has been handed to the game.</summary>
    public void WaitForAnswer()
    {
        for (var i = 0; i < MaxWaitSteps && Provider.IsWaiting; i++)
        {
            Thread.Sleep(5);
            Bed.Host.Step();
        }
        Assert.False(Provider.IsWaiting, "The server-data request never finished.");
        Bed.Host.Step();
    }

    /// <summary>What the start-up panel's play button does: the update window when an update is required,
    /// otherwise on to the hub. Then lets either finish showing.</summary>
    public void PressPlay()
    {
        if (UpdateGame.IsRaiseVersion())
            UpdateGame.ShowDialog();
        else
            Bed.SceneLoader.LoadScene(SceneNames.Hub);
        Bed.Host.Step(60);
    }

    public SystemWindow? OpenSystemWindow =>
        Bed.Windows.Windows.Select(w => w.Behaviour).OfType<SystemWindow>().SingleOrDefault();

    public void Dispose() => Bed.Dispose();
}
