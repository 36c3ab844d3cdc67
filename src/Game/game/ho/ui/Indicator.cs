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

    private static readonly List<Indicator> Live = [];

    public string Id { get; set; } = "";

    /// <summary>The first active marker with the id, or null.</summary>
    public static Indicator? Find(string id) => Live.FirstOrDefault(i => i.Id == id && i.IsActiveAndEnabled);

    protected override void Enabled()
    {
        if (!Live.Contains(this))
            Live.Add(this);
    }

    protected override void Disabled() => Live.Remove(this);

    protected override void Destroyed() => Live.Remove(this);
}
