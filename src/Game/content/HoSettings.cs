using Zeph.Common;

namespace MyGame.Databases;

/// <summary>
/// One scene's hidden objects with their authored placements, at the resource path scene id + "Settings".
/// Picture fields hold paths under the resources folder; empty or null when unset.
/// </summary>
public sealed class HoSettings
{
    public const string PathSuffix = "Settings";

    public List<ItemData> Items = [];
    public List<OverlapData> Overlaps = [];

    /// <summary>The placement of the scene's quest object, used by scripted levels.</summary>
    public OverridedItemData QuestItem = new();

    /// <summary>The placements scripted levels refer to by index.</summary>
    public List<FirstItemData> FirstItems = [];

    /// <summary>Scripted levels, one per quest.</summary>
    public List<Preset> Presets = [];

    /// <summary>The resource path of a scene's settings, such as "kitchenSettings".</summary>
    public static string PathFor(string sceneId) => sceneId + PathSuffix;

    public sealed class ItemData
    {
        /// <summary>The object id; also the key of the player's met-object records.</summary>
        public string Id = "";

        /// <summary>The object's alternative placements; a level uses one of them.</summary>
        public List<OverridedItemData> OverridedItems = [];
    }

    /// <summary>One placement of an object.</summary>
    public sealed class OverridedItemData
    {
        /// <summary>Id under which the placement takes part in a level (text key, slot, tap and hint matching).</summary>
        public string OverridedId = "";

        public int ComplexityLevel;
        public int OrderInLayer;
        public string? Icon;
        public Vec3 Position;

        /// <summary>Euler angles in degrees.</summary>
        public Vec3 Rotation;

        public float Scale;
        public ColorRgba Color = ColorRgba.White;

        /// <summary>Offset distance of the merged tap area.</summary>
        public float OffsetDistance = 0.1f;

        /// <summary>Vertex distance of the merged tap area.</summary>
        public float VertexDistance = 0.03f;

        public string? IconShadow;
        public Vec3 ShadowOffset;
        public Vec3 ShadowRotation;
        public float ShadowScale;

        /// <summary>Added to <see cref="OrderInLayer"/>.</summary>
        public int ShadowLayer;

        public string? IconSubShadow;
        public Vec3 SubShadowOffset;
        public Vec3 SubShadowRotation;
        public float SubShadowScale;
        public int SubShadowLayer;

        /// <summary>An overlap piece drawn whenever this placement is in the level; "" for none.</summary>
        public string OverlapId = "";
    }

    /// <summary>A foreground piece drawn over objects.</summary>
    public sealed class OverlapData
    {
        /// <summary>Also the name of the scene object created for it.</summary>
        public string Id = "";

        public string? Icon;
        public Vec3 Position;
        public int OrderInLayer;

        /// <summary>Drawn in every level, not only with an object that names it.</summary>
        public bool IsAlwaysInstantiate;
    }

    public sealed class FirstItemData
    {
        /// <summary>An <see cref="ItemData.Id"/>.</summary>
        public string Id = "";

        /// <summary>Index into that object's placements (the name is spelled so in the data).</summary>
        public int OverrideIdnex;

        /// <summary>Stands for the settings' <see cref="QuestItem"/>; then the id and index are ignored.</summary>
        public bool IsQuestItem;
    }

    /// <summary>A scripted level.</summary>
    public sealed class Preset
    {
        /// <summary>The level key for which it is played.</summary>
        public string QuestId = "";

        /// <summary>Indices into <see cref="FirstItems"/>, in slot order.</summary>
        public List<int> Items = [];

        /// <summary>The item winning this level awards.</summary>
        public string QuestItem = "";
    }
}
