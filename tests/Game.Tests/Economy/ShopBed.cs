using MyGame.Economy;
using MyGame.Economy.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Interface;
using Zeph.Engine.Persistence;
using Zeph.Main;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace MyGame.Tests.Economy;

/// <summary>
/// The real game in its hub scene with the chosen store, on a preference store and a sandbox-store folder that
/// outlive the game, so a test can close it (cleanly or by a crash) and open it again; windows are opened by name
/// and pressed as the mouse presses them.
/// </summary>
public sealed class ShopBed : IDisposable
{
    private readonly PurchaseStore _store;

    public ShopBed(PurchaseStore store = PurchaseStore.Unavailable, int coins = 100)
    {
        _store = store;
        LedgerFolder = Directory.CreateTempSubdirectory("bakery-store-").FullName;
        Bed = Open();
        SetCoins(coins);
    }

    public MemoryPreferenceStore Preferences { get; } = new();

    public string LedgerFolder { get; }

    public GameTestBed Bed { get; private set; }

    public CBank Bank => Game.BankComponent!;

    public RecordingPurchaseService Recording => (RecordingPurchaseService)Bed.Core.PurchaseService!;

    public SandboxPurchaseService Sandbox => (SandboxPurchaseService)Bed.Core.PurchaseService!;

    public int Coins => Game.Player.Coins;

    public int Count(string id) => Game.Items.GetItemCount(id);

    public void SetCoins(int coins) => Game.Player.UpdateCoins(coins - Game.Player.Coins);

    public T? Window<T>() where T : BaseWindow => Bed.Host.Loop.Scenes.FindFirst<T>();

    public T Open<T>(string name, object? data = null) where T : BaseWindow
    {
        Bed.Windows.ShowWindow(name, new Options { Data = data });
        return WaitShown<T>();
    }

    public T WaitShown<T>() where T : BaseWindow
    {
        if (!Bed.Host.RunUntil(() => Window<T>() is { IsActive: true, IsInProcess: false } && Bed.Windows.CanShowAnotherWindow, maxFrames: 600))
            throw new InvalidOperationException($"No {typeof(T).Name} was shown.");
        return Window<T>()!;
    }

    public void WaitAllClosed()
    {
        if (!Bed.Host.RunUntil(() => !Bed.Windows.HasActiveWindows && Bed.Windows.CanShowAnotherWindow, maxFrames: 600))
            throw new InvalidOperationException("A window stayed open.");
    }

    /// <summary>Runs frames until no window animates.</summary>
    public void Settle() => Bed.Host.RunUntil(() => Bed.Windows.CanShowAnotherWindow && Bed.Windows.Windows.All(w => w.Behaviour is not { IsInProcess: true }), maxFrames: 600);

    public void Press(UiButton button)
    {
        Bed.Host.Input.Tap(button.Owner.Get<UiRect>()!.ScreenRect.Center);
        Bed.Host.Step(3);
    }

    /// <summary>Two presses two frames apart, as a quick double click gives.</summary>
    public void DoublePress(UiButton button)
    {
        var at = button.Owner.Get<UiRect>()!.ScreenRect.Center;
        Bed.Host.Input.Tap(at);
        Bed.Host.Step(2);
        Bed.Host.Input.Tap(at);
        Bed.Host.Step(3);
    }

    public void PressEscape()
    {
        Bed.Host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        Bed.Host.Step(3);
    }

    public T Lot<T>(string id) where T : LotBase =>
        Bed.Host.Loop.Scenes.FindAll<T>().First(l => l.Id == id && l.Owner.ActiveInHierarchy);

    /// <summary>Closes the game and opens it again on the same saves and the same store. A crash keeps only what
    /// reached storage; a clean close saves everything first.</summary>
    public void Reopen(bool crash = false)
    {
        if (crash)
            Preferences.SimulateCrash();
        else
        {
            Bed.Host.SimulateFocus(false);
            Bed.Host.Step();
        }
        Bed.Dispose();
        Bed = Open();
    }

    public void Dispose()
    {
        Bed.Dispose();
        Directory.Delete(LedgerFolder, recursive: true);
    }

    private GameTestBed Open()
    {
        var bed = new GameTestBed(Preferences);
        bed.Start(_ =>
        {
            PurchaseStores.Choice = _store;
            PurchaseStores.SandboxFolder = LedgerFolder;
        });
        bed.Host.Step(2);
        StoryPosition.PastFirstDialog();
        bed.SceneLoader.LoadScene(SceneNames.Hub);
        bed.FinishSceneChange();
        return bed;
    }
}
