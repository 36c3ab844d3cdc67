namespace MyGame.Daily.Db;

/// <summary>The prize wheel's slots, at "Databases/DailyBonus", in slot order: slot i sits i x 45 degrees round the
/// wheel, and slot 0 is the jackpot.</summary>
public sealed class DailyBonusDb
{
    public List<DroppedItemData> DroppedItems = [];

    public DroppedItemData? At(int index) => index >= 0 && index < DroppedItems.Count ? DroppedItems[index] : null;

    public sealed class DroppedItemData
    {
        /// <summary>The slot's name; the game never reads it.</summary>
        public string Id = "";

        /// <summary>Cumulative upper limit on a 1–100 scale: the slot is drawn when roll + 1 is below it and below
        /// no earlier slot's limit. The last slot's limit exceeds 100, so every roll draws a slot.</summary>
        public int Chance;

        public string? Icon;

        public List<RewardData> Rewards = [];
    }

    public sealed class RewardData
    {
        public string Id = "";

        public int Count;
    }
}
