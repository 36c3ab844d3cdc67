using System.Runtime.CompilerServices;
using Zeph.Engine.Core;

namespace MyGame.Ho.Ui;

/// <summary>
/// A named marker a lesson can point at: a placed object carries its object id, the level's fixed places carry
/// names such as "ho_panel" or "ho_timer". Only markers on active objects are found.
/// </summary>
public sealed class Indicator : Component
{
    public const string HoPanel = "ho_panel";
    public const string Lamp = "lamp";
    public const string HoTimer = "ho_timer";
    public const string Misclick = "misclick";

    // The fixed markers of the other screens a lesson points at.
    public const string PlayButton = "play_button";
    public const string JournalButton = "journal_button";
    public const string EnergyPanel = "energy_panel";
    public const string HoStartPlay = "ho_start_play";
    public const string FreeButton = "free_button";
    public const string CancelButton = "cancel_button";
    public const string Dresses = "dresses";
    public const string DressesRoot = "dresses_root";
    public const string SelectButton = "select_button";
    public const string SagaTimer = "saga_timer";

    // Per loop, so a marker of a loop that was dropped without tearing down (a test's) is never found.
    private static readonly ConditionalWeakTable<EngineLoop, List<Indicator>> Live = new();

    public string Id { get; set; } = "";

    /// <summary>The first active marker with the id, or null.</summary>
    public static Indicator? Find(string id) => EngineLoop.HasCurrent ? Find(EngineLoop.Current, id) : null;

    public static Indicator? Find(EngineLoop loop, string id) =>
        MarkersOf(loop).FirstOrDefault(i => i.Id == id && i.IsActiveAndEnabled);

    protected override void Enabled()
    {
        var live = MarkersOf(Loop);
        if (!live.Contains(this))
            live.Add(this);
    }

    protected override void Disabled() => MarkersOf(Loop).Remove(this);

    protected override void Destroyed() => MarkersOf(Loop).Remove(this);

    private static List<Indicator> MarkersOf(EngineLoop loop) => Live.GetValue(loop, static _ => []);
}
