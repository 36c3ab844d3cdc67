namespace MyGame.Tutorial.Ui;

/// <summary>The shape of a lit hole or a tap zone.</summary>
public enum FlashLightType
{
    Quad = 0,
    Circle = 1,
}

/// <summary>Which pointer a step shows: an arrow pointing from its side, or a pinch hand.</summary>
public enum ArrowType
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
    ZoomIn = 4,
    ZoomOut = 5,
}

/// <summary>The guide's picture beside a step's text; <see cref="None"/> selects the simple info panel.</summary>
public enum CharacterType
{
    Thinking = 0,
    Joy = 1,
    JoyMirrored = 2,
    None = 3,
}

/// <summary>How a lit hole's or zone's picture is drawn.</summary>
public enum StepImageType
{
    Simple = 0,
    Sliced = 1,
}
