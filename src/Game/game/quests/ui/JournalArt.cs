/*
 * Names the asset paths of the journal's SVG pictures in one place; JournalWindowTemplate draws
 * the book, tabs, rows and cells from them and loads both counter pictures so a row can switch
 * between them.
 */
namespace MyGame.Quests.Ui;

/// <summary>The journal's pictures.</summary>
public static class JournalArt
{
    public const string Book = "art/ui/journal/book.svg";
    public const string Row = "art/ui/journal/quest_row.svg";
    public const string CounterDone = "art/ui/journal/counter_done.svg";
    public const string CounterActive = "art/ui/journal/counter_active.svg";
    public const string RewardArea = "art/ui/journal/reward_area.svg";
    public const string InventoryCell = "art/ui/journal/inventory_cell.svg";
    public const string TabSelected = "art/ui/journal/tab_selected.svg";
    public const string TabUnselected = "art/ui/journal/tab_unselected.svg";
}
