namespace MyGame.Narrative;

/// <summary>The outfits the story characters wear and own, and the dressing room's availability.</summary>
public interface ICharacterController
{
    /// <summary>Writing saves.</summary>
    bool IsDressingRoomUnlocked { get; set; }

    /// <summary>The character's record, or null for an id the catalogue lacks.</summary>
    CharacterState.CharacterData? GetCharacter(string characterId);

    /// <summary>Wears an outfit, owning it first when needed, without charge.</summary>
    void SelectClothes(string characterId, string clothesId);

    /// <summary>Adds an outfit to the owned ones; no coins are involved.</summary>
    void BuyClothes(string characterId, string clothesId);

    /// <summary>Price of the character's next paid outfit: the first beyond the starting one is free.</summary>
    int GetDressCostForCharacter(string characterId);
}
