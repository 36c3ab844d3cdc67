using Zeph.Common;

namespace MyGame.Databases;

/// <summary>
/// A search scene's ambient life, at the resource path scene id + "Ambience": pictures drawn over the background
/// (some of them moving), foreground pieces that move, and dust drifting in the light. Positions are world units
/// like the scene's settings; the art scripts keep each picture's position in step with where they draw it.
/// </summary>
public sealed class SceneAmbience
{
    public const string PathSuffix = "Ambience";

    public List<Piece> Pieces = [];

    /// <summary>Overlaps of the scene's settings that move once the level has placed them.</summary>
    public List<MovingOverlap> Overlaps = [];

    public List<Dust> DustClouds = [];

    /// <summary>The resource path of a scene's ambience, such as "kitchenAmbience".</summary>
    public static string PathFor(string sceneId) => sceneId + PathSuffix;

    /// <summary>A picture over the background; it moves when it names an animation controller.</summary>
    public sealed class Piece
    {
        public string Id = "";
        public string? Icon;

        /// <summary>Centre of the picture.</summary>
        public Vec3 Position;

        /// <summary>Where the animation scales and turns it from, relative to the picture's centre.</summary>
        public Vec3 Pivot;

        public int OrderInLayer;

        /// <summary>An animation controller under anim/, or empty for a still picture.</summary>
        public string Animation = "";
    }

    public sealed class MovingOverlap
    {
        public string Id = "";
        public Vec3 Pivot;
        public string Animation = "";
    }

    /// <summary>Specks drifting slowly in a round patch of light.</summary>
    public sealed class Dust
    {
        public string? Icon;
        public Vec3 Position;
        public float Radius = 1f;
        public float PerSecond = 4f;
        public int AtStart;
        public float MinLifetime = 4f;
        public float MaxLifetime = 8f;
        public float MinSpeed = 0.02f;
        public float MaxSpeed = 0.1f;
        public float Opacity = 0.6f;
        public int OrderInLayer;
    }
}
