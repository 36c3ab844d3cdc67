using System.Globalization;

namespace MyGame.Databases;

/// <summary>The hidden-object scene catalogue, at "Databases/HoScenes", in saga order.</summary>
public sealed class HoScenesDb
{
    public List<SceneData> Scenes = [];

    /// <summary>A new list of the scene ids in catalogue order.</summary>
    public List<string> GetScenesIds() => Scenes.Select(s => s.Id).ToList();

    /// <summary>Index of the first scene with the id; −1 when there is none.</summary>
    public int GetIndex(string id) => Scenes.FindIndex(s => s.Id == id);

    /// <summary>Authoring: appends a scene named after its 1-based position ("Scene_4" as the fourth).</summary>
    public SceneData CreateScene()
    {
        var scene = new SceneData { Id = string.Format(CultureInfo.InvariantCulture, "Scene_{0}", Scenes.Count + 1) };
        Scenes.Add(scene);
        return scene;
    }

    /// <summary>One scene. Picture fields hold paths under the resources folder; empty or null when unset.</summary>
    public sealed class SceneData
    {
        /// <summary>Key of the progress record, the settings asset (id + "Settings"), text keys and the opening countdown.</summary>
        public string Id = "";

        public string? Back;
        public string? BackLeft;
        public string? BackRight;

        /// <summary>Picture of the saga card and the start window of an open scene.</summary>
        public string? Preview;

        /// <summary>Picture of a closed chapter-closing card and the start window of a closed scene.</summary>
        public string? PreviewLocked;

        /// <summary>Picture of a quest that asks to complete this scene.</summary>
        public string? PreviewQuest;

        /// <summary>Item ids a win may award.</summary>
        public List<string> DroppedItems = [];

        /// <summary>Chapter-closing scene: opens only through the hub countdown.</summary>
        public bool IsFinal;

        public int Rating;

        /// <summary>Coins that skip the opening countdown.</summary>
        public int Cost;

        public int Star1Points;
        public int Star2Points;
        public int Star3Points;
        public int Star4Points;
        public int Star5Points;

        /// <summary>Seconds of the opening countdown of a chapter-closing scene.</summary>
        public int Timer;

        /// <summary>Every picture path the scene names, unset ones left out.</summary>
        public IEnumerable<string> Pictures() =>
            new[] { Back, BackLeft, BackRight, Preview, PreviewLocked, PreviewQuest }.OfType<string>().Where(p => p.Length > 0);

        /// <summary>Authoring: appends a dropped item named after its 1-based position.</summary>
        public string CreateItem()
        {
            var item = string.Format(CultureInfo.InvariantCulture, "Item_{0}", DroppedItems.Count + 1);
            DroppedItems.Add(item);
            return item;
        }
    }
}
