namespace MyGame.Items;

/// <summary>An inventory entry. Once created it stays, even at a count of 0: an absent id reads as locked.</summary>
public sealed class ItemData
{
    public string Id = "";

    public int Count;
}
