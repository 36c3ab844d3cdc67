/*
 * Runs the sounds start to its end on a headless host and compares what was played with the cue
 * table, in order. The fake application set in the constructor turns the final quit into a flag
 * the test waits for, and the game's statics are reset before and after.
 */
using MyGame.Debug;
using MyGame.Debug.Sounds;
using MyGame.Tests.Support;
using Zeph.Engine.Audio;
using Zeph.Engine.Hosting;
using Zeph.Engine.Platform;
using Zeph.Main;
using Zeph.Main.Audio;

namespace MyGame.Tests.Debug;

[Collection(GameCoreCollection.Name)]
public sealed class SoundsStartTests : IDisposable
{
    private readonly FakeApplication _application = new();

    public SoundsStartTests()
    {
        GameStatics.ResetAll();
        GameServices.Application = _application;
    }

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void The_sounds_start_plays_every_cue_step_then_every_track_and_quits()
    {
        var host = new HeadlessHost();
        GameSetup.Configure(host.Loop);
        var table = SoundCueTable.LoadFrom(host.Resources)!;
        var tracks = new List<string>();
        Assert.True(DevelopmentStarts.TryGet(SoundsStart.StartName, out var start));

        start(host.Loop);
        Assert.True(host.RunUntil(() =>
        {
            // Streams are noted while open, once per path in first-seen order, which matches the
            // Distinct list compared below.
            foreach (var stream in host.Audio.OpenStreams)
                if (!tracks.Contains(stream.Path))
                    tracks.Add(stream.Path);
            // The limit is 60 * 200 = 12,000 frames; running out of them fails the assertion.
            return _application.QuitRequested;
        }, maxFrames: 60 * 200));

        Assert.Equal(table.Cues.SelectMany(c => c.Sounds).Select(AudioService.PathOf), host.Audio.Played.Select(p => p.Path));
        Assert.Equal(table.Music.Select(m => m.Track).Concat(table.Ambient.Select(a => a.Track)).Distinct().Select(AudioService.PathOf),
            tracks);
    }
}
