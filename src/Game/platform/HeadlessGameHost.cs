using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Platform;
using Zeph.Engine.Input;

namespace MyGame.Platform;

/// <summary>The game without a window: fixed steps as fast as possible, the wall clock moving with the frames.</summary>
public sealed class HeadlessGameHost : IGameHost
{
    private readonly HeadlessHost _host;
    private HeadlessWindowMode? _window;

    public HeadlessGameHost(LaunchOptions options)
    {
        _host = new HeadlessHost(new HeadlessOptions
        {
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
            FixedDelta = options.FixedDelta ?? 1f / 60f,
            Seed = options.Seed ?? Environment.TickCount,
            // The platform layer is the one place that reads the real time, once, to start the fake clock.
            WallClockStart = DateTime.Now,
            RethrowExceptions = false,
            CacheDirectory = CacheFolder.For(options),
        });
    }

    public EngineLoop Loop => _host.Loop;

    public bool QuitRequested { get; set; }

    public ScriptedInput Taps => _host.Input;

    public IWindowMode Window => _window ??= new HeadlessWindowMode(_host.Screen);

    public void Run(int? frames)
    {
        for (long i = 0; frames is null || i < frames; i++)
        {
            if (QuitRequested)
                return;
            _host.Step();
        }
    }

    public bool SaveScreenshot(string path) => false;

    public bool WritePicturesOfFrames(Func<string?> pictureOfFrame) => false;

    public void Dispose()
    {
    }
}
