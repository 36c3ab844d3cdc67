namespace Zeph.Main.Services;

/// <summary>The player's consent to the terms of use and the privacy policy, under "gdpr".</summary>
public sealed class GDPRState
{
    /// <summary>The player pressed the accept button.</summary>
    public bool Applied;

    /// <summary>Which wording of the terms was accepted; 0 when none was.</summary>
    public int ConsentVersion;

    /// <summary>When it was accepted, in UTC (round-trip format); empty when it was not.</summary>
    public string AppliedAtUtc = "";

    public static GDPRState Default() => new();
}
