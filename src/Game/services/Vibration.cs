namespace Zeph.Main.Services;

/// <summary>
/// Long (200 ms) and short (50 ms) vibrations. A desktop has no vibrator, so both do nothing here; nothing in the
/// game calls them yet, and the player's vibration switch is for the callers to consult.
/// </summary>
public sealed class Vibration
{
    /// <summary>False on the desktop.</summary>
    public bool HasVibrator => false;

    public void VibrateLong()
    {
    }

    public void VibrateShort()
    {
    }
}
