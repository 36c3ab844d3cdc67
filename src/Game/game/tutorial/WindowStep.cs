namespace MyGame.Tutorial;

/// <summary>How far a window has got, as the tutorial hears it. The values follow the windows manager's own
/// window states (show started, shown, closed), so the manager can pass its state through as it is.</summary>
public enum WindowStep
{
    Showing = 0,
    Showed = 1,
    Closed = 2,
}
