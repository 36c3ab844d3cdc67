/*
 * Passes outfit requests to a private CharacterModel, which changes and saves the records, and
 * logs a warning when the character has no record. It also prices a character's next dress from
 * the number of outfits owned and the dress catalogue. Init loads the records the other methods
 * work on.
 */
using MyGame.Databases;
using Zeph.Engine.Logging;

namespace MyGame.Narrative;

/// <summary>Keeps, per character, the outfit worn and the outfits owned.</summary>
public sealed class CharacterController : ICharacterController
{
    private readonly CharacterModel _model = new();

    public bool IsDressingRoomUnlocked
    {
        get => _model.IsDressingRoomUnlocked;
        set => _model.IsDressingRoomUnlocked = value;
    }

    public void Init() => _model.Init();

    public void Start()
    {
    }

    public void PrepareClear() => _model.PrepareClear();

    public void Clear() => _model.Clear();

    public CharacterState.CharacterData? GetCharacter(string characterId) => _model.Find(characterId);

    public void SelectClothes(string characterId, string clothesId)
    {
        if (!_model.SelectClothes(characterId, clothesId))
            Log.Warning($"No character '{characterId}' to dress in '{clothesId}'.");
    }

    public void BuyClothes(string characterId, string clothesId)
    {
        if (!_model.BuyClothes(characterId, clothesId))
            Log.Warning($"No character '{characterId}' to own '{clothesId}'.");
    }

    public int GetDressCostForCharacter(string characterId)
    {
        var owned = _model.Find(characterId)?.BoughtClothes.Count ?? 0;
        if (owned < 2)
            return 0;
        var dresses = DatabaseController.DressDb;
        // Two owned outfits already add one step: with a start cost of 100 and a step of 50, two
        // owned give 150 and three give 200. Fewer than two, or a character without a record, cost
        // nothing.
        return (dresses?.StartCost ?? 0) + (dresses?.CostStep ?? 0) * (owned - 1);
    }
}
