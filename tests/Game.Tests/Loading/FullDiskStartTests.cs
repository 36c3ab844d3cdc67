using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Logging;
using Zeph.Engine.Persistence;

namespace MyGame.Tests.Loading;

/// <summary>
/// The game's own start on a disk with no room: the log cannot be written and neither can the save file. The
/// start must reach the play panel and Play must work; the save is written once there is room again.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class FullDiskStartTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("bakery-full-disk-").FullName;
    private readonly DiskFullSink _logFile = new();
    private FilePreferenceStore? _store;

    public void Dispose()
    {
        Log.RemoveSink(_logFile);
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void With_no_room_for_the_log_or_the_save_the_game_starts_plays_and_saves_once_there_is_room()
    {
        // A file where the save folder should be: no save write can succeed until it goes.
        var saveFolder = Path.Combine(_root, "save");
        File.WriteAllText(saveFolder, "in the way");
        Log.AddSink(_logFile);
        using var loader = new LoaderBed(bed: new GameTestBed(host =>
        {
            _store = new FilePreferenceStore(saveFolder, host.WallClock, writeInBackground: false);
            _store.AttachTo(host.Loop);
            return _store;
        }));

        loader.Open().RunToPanel();
        loader.TapPlay();
        loader.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, loader.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.True(_logFile.Refused > 0);
        Assert.True(_store!.FailuresInARow > 0);

        File.Delete(saveFolder);
        loader.Bed.Host.Step(FilePreferenceStore.RetryFrames + 1);

        Assert.Equal(0, _store.FailuresInARow);
        Assert.True(File.Exists(Path.Combine(saveFolder, FilePreferenceStore.FileName)));
    }

    /// <summary>A log file on a full disk, as its writer meets it: every line fails.</summary>
    private sealed class DiskFullSink : ILogSink
    {
        private int _refused;

        public int Refused => Volatile.Read(ref _refused);

        public void Write(LogKind kind, string message, string stackTrace)
        {
            Interlocked.Increment(ref _refused);
            throw new IOException("No space left on device");
        }
    }
}
