/*
 * Opens the gallery by its registered start name and checks what a headless host draws.
 * GameSetup.Configure runs on the loop before the start is looked up and called, and three frames
 * pass before the renderer's sprites are read.
 */
using MyGame.Debug;
using MyGame.Debug.Gallery;
using Zeph.Engine.Hosting;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace MyGame.Tests.Debug;

public sealed class GalleryStartTests
{
    [Fact]
    public void The_gallery_draws_its_pictures_from_the_shipped_svg_files_through_a_main_camera()
    {
        var host = new HeadlessHost();
        GameSetup.Configure(host.Loop);
        Assert.True(DevelopmentStarts.TryGet(GalleryStart.StartName, out var start));

        start(host.Loop);
        host.Step(3);

        Assert.Equal(GalleryStart.SceneName, host.Loop.Scenes.ActiveSceneName);
        Assert.NotNull(Camera.MainOf(host.Loop));
        var sprites = host.Renderer.LastSprites();
        Assert.True(sprites.Count > 10);
        Assert.Equal("Background", sprites[0].ObjectName);
        // A picture that failed to load is drawn as a magenta stand-in; every gallery picture must be real art.
        Assert.All(sprites.Select(s => s.Sprite.Picture).Distinct(), picture =>
            Assert.NotEqual(new ColorF(1, 0, 1, 1), picture.ColorAtNominal(picture.NominalWidth / 2, picture.NominalHeight / 2)));
        // Covers the listed paths themselves: a picture in the list that no sprite draws would
        // slip past the check above.
        Assert.All(GalleryStart.Pictures, path => Assert.True(host.Loop.Pictures.IsLoaded(path)));
    }
}
