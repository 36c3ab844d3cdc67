namespace MyGame.Databases;

/// <summary>The balance numbers, at "Databases/Balance". Times are seconds.</summary>
public sealed class BalanceDb
{
    /// <summary>Energy and energy maximum of a new player.</summary>
    public int StartEnergy;

    /// <summary>Seconds per restored energy unit.</summary>
    public int RestoreEnergyTime;

    /// <summary>An energy bonus the game does not read.</summary>
    public int BonusEnergy;

    /// <summary>Energy that starting a search level costs.</summary>
    public int HoStartCost;

    /// <summary>Length of a search level's clock.</summary>
    public int HoTimer;

    /// <summary>Not read: the misclick rule uses a fixed count.</summary>
    public int MissclicksInSequence;

    /// <summary>Seconds a misclick penalty takes off the level clock.</summary>
    public int Fine;

    public int ComboStartTime;
    public int ComboTime;

    /// <summary>Coins asked for extra time after the clock ran out.</summary>
    public int FailCoinsCost;

    /// <summary>Seconds of extra time bought that way.</summary>
    public int FailTimer;

    /// <summary>Points per found object, times the combo multiplier.</summary>
    public int ItemCost;

    /// <summary>Points per second left on the clock when the level is won.</summary>
    public int SecondCost;

    public List<ModeData> Modes = [];
    public List<ComplexityData> Complexities = [];
    public int MinComplexity;
    public int MaxComplexity;
    public int UpComplexityGamesCount;
    public int UpComplexityValueFirst;
    public int UpComplexityValue;
    public int DownComplexityGamesCount;
    public int DownComplexityValue;

    /// <summary>Authoring: appends a mode entry with its defaults.</summary>
    public ModeData CreateModeItem()
    {
        var mode = new ModeData();
        Modes.Add(mode);
        return mode;
    }

    /// <summary>Authoring: appends a complexity entry with its defaults.</summary>
    public ComplexityData CreateComplexityItem()
    {
        var complexity = new ComplexityData();
        Complexities.Add(complexity);
        return complexity;
    }

    public sealed class ModeData
    {
        public HoMode Mode = HoMode.Text;

        /// <summary>Picture path; empty or null when unset.</summary>
        public string? Icon;

        public int ItemsOnShow;
        public int Probability;
    }

    public sealed class ComplexityData
    {
        /// <summary>Left unset by the authoring operation.</summary>
        public List<HoMode>? Modes;

        public int Timer = 120;
        public int MinItemsCount;
        public int MaxItemsCount;
        public int ItemsComplexity;
        public int GarbageValue;
    }
}
