using System.Numerics;
using MyGame.Quests.Db;
using MyGame.Quests.Ui;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>
/// The journal: every ready row's complete button first (scrolling the list to it), then, when the player opened
/// it from the hall, the play button of a row that asks for a scene to be played; else the journal is closed
/// (a journal that opened by itself after a win is closed, for the hall's lesson that may follow).
/// </summary>
public static class JournalChooser
{
    public static PlayStep? Next(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not JournalWindow journal)
            return null;
        if (journal.IsBlocked)
            return PlayStep.Wait(screen, "wait for the rewards to fly");
        if (!journal.IsQuestsPanelShown)
            return sight.Click(journal._questPanelButton, screen, "turn to the quests tab");
        var ready = journal.Rows.Where(r => r.IsAlive && r.CompleteButton.Owner.ActiveInHierarchy).ToList();
        foreach (var row in ready)
        {
            if (sight.Click(row.CompleteButton, screen, $"complete the ready row '{row.Data.Id}'", 0.8f) is { } complete)
                return complete;
        }
        if (ready.Count > 0)
            return ScrollTo(sight, screen, ready[0].CompleteButton.Owner, journal);
        if (!sight.Memory.JournalOpenedFromHall)
            return WindowReader.Close(sight, window, screen);
        foreach (var row in journal.Rows.Where(r => r.IsAlive && r.Data.Type == QuestType.CompleteHo && r.PlayButtonObject.ActiveInHierarchy))
        {
            if (sight.Click(row._playButton, screen, $"play the row '{row.Data.Id}'", 0.8f) is { } play)
                return play;
        }
        return WindowReader.Close(sight, window, screen);
    }

    /// <summary>A wheel step over the list towards a row that is out of its view.</summary>
    private static PlayStep ScrollTo(ChapterSight sight, string screen, Zeph.Engine.Core.SceneObject target, JournalWindow journal)
    {
        var at = journal.Owner.Get<UiRect>()?.ScreenRect is { } box ? new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2) : sight.Middle;
        var below = target.Get<UiRect>() is { } rect && rect.ScreenRect.Y + rect.ScreenRect.Height / 2 < at.Y;
        return new PlayStep(screen, "scroll the list to a ready row", input => input.Wheel(below ? -1 : 1, at));
    }
}
