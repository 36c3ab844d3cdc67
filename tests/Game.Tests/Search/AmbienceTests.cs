/*
 * Loads the kitchen search level with a hand-built ambience and checks the scene objects that come
 * out of it. Enter has to register the settings and the ambience under their resource paths before
 * the bed loads the scene. After that, Piece finds the running HoAmbience and looks up its placed
 * children by name. One test compares animated values from before and after stepping the host; the
 * other breaks a single icon path and counts what remains.
 */
using System.Numerics;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Tests.Support;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Particles;
using Zeph.Engine.Rendering;

namespace MyGame.Tests.Search;

/// <summary>
/// The scene's ambient life in a real level: its pictures lie where the art put them, under the objects or over
/// them as the ambience says, and they move; a moving overlap swings from its pivot; a missing picture is left out
/// without stopping the rest.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class AmbienceTests : IDisposable
{
    private readonly SearchBed _search = new();

    public void Dispose() => _search.Dispose();

    /// <summary>
    /// Holds four entries in total: two pieces, one overlap and one dust cloud. The orders -990 and
    /// 50 are picked to fall below and above the orders of the searched objects. Passing another
    /// fireIcon breaks the fire alone and leaves the other three entries intact.
    /// </summary>
    private static SceneAmbience Ambience(string fireIcon = "art/scenes/kitchen/ambient/fire.svg") => new()
    {
        Pieces =
        [
            new() { Id = "fire", Icon = fireIcon, Position = new Vec3(-6, -1, 0), Pivot = new Vec3(0, -0.5f, 0), OrderInLayer = -990, Animation = "kitchen_fire" },
            new() { Id = "light", Icon = "art/scenes/kitchen/ambient/light.svg", Position = new Vec3(2, -3, 0), OrderInLayer = 50, Animation = "kitchen_light" },
        ],
        Overlaps = [new() { Id = "curtain", Pivot = new Vec3(-0.5f, 2, 0), Animation = "kitchen_curtain" }],
        DustClouds = [new() { Icon = "art/scenes/kitchen/ambient/dust.svg", Position = new Vec3(2, -2, 0), Radius = 2, PerSecond = 5, AtStart = 10, OrderInLayer = 55 }],
    };

    private SearchBed Enter(SceneAmbience ambience)
    {
        // The ambience names the curtain only by id, pivot and animation. Its picture, position
        // and order come from this overlap in the level settings, so both must use the id
        // "curtain".
        var settings = SearchBed.Settings();
        settings.Overlaps.Add(new HoSettings.OverlapData
        {
            Id = "curtain", Icon = "art/objects/kitchen/curtain.svg", Position = new Vec3(-1.7f, 2.4f, 0), OrderInLayer = 40, IsAlwaysInstantiate = true,
        });
        _search.Bed.Host.Resources.Add(HoSettings.PathFor(SearchBed.SceneId), settings);
        _search.Bed.Host.Resources.Add(SceneAmbience.PathFor(SearchBed.SceneId), ambience);
        return _search.Enter();
    }

    /// <summary>
    /// Throws with the id when the child is absent, so a failing test names the piece. A test that
    /// expects absence must call FindChild itself.
    /// </summary>
    private SceneObject Piece(string id) =>
        _search.Bed.Host.Loop.Scenes.FindFirst<HoAmbience>()!.Owner.FindChild(id) ?? throw new InvalidOperationException($"No ambient piece '{id}'.");

    [Fact]
    public void Ambient_pictures_lie_where_the_art_put_them_and_move_over_a_second()
    {
        Enter(Ambience());
        var fire = Piece("fire");
        var picture = fire.FindChild(HoAmbience.PictureChild)!;
        var objectOrders = _search.Search.Items.Select(i => i.objectImage.OrderInLayer).ToList();

        // At rest the picture's centre is the piece's position, whatever pivot it turns about.
        Assert.Equal(new Vector3(-6, -1, 0), fire.Transform.LocalPosition + picture.Transform.LocalPosition);
        Assert.True(picture.Get<SpriteRenderer>()!.OrderInLayer < objectOrders.Min(), "the fire must lie under the objects");
        Assert.True(Piece("light").FindChild(HoAmbience.PictureChild)!.Get<SpriteRenderer>()!.OrderInLayer > objectOrders.Max());

        var curtain = _search.Bed.Host.Loop.Scenes.FindFirst<HoSceneView>()!.overlapsContainer.FindChild("curtainPivot");
        Assert.NotNull(curtain);
        Assert.Equal(new Vector3(-1.7f, 2.4f, 0), curtain.Transform.LocalPosition + curtain.FindChild("curtain")!.Transform.LocalPosition);

        // Scale and tint have to be read before the host steps, or there would be nothing to
        // compare the moved values with.
        var scaleBefore = fire.Transform.LocalScale;
        var alphaBefore = picture.Get<SpriteRenderer>()!.Tint.A;
        _search.Bed.Host.Step(37);

        Assert.NotEqual(scaleBefore, fire.Transform.LocalScale);
        Assert.NotEqual(alphaBefore, picture.Get<SpriteRenderer>()!.Tint.A);
        Assert.NotEqual(0f, curtain.Transform.LocalRotationZ);
        Assert.True(Piece("Dust").Get<ParticleEmitter>()!.Count > 0, "no dust in the light");
    }

    [Fact]
    public void A_missing_ambient_picture_is_left_out_and_the_rest_still_plays()
    {
        Enter(Ambience(fireIcon: "art/scenes/kitchen/ambient/no_such_fire.svg"));

        Assert.Null(_search.Bed.Host.Loop.Scenes.FindFirst<HoAmbience>()!.Owner.FindChild("fire"));
        Assert.NotNull(Piece("light").Get<AnimationPlayer>());
        // Four entries less the missing fire leave the light, the curtain and the dust.
        Assert.Equal(3, _search.Bed.Host.Loop.Scenes.FindFirst<HoAmbience>()!.PlacedCount);
    }
}
