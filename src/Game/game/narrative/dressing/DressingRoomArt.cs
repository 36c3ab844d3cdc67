/*
 * Holds the dressing room's picture paths as constants, which DressingRoomTemplate uses to build
 * the window and its cells. CharacterPreview swaps between the two character cell pictures when a
 * tab is chosen or left.
 */
namespace MyGame.Narrative.Dressing;

/// <summary>The pictures of the dressing room, taken from the interface kit.</summary>
public static class DressingRoomArt
{
    public const string CharacterCell = "art/ui/card.svg";
    public const string CharacterCellChosen = "art/ui/shop/card_featured.svg";
    public const string DressCell = "art/ui/windows/booster_slot.svg";
    public const string DressSelected = "art/ui/windows/booster_selected.svg";
    public const string FigureFrame = "art/ui/windows/preview_frame.svg";
    public const string Padlock = "art/ui/padlock.svg";
    public const string Arrow = "art/ui/hub/arrow.svg";
}
