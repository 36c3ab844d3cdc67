/*
 * Holds the characters' outfit records in the save and writes changes to them. Init loads the
 * state, replaces nulls and matches the records to the character catalogue; Find, SelectClothes
 * and BuyClothes then work on those live records. Both change methods return false, with nothing
 * changed, for a character without a record.
 */
using MyGame.Databases;
using Zeph.Components;
using Zeph.Main;

namespace MyGame.Narrative;

/// <summary>The stored outfits of the characters.</summary>
public sealed class CharacterModel : SaveComponent<CharacterState>
{
    public override string ComponentName => SaveKeys.Character;

    public List<CharacterState.CharacterData> Characters => State.Characters;

    public bool IsDressingRoomUnlocked
    {
        get => State.IsDressingRoomUnlocked;
        set
        {
            State.IsDressingRoomUnlocked = value;
            SaveModel(true);
        }
    }

    /// <summary>Loads the outfits and gives every catalogue character its record, so characters added by a
    /// content update can be dressed too.</summary>
    public void Init()
    {
        Initialize();
        State.Characters ??= [];
        // Null records must go before the loop below and the id lookups, which dereference each
        // entry. These repairs are written at once only if Reconcile also reports a change.
        State.Characters.RemoveAll(c => c is null);
        foreach (var character in State.Characters)
        {
            character.BoughtClothes ??= [];
            character.ClotheId ??= "";
        }
        var ids = (DatabaseController.CharactersDb?.Characters ?? []).Select(c => c.Id);
        if (ProgressRecords.Reconcile(State.Characters, ids, c => c.Id, CharacterState.CharacterData.For))
            SaveModel(true);
    }

    public CharacterState.CharacterData? Find(string id) => State.Characters.Find(c => c.Id == id);

    /// <summary>Wears an outfit, owning it first when needed (without charge).</summary>
    public bool SelectClothes(string characterId, string clothesId)
    {
        if (Find(characterId) is not { } character)
            return false;
        // Keeps the worn outfit among the owned ones. An outfit gained this way also counts
        // towards the price of the next dress.
        if (!character.BoughtClothes.Contains(clothesId))
            character.BoughtClothes.Add(clothesId);
        character.ClotheId = clothesId;
        SaveModel(true);
        return true;
    }

    /// <summary>Owns an outfit (no coins involved).</summary>
    public bool BuyClothes(string characterId, string clothesId)
    {
        if (Find(characterId) is not { } character)
            return false;
        // An outfit already owned is not added twice, since the dress price counts the entries;
        // the call still returns true but saves nothing.
        if (!character.BoughtClothes.Contains(clothesId))
        {
            character.BoughtClothes.Add(clothesId);
            SaveModel(true);
        }
        return true;
    }

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    /// <summary>
    /// Without a loaded catalogue the default state has no records.
    /// </summary>
    protected override CharacterState CreateDefaultState() => CharacterState.Default(DatabaseController.CharactersDb);
}
