/*
 * Keeps the player's counters, name and energy interval start in one state object that
 * PlayerController reads and changes. Init has to run before the values are used, since it loads
 * the record and repairs it. After that each property setter changes one field and saves, while
 * SetEnergy changes two fields under a single save.
 */
using Zeph.Components;
using Zeph.Engine.Logging;

namespace MyGame.Player;

/// <summary>The stored player record. Every setter writes and flushes at once; counters are never negative.</summary>
public sealed class PlayerModel : SaveComponent<PlayerState>
{
    public override string ComponentName => SaveKeys.Player;

    public int Coins
    {
        get => State.Coins;
        set
        {
            State.Coins = Math.Max(0, value);
            SaveModel(true);
        }
    }

    public int MaxEnergy
    {
        get => State.MaxEnergy;
        set
        {
            State.MaxEnergy = Math.Max(0, value);
            SaveModel(true);
        }
    }

    /// <summary>
    /// Not capped at MaxEnergy, and setting it leaves the interval start as it was;
    /// PlayerController goes through SetEnergy so that both move together.
    /// </summary>
    public int CurrentEnergy
    {
        get => State.CurrentEnergy;
        set
        {
            State.CurrentEnergy = Math.Max(0, value);
            SaveModel(true);
        }
    }

    public int Stars
    {
        get => State.Stars;
        set
        {
            State.Stars = Math.Max(0, value);
            SaveModel(true);
        }
    }

    /// <summary>
    /// Stored exactly as given: trimming, shortening and the refusal of an empty name happen in
    /// PlayerController.Name before the value gets here.
    /// </summary>
    public string Name
    {
        get => State.Name;
        set
        {
            State.Name = value;
            SaveModel(true);
        }
    }

    /// <summary>See <see cref="PlayerState.EnergyIntervalStartUtc"/>.</summary>
    public long EnergyIntervalStartUtc => State.EnergyIntervalStartUtc;

    /// <summary>Energy and the start of its recovery interval, written together in one flush.</summary>
    public void SetEnergy(int currentEnergy, long intervalStartUtc)
    {
        State.CurrentEnergy = Math.Max(0, currentEnergy);
        // 0 means no recovery is under way, so a negative start, such as -5, is stored as idle.
        State.EnergyIntervalStartUtc = Math.Max(0, intervalStartUtc);
        SaveModel(true);
    }

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    /// <summary>Loads the record and puts right values a damaged or hand-edited save could hold.</summary>
    public void Init()
    {
        Initialize();
        var state = State;
        if (state.Coins < 0 || state.CurrentEnergy < 0 || state.MaxEnergy < 0 || state.Stars < 0 || state.EnergyIntervalStartUtc < 0)
        {
            Log.Warning("The stored player record held negative values; they were set to 0.");
            // Assigned on the state directly, not through the setters, which would each save and
            // flush.
            state.Coins = Math.Max(0, state.Coins);
            state.CurrentEnergy = Math.Max(0, state.CurrentEnergy);
            state.MaxEnergy = Math.Max(0, state.MaxEnergy);
            state.Stars = Math.Max(0, state.Stars);
            state.EnergyIntervalStartUtc = Math.Max(0, state.EnergyIntervalStartUtc);
        }
        // Replaces only null; an empty name stays empty.
        state.Name ??= PlayerController.DEFAULT_PLAYER_NAME;
    }

    protected override PlayerState CreateDefaultState() => PlayerState.Default();
}
