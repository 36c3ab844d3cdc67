/*
 * Plays clips whose tracks write to a small tree of objects and compares the results with values
 * worked out by hand. One test covers transforms, active flags and the properties of a fake
 * renderer; the other checks that tracks without a target only cause warnings. With the bed's 1/16
 * s frames, eight steps are 0.5 s, halfway through the first clip and the full length of the
 * second.
 */
using System.Numerics;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Tests.Animation;

public sealed class AnimationTrackTests
{
    [Fact]
    public void Tracks_write_transforms_active_flags_and_component_properties_of_the_objects_on_their_paths()
    {
        var bed = new AnimationTestBed();
        var obj = new SceneObject("Flight", bed.Root);
        var panel = new SceneObject("Panel", obj);
        var glow = new SceneObject("Glow", panel);
        // Starts inactive, so only the track can have switched it on by the time it is checked.
        glow.SetActive(false);
        var picture = panel.Add<FakeSpriteRenderer>();
        bed.AddClip("Appear", new AnimationClip
        {
            Length = 1f,
            Tracks =
            [
                Track("", "position", Key(0, 0, 0), Key(1, 4, -2)),
                Track("", "scale", Key(0, 0), Key(1, 2)),
                Track("Panel", "rotation", Key(0, 0), Key(1, 720)),
                Track("Panel", "alpha", Key(0, 0), Key(1, 1)),
                Track("Panel", "color", Hex(0, "#000000"), Hex(1, "#ff8000")),
                Track("Panel", "sprite", Sprite(0, "closed"), Sprite(0.4f, "half"), Sprite(0.8f, "open")),
                Track("Panel/Glow", "active", Key(0, 0), Key(0.5f, 1)),
            ],
        });
        bed.AddController("flight", ("Appear", ""));
        // The position keys hold two numbers, so this z of 3 must survive while x and y are
        // written.
        obj.Transform.LocalPosition = new Vector3(0, 0, 3);
        bed.AddPlayer("flight", obj);

        bed.Step(8);

        Assert.Equal(new Vector3(2, -1, 3), obj.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 1), obj.Transform.LocalScale);
        // Angles are blended as plain numbers and not wrapped: half of 720 is 360, not 0.
        Assert.Equal(360f, panel.Transform.LocalRotationZ, 3);
        Assert.Equal(0.5f, picture.Alpha, 4);
        // Hex 80 is 128, so halfway from black the green channel is 128 / 255 / 2.
        Assert.Equal(new ColorF(0.5f, 128 / 255f / 2, 0), picture.Color);
        // Names cannot be blended: at 0.5 s the key at 0.4 holds. The count of 2 shows one write
        // per key reached, not one per frame.
        Assert.Equal(("half", 2), (picture.Sprite, picture.SpriteChanges));
        Assert.True(glow.ActiveSelf);

        // Twenty frames are 1.25 s, past the end, so the last keys hold and the sprite is written
        // just once more.
        bed.Step(12);
        Assert.Equal(("open", 3), (picture.Sprite, picture.SpriteChanges));
        Assert.Equal(720f, panel.Transform.LocalRotationZ);
    }

    [Fact]
    public void A_track_whose_object_or_property_is_missing_warns_and_the_rest_of_the_clip_still_plays()
    {
        using var warnings = new WarningRecorder();
        var bed = new AnimationTestBed();
        // The first track has no object to find, and the second finds one without a component that
        // takes a sprite. The rotation comes after both, so it shows that they do not stop the
        // rest.
        bed.AddClip("BrokenTracksClip", new AnimationClip
        {
            Length = 0.5f,
            Tracks =
            [
                Track("NoSuchChild", "position", Key(0, 1, 1)),
                Track("", "sprite", Sprite(0, "x")),
                Track("", "rotation", Key(0, 0), Key(0.5f, 90)),
            ],
            Events = [new AnimationClipEvent { Time = 0.5f, Call = "Complete" }],
        });
        bed.AddController("broken", ("BrokenTracksClip", ""));
        var player = bed.AddPlayer("broken");

        bed.Step(8);

        Assert.True(warnings.Saw("'BrokenTracksClip', track 'NoSuchChild'"));
        Assert.True(warnings.Saw("'BrokenTracksClip', track ''.sprite"));
        Assert.Equal(90f, player.Transform.LocalRotationZ);
        Assert.Equal(["Complete"], bed.Events);
    }

    private static AnimationTrack Track(string path, string property, params AnimationKey[] keys) =>
        new() { Path = path, Property = property, Keys = keys };

    private static AnimationKey Key(float time, params float[] value) => new() { Time = time, Value = value };

    /// <summary>
    /// Colours and sprite names travel in the key's Text, numbers in its Value.
    /// </summary>
    private static AnimationKey Hex(float time, string colour) => new() { Time = time, Text = colour };

    private static AnimationKey Sprite(float time, string name) => new() { Time = time, Text = name };
}
