using MyGame.Tests.Support;
using Zeph.Engine.Interface;
using Zeph.Main.Components;
using Zeph.Main.Services;

namespace MyGame.Tests.Player;

/// <summary>Relaxed play and the large text size are the player's to keep: a new run of the game reads them back
/// and applies them from its first screen, after a clean close and after a crash alike.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ComfortSettingsRestartTests : IDisposable
{
    private readonly ReopeningBed _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Relaxed_play_and_large_text_survive_a_restart(bool crash)
    {
        _game.Start();
        _game.Bed.Host.Step();
        Assert.False(MSettings.Instance.RelaxedMode);
        Assert.Equal(1f, UiSystem.For(_game.Bed.Host.Loop).TextScale);
        MSettings.Instance.SwitchRelaxedMode();
        MSettings.Instance.SwitchLargeText();

        _game.Reopen(closedSeconds: 60, crash);
        _game.Bed.Host.Step();

        Assert.True(MSettings.Current?.RelaxedMode, "relaxed play was not read back");
        Assert.True(MSettings.Current?.LargeText, "the large text size was not read back");
        Assert.Equal(InterfaceTextSize.LargeScale, UiSystem.For(_game.Bed.Host.Loop).TextScale);
        // The new run plays relaxed: a level starts free even with no energy left.
        var kitchen = MyGame.Databases.DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == MyGame.Ho.HoController.ForcedSceneId);
        MyGame.Game.Player.UpdateEnergy(-MyGame.Game.Player.CurrentEnergy);
        Assert.True(MyGame.Game.Ho.LoadHo(kitchen, ""), "a level after the restart asked for energy");
        Assert.Equal(0, MyGame.Game.Player.CurrentEnergy);
    }
}
