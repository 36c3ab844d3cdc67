using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace Zeph.UpdateGame;

/// <summary>
/// Compares the installed version with the newest published one, as soon as it is known. A published version that
/// is not three plain numbers is ignored, so a damaged or tampered file never locks the player out.
/// </summary>
public sealed class MUpdateGame : SaveComponent<VersionState>, IUpdateGame
{
    private NetworkManager? _network;

    public event Action? OnRaiseVersion;

    public override string ComponentName => SaveKeys.Version;

    public void Init() => Initialize();

    public void Start()
    {
        _network = GameCore.Instance?.NetworManager;
        TryUpdateData(_network?.GetGameVersion() ?? GameServices.Application.Version);
        if (_network is not null)
            _network.OnRefreshServerData += OnRefreshServerData;
    }

    public void TryUpdateData(string? version)
    {
        GameCore.Log("CUpdateGame: TryUpdateData version: " + version);
        if (!VersionNumber.TryParse(version, out _))
        {
            Log.Warning($"The published version '{OutsideText.Shorten(version, 40)}' is not three numbers; it is ignored.");
            return;
        }
        State.GameVersion = version!;
        if (!IsRaiseVersion())
            return;
        Save(true);
        OnRaiseVersion?.Invoke();
    }

    public bool IsRaiseVersion() =>
        VersionNumber.TryParse(GameServices.Application.Version, out var installed)
        && VersionNumber.TryParse(State?.GameVersion, out var known)
        && installed.CompareTo(known) < 0;

    public void ShowDialog()
    {
        var windows = WindowsManager.Instance;
        if (windows is null)
        {
            Log.Error("The update window cannot open before the windows manager exists.");
            return;
        }
        windows.ShowWindow(SystemWindow.WindowName, new Options
        {
            Data = new SystemWindow.Data
            {
                Type = SystemWindow.UpdateGame,
                IsBlockWindow = true,
                // The store page comes from our own configuration, never from the downloaded file.
                OnClick = () => GameCore.OpenURL(GlobalSettings.Instance?.GetStoreURL() ?? ""),
            },
        });
    }

    protected override VersionState CreateDefaultState() => VersionState.Default(GameServices.Application.Version);

    protected override void PrepareClearComponent()
    {
        if (_network is not null)
            _network.OnRefreshServerData -= OnRefreshServerData;
        _network = null;
    }

    private void OnRefreshServerData(ServerData serverData) => TryUpdateData(serverData.version);
}
