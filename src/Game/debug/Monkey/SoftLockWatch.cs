namespace MyGame.Debug.Monkey;

/// <summary>
/// Judges whether the screen still answers input: the screen's state (scene, curtain, windows) must change within
/// <see cref="LimitSeconds"/> of game time while random input keeps coming, since every healthy screen answers the
/// back key or a click within its animations' length. A state that outlasts the limit is a soft lock.
/// </summary>
public sealed class SoftLockWatch(float limitSeconds)
{
    private string _state = "";
    private float _unchanged;

    public float LimitSeconds { get; } = limitSeconds;

    /// <summary>The state that stayed put too long, once found; later frames do not replace it.</summary>
    public string? StuckState { get; private set; }

    /// <summary>Feeds one frame: the screen's state now and the game seconds the frame took.</summary>
    public void Observe(string state, float deltaSeconds)
    {
        if (state != _state)
        {
            _state = state;
            _unchanged = 0;
            return;
        }
        _unchanged += deltaSeconds;
        if (_unchanged > LimitSeconds && StuckState is null)
            StuckState = state;
    }
}
