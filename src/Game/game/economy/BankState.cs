namespace MyGame.Economy;

/// <summary>The bank's stored record, under "bank".</summary>
public sealed class BankState
{
    /// <summary>Names of the credited lots, in purchase order.</summary>
    public List<string> Lots = [];

    /// <summary>A purchase has been credited.</summary>
    public bool FirstPurchase;

    /// <summary>Store transaction ids already credited; a delivery of one of them again is never credited twice.</summary>
    public List<string> Transactions = [];

    public static BankState Default() => new();
}
