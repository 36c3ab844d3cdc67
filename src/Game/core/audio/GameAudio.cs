using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Services;

namespace Zeph.Main.Audio;

/// <summary>
/// Lives on the game's root: keeps the loop's audio in step with the player's settings every frame (so a switch
/// turned off is silent at once, however it was turned), plays the music of the active scene and the ambient bed
/// of the search scene being played, and the click of every button.
/// </summary>
public sealed class GameAudio : Component
{
    private UiSystem? _ui;

    protected override void Created()
    {
        // Nothing sounds before the player's settings are known.
        Loop.Audio.SoundEnabled = false;
        Loop.Audio.MusicEnabled = false;
        _ui = UiSystem.For(Loop);
        _ui.OnClicked += OnClicked;
    }

    protected override void Update() => Follow();

    protected override void Destroyed()
    {
        if (_ui is not null)
            _ui.OnClicked -= OnClicked;
        Loop.Audio.PlayMusic(null, 0);
        Loop.Audio.PlayAmbient(null, 0);
    }

    /// <summary>Applies the settings and the scene now (also run every frame).</summary>
    public void Follow()
    {
        var audio = Loop.Audio;
        if (MSettings.Current is { } settings)
        {
            settings.ApplyTo(audio);
            settings.FlushVolumesWhenSettled(Loop.Clock.UnscaledTime);
        }
        var table = SoundCueTable.LoadFrom(Loop.Resources);
        var scene = Loop.Scenes.ActiveSceneName;
        audio.PlayMusic(table?.MusicFor(scene));
        var searchScene = scene == StaticVariables.Ho ? MyGame.Game.HoIfCreated?.CurrentData?.Id : null;
        audio.PlayAmbient(searchScene is null ? null : table?.AmbientFor(searchScene));
    }

    private void OnClicked(UiSelectable widget) => GameSound.Play(Loop, SoundCueIds.ButtonClick);
}
