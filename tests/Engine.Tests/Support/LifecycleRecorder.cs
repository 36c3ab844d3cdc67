/*
 * Turns component hooks into plain strings that tests can compare. Each override passes its hook's
 * name to Note, which appends one line to Journal. Recorders and other writers given the same list
 * share one sequence, so the order between objects can be checked too.
 */
using Zeph.Engine.Core;

namespace Zeph.Engine.Tests.Support;

/// <summary>Writes every hook it receives, with the frame it came in, to a shared journal.</summary>
internal sealed class LifecycleRecorder : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "c";

    public Action<LifecycleRecorder>? OnUpdateDo { get; set; }

    /// <summary>
    /// A recorder labelled "first" that is disabled in frame 2 adds "first.Disabled@2".
    /// </summary>
    private void Note(string hook) => Journal.Add($"{Label}.{hook}@{Clock.Frame}");

    protected internal override void Created() => Note("Created");

    protected internal override void Enabled() => Note("Enabled");

    protected internal override void FirstUpdate() => Note("FirstUpdate");

    protected internal override void Update()
    {
        Note("Update");
        // Called after the note, so the update is on record whatever the action does.
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void AfterUpdate() => Note("AfterUpdate");

    protected internal override void Disabled() => Note("Disabled");

    protected internal override void Destroyed() => Note("Destroyed");

    protected internal override void FocusChanged(bool hasFocus) => Note(hasFocus ? "Focus" : "FocusLost");
}
