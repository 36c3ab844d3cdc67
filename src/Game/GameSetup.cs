using MyGame.Core;
using MyGame.Debug.Gallery;
using Zeph.Engine.Core;

namespace MyGame;

/// <summary>Registers the game's scenes and development starts on a loop.</summary>
public static class GameSetup
{
    public static void Configure(EngineLoop loop)
    {
        loop.Scenes.Register(new LoaderScenePlaceholder());
        GalleryStart.Register();
    }
}
