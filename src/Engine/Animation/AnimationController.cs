namespace Zeph.Engine.Animation;

/// <summary>
/// Named states over clips, read from resources/anim/&lt;name&gt;.json:
/// <c>{ "Default": "Idle", "States": [ { "Name": "Show", "Clip": "curtain_show", "Next": "ShowStatic" } ],
/// "Triggers": [ { "Name": "Attention", "State": "Attention" } ],
/// "Bools": [ { "Name": "Spinning", "WhenTrue": "Spin", "WhenFalse": "Idle" } ] }</c>.
/// Clip names are resource names under anim/.
/// </summary>
public sealed record AnimationController
{
    /// <summary>The state played whenever the player is enabled.</summary>
    public string Default = "";

    public AnimationStateEntry[] States = [];

    public AnimationTriggerEntry[] Triggers = [];

    public AnimationBoolEntry[] Bools = [];
}
