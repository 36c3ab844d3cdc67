using System.Numerics;
using MyGame.Databases;
using MyGame.Narrative.Db;
using MyGame.Narrative.Dressing;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Windows;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Persistence;
using Zeph.Main.Windows;

namespace MyGame.Tests.Dressing;

/// <summary>
/// The real game in its hub, past the first dialog, on a preference store that outlives it (so a test can reopen
/// the game on the same save), optionally with its own outfits catalogue; the dressing room is opened by name and
/// pressed as the mouse presses it.
/// </summary>
public sealed class DressingBed : IDisposable
{
    private readonly DressDb? _dresses;

    public DressingBed(int coins = 500, DressDb? dresses = null)
    {
        _dresses = dresses;
        Bed = Open();
        Game.Player.UpdateCoins(coins - Game.Player.Coins);
    }

    public MemoryPreferenceStore Preferences { get; } = new();

    public GameTestBed Bed { get; private set; }

    public DressingRoomWindow? Room => Bed.Host.Loop.Scenes.FindFirst<DressingRoomWindow>();

    public static CharacterStateView Emma => new("emma");

    public DressingRoomWindow OpenRoom(bool tutorial = false)
    {
        Bed.Windows.ShowWindow(WindowNames.DressingRoom, new Options { Data = new DressingRoomWindowData { IsTutorial = tutorial } });
        return WaitShown<DressingRoomWindow>();
    }

    public T WaitShown<T>() where T : BaseWindow
    {
        if (!Bed.Host.RunUntil(() => Bed.Host.Loop.Scenes.FindFirst<T>() is { IsActive: true, IsInProcess: false } && Bed.Windows.CanShowAnotherWindow, maxFrames: 600))
            throw new InvalidOperationException($"No {typeof(T).Name} was shown.");
        return Bed.Host.Loop.Scenes.FindFirst<T>()!;
    }

    public void WaitAllClosed()
    {
        if (!Bed.Host.RunUntil(() => !Bed.Windows.HasActiveWindows && Bed.Windows.CanShowAnotherWindow, maxFrames: 600))
            throw new InvalidOperationException("A window stayed open.");
    }

    public void Press(UiButton button) => Tap(button.Owner.Get<UiRect>()!.ScreenRect.Center);

    public void Tap(Vector2 at)
    {
        Bed.Host.Input.Tap(at);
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

    public void PressKey(Key key)
    {
        Bed.Host.Input.PressKey(key);
        Bed.Host.Step(3);
    }

    /// <summary>Presses an outfit's card in the strip.</summary>
    public void PressDress(string id) => Press(Room!.DressItems.First(d => d.Id == id)._button);

    /// <summary>Closes the game and opens it again on the same save; a crash keeps only what reached storage.</summary>
    public void Reopen(bool crash)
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

    public void Dispose() => Bed.Dispose();

    private GameTestBed Open()
    {
        var bed = new GameTestBed(Preferences);
        if (_dresses is not null)
            bed.Host.Resources.Add(DatabaseController.DressesPath, _dresses);
        bed.Start();
        bed.Host.Step(2);
        StoryPosition.PastFirstDialog();
        bed.SceneLoader.LoadScene(SceneNames.Hub);
        bed.FinishSceneChange();
        return bed;
    }
}

/// <summary>A character's stored outfits, read fresh at each use.</summary>
public sealed record CharacterStateView(string Id)
{
    public string Worn => Game.Character.GetCharacter(Id)?.ClotheId ?? "";

    public IReadOnlyList<string> Owned => Game.Character.GetCharacter(Id)?.BoughtClothes ?? [];
}
