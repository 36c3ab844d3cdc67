using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;

namespace Zeph.Engine.Tests.Animation;

/// <summary>A headless host with clips and controllers served from memory and a relay that journals events.</summary>
internal sealed class AnimationTestBed
{
    public AnimationTestBed(float dt = 1f / 16f, string? resourcesRoot = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { FixedDelta = dt, ResourcesRoot = resourcesRoot });
        Root = new SceneObject("Root");
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public List<string> Events { get; } = [];

    public void Step(int frames = 1) => Host.Step(frames);

    public void AddClip(string name, AnimationClip clip) => Host.Resources.Add("anim/" + name, clip);

    /// <summary>A controller whose states play the clips named like them; the first state is the default.</summary>
    public void AddController(string name, params (string State, string Next)[] states) =>
        Host.Resources.Add("anim/" + name, new AnimationController
        {
            Default = states[0].State,
            States = [.. states.Select(s => new AnimationStateEntry { Name = s.State, Clip = s.State, Next = s.Next })],
        });

    /// <summary>An object with a relay (journalling "Kind" or "Kind@frame") and then a player.</summary>
    public AnimationPlayer AddPlayer(string controller, SceneObject? obj = null, bool withFrames = false)
    {
        obj ??= new SceneObject("Animated", Root);
        var relay = obj.Add<AnimationEventRelay>();
        relay.OnAnyEvent += kind => Events.Add(withFrames ? $"{kind}@{Host.Frame}" : kind.ToString());
        return obj.Add<AnimationPlayer>(p => p.ControllerName = controller);
    }

    public static AnimationClip Clip(float length, bool loop, params (float Time, string Call)[] events) => new()
    {
        Length = length,
        Loop = loop,
        Events = [.. events.Select(e => new AnimationClipEvent { Time = e.Time, Call = e.Call })],
    };
}
