/*
 * Numbers the kinds of item; a catalogue record starts as Simple.
 */
namespace MyGame.Items;

public enum ItemType
{
    Simple = 0,
    Booster = 1,
    Hint = 2,
    Quest = 3,
}
