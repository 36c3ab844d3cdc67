/*
 * Turns the Loader scene into one press of play: null in any other scene, otherwise a step, which
 * is a wait whenever the panel or its button cannot take the click yet.
 */
using MyGame.Scenes;
using Zeph.Main.Loading;

namespace MyGame.Debug.Chapter;

/// <summary>The play panel over the seaside: press play once it takes input.</summary>
public sealed class LoaderReader : IScreenReader
{
    public PlayStep? Next(ChapterSight sight)
    {
        if (sight.Scene != SceneNames.Loader)
            return null;
        if (sight.Loop.Scenes.FindFirst<LoaderObject>() is not { IsReady: true, IsStarted: false, playButton: { } play })
            return PlayStep.Wait("screen 'Loader'", "wait for the play panel");
        return sight.Click(play, "screen 'Loader'", "press play", 1f) ?? PlayStep.Wait("screen 'Loader'", "wait for the play button");
    }
}
