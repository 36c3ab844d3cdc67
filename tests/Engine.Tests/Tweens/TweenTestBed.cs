using Zeph.Engine.Core;
using Zeph.Engine.Hosting;

namespace Zeph.Engine.Tests.Tweening;

/// <summary>A headless host stepping 1/16 s frames (exact in binary, so tween ends land on known frames).</summary>
internal sealed class TweenTestBed
{
    public const float Dt = 1f / 16f;

    public TweenTestBed() => Root = new SceneObject("Root");

    public HeadlessHost Host { get; } = new(new HeadlessOptions { FixedDelta = Dt });

    public SceneObject Root { get; }

    public long Frame => Host.Frame;

    public List<string> Journal { get; } = [];

    public void Note(string what) => Journal.Add($"{what}@{Host.Frame}");

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until something is written to the journal.</summary>
    public void RunUntilJournal(int maxFrames = 1000) => Assert.True(Host.RunUntil(() => Journal.Count > 0, maxFrames));

    /// <summary>Runs <paramref name="action"/> during the update pass of the next frame.</summary>
    public void DuringNextUpdate(Action action) => Root.Add<UpdateHook>(h => h.Action = action);

    private sealed class UpdateHook : Component
    {
        public Action? Action { get; set; }

        protected internal override void Update()
        {
            var action = Action;
            Action = null;
            action?.Invoke();
        }
    }
}
