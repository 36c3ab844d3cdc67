using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Animation;

/// <summary>A clip tied to the objects of one player: its tracks bound, its events checked and in time order.</summary>
internal sealed class BoundClip
{
    private readonly TrackBinding[] _tracks;

    private BoundClip(string name, double length, bool loops, ClipEvent[] events, TrackBinding[] tracks)
    {
        Name = name;
        Length = length;
        Loops = loops;
        Events = events;
        _tracks = tracks;
    }

    public string Name { get; }

    public double Length { get; }

    /// <summary>True for a looping clip of some length; a zero-length clip never loops.</summary>
    public bool Loops { get; }

    public ClipEvent[] Events { get; }

    public static BoundClip Bind(string name, AnimationClip clip, SceneObject root)
    {
        var length = float.IsNaN(clip.Length) || clip.Length < 0 ? 0 : clip.Length;
        var events = new List<ClipEvent>();
        foreach (var e in clip.Events ?? [])
        {
            if (e is null)
                continue;
            if (!Enum.TryParse<AnimationEventKind>(e.Call, ignoreCase: true, out var kind) || !Enum.IsDefined(kind))
            {
                Log.WarningOnce($"anim-call:{name}:{e.Call}", $"Animation clip '{name}': unknown event call '{e.Call}'.");
                continue;
            }
            if (e.Time < 0 || e.Time > length)
            {
                Log.WarningOnce($"anim-time:{name}:{e.Time}", $"Animation clip '{name}': event at {e.Time} s lies outside its {length} s.");
                continue;
            }
            events.Add(new ClipEvent(e.Time, kind));
        }
        var tracks = (clip.Tracks ?? [])
            .Where(t => t is not null)
            .Select(t => TrackBinding.Create(t, root, name))
            .OfType<TrackBinding>()
            .ToArray();
        return new BoundClip(name, length, clip.Loop && length > 0, [.. events.OrderBy(e => e.Time)], tracks);
    }

    /// <summary>Writes every track's value at <paramref name="time"/> seconds into the clip.</summary>
    public void Apply(double time)
    {
        foreach (var track in _tracks)
            track.Apply(time);
    }

    internal readonly record struct ClipEvent(double Time, AnimationEventKind Kind);
}
