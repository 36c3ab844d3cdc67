/*
 * Prepares a loop for this game in one call: first the rule for picture detail, then the
 * templates, the three scenes and the development starts. Templates and scenes go to the loop
 * passed in. The starts' Register calls take no argument, so configuring a second loop runs them
 * again.
 */
using MyGame.Debug.ArtBook;
using MyGame.Debug.Consent;
using MyGame.Debug.Gallery;
using MyGame.Debug.FirstPlay;
using MyGame.Debug.Ho;
using MyGame.Debug.Hub;
using MyGame.Debug.Sounds;
using MyGame.Debug.Widgets;
using MyGame.Debug.Windows;
using MyGame.Scenes;
using Zeph.Engine.Core;

namespace MyGame;

/// <summary>Registers the game's scenes, templates and development starts on a loop.</summary>
public static class GameSetup
{
    public static void Configure(EngineLoop loop)
    {
        // Hands over the method itself rather than a result, so detail is decided per path:
        // "art/ui/card.svg" gives Interface, "art/scenes/a/ambient/light.svg" gives Smooth,
        // "art/hub/a.svg" gives Zoomed.
        loop.Pictures.DetailOf = GamePictures.DetailOf;
        GameTemplates.Register(loop.Templates);
        loop.Scenes.Register(new LoaderScene());
        loop.Scenes.Register(new HubScene());
        loop.Scenes.Register(new HoScene());
        GalleryStart.Register();
        SoundsStart.Register();
        ArtBookStart.Register();
        WidgetsStart.Register();
        WindowsStart.Register();
        SettingsStart.Register();
        Debug.Monkey.LateGameStart.Register();
        HoStart.Register();
        MyGame.Debug.Editor.SceneEditorStart.Register();
        LevelWindowsStart.Register();
        ConsentStart.Register();
        MyGame.Debug.Daily.DailyStart.Register();
        MyGame.Debug.Saga.SagaStart.Register();
        FirstPlayStart.Register();
        HubStart.Register();
        MyGame.Debug.Shop.ShopStart.Register();
        MyGame.Debug.Shop.DressingRoomStart.Register();
        MyGame.Debug.Story.StoryStart.Register();
        MyGame.Debug.Tutorial.TutorialStepStart.Register();
        MyGame.Debug.Tutorial.LessonStart.Register();
        MyGame.Debug.Tutorial.SearchLessonStart.Register();
    }
}
