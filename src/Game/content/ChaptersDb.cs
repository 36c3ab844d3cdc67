using System.Globalization;

namespace MyGame.Databases;

/// <summary>The chapters, at "Databases/Chapters". Authored, though the game's rules and screens do not read it.</summary>
public sealed class ChaptersDb
{
    public List<ChapterData> Chapters = [];

    /// <summary>Authoring: appends a chapter named after its 1-based position.</summary>
    public ChapterData CreateChapter()
    {
        var chapter = new ChapterData { Id = string.Format(CultureInfo.InvariantCulture, "Chapter_{0}", Chapters.Count + 1) };
        Chapters.Add(chapter);
        return chapter;
    }

    public sealed class ChapterData
    {
        public string Id = "";
        public string Description = "";

        /// <summary>Scene ids of the chapter.</summary>
        public List<string> HoScenes = [];

        /// <summary>Authoring: appends a scene id named after its 1-based position.</summary>
        public string CreateScene()
        {
            var scene = string.Format(CultureInfo.InvariantCulture, "Scene_{0}", HoScenes.Count + 1);
            HoScenes.Add(scene);
            return scene;
        }
    }
}
