using System.Globalization;

namespace MyGame.Narrative.Db;

/// <summary>The story characters and their emotion pictures, at "Databases/Characters".</summary>
public sealed class CharactersDb
{
    public List<CharacterData> Characters = [];

    public CharacterData? Find(string id) => Characters.Find(c => c.Id == id);

    public List<string> GetCharactersIds() => Characters.Select(c => c.Id).ToList();

    /// <summary>Position of the character; −1 when there is none.</summary>
    public int GetIndex(string id) => Characters.FindIndex(c => c.Id == id);

    public CharacterData CreateCharacter()
    {
        var character = new CharacterData { Id = string.Format(CultureInfo.InvariantCulture, "Character_{0}", Characters.Count + 1) };
        Characters.Add(character);
        return character;
    }

    public sealed class CharacterData
    {
        /// <summary>Used in dialogs, quests, the dressing room and as a text-key suffix.</summary>
        public string Id = "";

        /// <summary>Template of the full figure; not read by the code.</summary>
        public string? Resource;

        /// <summary>Picture used when no emotion picture matches.</summary>
        public string? Icon;

        /// <summary>Preview picture of person quests.</summary>
        public string? QuestIcon;

        /// <summary>For a dressable character each id is outfit id + "_" + emotion.</summary>
        public List<EmotionData> Emotions = [];

        public EmotionData? FindEmotion(string id) => Emotions.Find(e => e.Id == id);

        /// <summary>Every picture path the character names, unset ones left out.</summary>
        public IEnumerable<string> Pictures() =>
            new[] { Icon, QuestIcon }.Concat(Emotions.Select(e => e.Icon)).OfType<string>().Where(p => p.Length > 0);

        public EmotionData CreateEmotion()
        {
            var emotion = new EmotionData { Id = string.Format(CultureInfo.InvariantCulture, "Emotion_{0}", Emotions.Count + 1) };
            Emotions.Add(emotion);
            return emotion;
        }
    }

    public sealed class EmotionData
    {
        public string Id = "";

        public string? Icon;

        /// <summary>Drawn in the dialog's thought cloud.</summary>
        public bool IsCloud;
    }
}
