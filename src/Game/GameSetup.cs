using MyGame.Core;
using MyGame.Debug.Gallery;
using MyGame.Debug.Widgets;
using Zeph.Engine.Core;
using Zeph.Main;

namespace MyGame;

/// <summary>Registers the game's scenes, templates and development starts on a loop.</summary>
public static class GameSetup
{
    public static void Configure(EngineLoop loop)
    {
        GameCoreTemplate.Register(loop.Templates);
        loop.Scenes.Register(new LoaderScenePlaceholder());
        GalleryStart.Register();
        WidgetsStart.Register();
    }
}
