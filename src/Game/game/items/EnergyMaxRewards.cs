namespace MyGame.Items;

/// <summary>What an "energy_max" reward does where it is granted.</summary>
public enum EnergyMaxRewards
{
    /// <summary>Quests and the daily bonus: it is only an inventory item.</summary>
    StoredAsItem,

    /// <summary>Shop lots and bank purchases: it raises the maximum and fills energy up to it.</summary>
    RaiseMaximum,
}
