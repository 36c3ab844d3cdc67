using MyGame.Narrative.Db;

namespace MyGame.Narrative;

/// <summary>The characters' outfits stored under "Character".</summary>
public sealed class CharacterState
{
    /// <summary>One record per character of the catalogue; found by id.</summary>
    public List<CharacterData> Characters = [];

    public bool IsDressingRoomUnlocked;

    public static CharacterState Default(CharactersDb? db) => new()
    {
        Characters = (db?.Characters ?? []).Select(c => CharacterData.For(c.Id)).ToList(),
    };

    public sealed class CharacterData
    {
        public string Id = "";

        /// <summary>The outfit worn.</summary>
        public string ClotheId = DressDb.DefaultDress;

        /// <summary>The outfits owned.</summary>
        public List<string> BoughtClothes = [DressDb.DefaultDress];

        public static CharacterData For(string id) => new() { Id = id };
    }
}
