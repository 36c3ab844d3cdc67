using System.Numerics;
using Zeph.Engine.Core;

namespace MyGame.Tutorial.Ui;

/// <summary>
/// One step's layout as a script block describes it. Positions are screen points in pixels (origin bottom left,
/// as the main camera projects world points); sizes are interface units of the 1920-wide canvas.
/// </summary>
public sealed class StepData
{
    public FlashLisghtData FlashLight { get; set; } = new();

    public InteractionZoneData interactionZone { get; set; } = new();

    public ArrowData Arrow { get; set; } = new();

    public TextData TextPanel { get; set; } = new();

    /// <summary>
    /// A scene object the light, the zone and the arrow stay on while the camera moves or zooms: their points are
    /// kept as world points beside it and projected again every frame. Null keeps them where the step put them.
    /// </summary>
    public SceneObject? Follow { get; set; }

    /// <summary>The lit hole; the tap zone has the same fields.</summary>
    public class FlashLisghtData
    {
        public bool Enabled { get; set; }

        /// <summary>Sized to the whole screen instead of <see cref="Size"/>.</summary>
        public bool ScreenSizeEnabled { get; set; }

        /// <summary>The size is multiplied by the view's scale factor.</summary>
        public bool IsScaled { get; set; }

        public Vector2 Position { get; set; }

        public Vector2 Size { get; set; }

        public FlashLightType Type { get; set; } = FlashLightType.Quad;

        /// <summary>Multiplies the width of the sliced picture's rounded edge.</summary>
        public float Border { get; set; } = 1f;

        public StepImageType ImageType { get; set; } = StepImageType.Sliced;
    }

    public sealed class InteractionZoneData : FlashLisghtData;

    public sealed class ArrowData
    {
        public bool Enabled { get; set; }

        public Vector2 Position { get; set; }

        public ArrowType Type { get; set; } = ArrowType.Bottom;
    }

    public sealed class TextData
    {
        /// <summary>Shows the tap-to-continue marker.</summary>
        public bool TapEnabled { get; set; }

        public bool Enabled { get; set; }

        public Vector2 Position { get; set; }

        /// <summary>The character panel's size; the simple panel keeps its own.</summary>
        public Vector2 Size { get; set; }

        /// <summary>Localisation key of the text.</summary>
        public string? Description { get; set; }

        /// <summary>The text box's size difference from the character panel's width, and its height.</summary>
        public Vector2 DescriptionSize { get; set; }

        public CharacterType Character { get; set; } = CharacterType.Joy;
    }
}
