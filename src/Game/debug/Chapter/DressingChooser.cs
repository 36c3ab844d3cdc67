using MyGame.Narrative.Dressing;
using MyGame.Quests.Db;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>
/// The dressing room, while the story asks for a new outfit: put on an outfit already owned, else buy the one
/// shown when it is free, else look at the next one; closed when nothing is asked.
/// </summary>
public static class DressingChooser
{
    public static PlayStep? Next(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not DressingRoomWindow room)
            return null;
        if (!DressAsked())
            return WindowReader.Close(sight, window, screen);
        if (sight.Click(room._selectButton, screen, $"put on '{room.SelectedDressId}'", 0.8f) is { } wear)
            return wear;
        // Coins go to the hall: an outfit is only bought when it is free.
        if (room.IsFree && sight.Click(room._buyButton, screen, $"take the free outfit '{room.SelectedDressId}'", 0.8f) is { } buy)
            return buy;
        var next = room.DressItems.Where(d => d.IsAlive && !d._locked.ActiveInHierarchy && d.Index > room.SelectedDress).OrderBy(d => d.Index).FirstOrDefault();
        return sight.Click(next?._button, screen, $"look at the outfit '{next?.Id}'", 0.6f)
            ?? WindowReader.Close(sight, window, screen);
    }

    /// <summary>The story has an open quest for a character's new outfit.</summary>
    public static bool DressAsked() =>
        Game.HasComponents && Game.Quests.UnlockedQuests.Exists(q => q.Type == QuestType.Person && !Game.Quests.CompletedQuests.Contains(q.Id));
}
