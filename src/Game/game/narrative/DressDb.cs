using System.Globalization;

namespace MyGame.Narrative.Db;

/// <summary>The dressable characters, their outfits and the outfit prices, at "Databases/Dresses".</summary>
public sealed class DressDb
{
    public const string DefaultDress = "default";

    public List<CharacterData> Characters = [];

    /// <summary>Base price of paid outfits, in coins.</summary>
    public int StartCost;

    /// <summary>Price increase per outfit already owned.</summary>
    public int CostStep;

    public CharacterData? Find(string id) => Characters.Find(c => c.Id == id);

    public List<string> GetCharactersIds() => Characters.Select(c => c.Id).ToList();

    public int GetIndex(string id) => Characters.FindIndex(c => c.Id == id);

    public CharacterData CreateCharacter()
    {
        var character = new CharacterData { Id = string.Format(CultureInfo.InvariantCulture, "Character_{0}", Characters.Count + 1) };
        Characters.Add(character);
        return character;
    }

    public sealed class CharacterData
    {
        /// <summary>The same id as in the characters catalogue.</summary>
        public string Id = "";

        public string? IconPreview;

        public bool IsLocked;

        public List<DressData> Dresses = [];

        public DressData? FindDress(string id) => Dresses.Find(d => d.Id == id);

        public DressData CreateDress()
        {
            var dress = new DressData { Id = string.Format(CultureInfo.InvariantCulture, "Dress_{0}", Dresses.Count + 1) };
            Dresses.Add(dress);
            return dress;
        }
    }

    public sealed class DressData
    {
        /// <summary>Outfit id; "default" is the starting outfit.</summary>
        public string Id = "";

        /// <summary>Template; not read by the code.</summary>
        public string? Resource;

        public string? Icon;

        public bool IsLocked;

        /// <summary>The emotion the outfit is previewed with.</summary>
        public string Emotion = "";
    }
}
