namespace MyGame.Databases;

/// <summary>Search modes named by the balance tables. The search itself has one behaviour.</summary>
public enum HoMode
{
    Text = 0,
    Siluet = 1,
    Pairs = 2,
    OneItem = 3,
    ThreeItems = 4,
    Masks = 5,
    Anagram = 6,
}
