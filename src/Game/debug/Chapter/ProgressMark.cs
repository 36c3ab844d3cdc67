using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;

namespace MyGame.Debug.Chapter;

/// <summary>
/// A short text that changes whenever the game moves on: the screen, the lesson step, the search list, the
/// purse and the story's and the hall's progress. Read only; the stuck watch compares it between steps.
/// </summary>
public static class ProgressMark
{
    /// <summary>The screen and the game's progress together: any change of either counts.</summary>
    public static string Of(ChapterSight sight) => sight.State + " | " + Story(sight);

    /// <summary>The game's progress alone, whatever screen shows it: a player going round the same screens
    /// without it changing is stuck too.</summary>
    public static string Story(ChapterSight sight)
    {
        var parts = new List<string>();
        if (sight.Loop.Scenes.FindFirst<TutorialView>() is { } tutorial)
            parts.Add($"lesson {tutorial.CurrentId}:{tutorial.CurrentIdx}:{tutorial.IsShowingStep}");
        if (sight.Loop.Scenes.FindFirst<HoSceneView>() is { } search)
            parts.Add($"search {search._view.ItemsLeft}:{string.Join(",", search._view.ListedIds)}:{search._view.IsWin}");
        if (Game.HasComponents)
        {
            parts.Add($"coins {Game.Player.Coins} energy {Game.Player.CurrentEnergy}");
            parts.Add($"quests {Game.Quests.CompletedQuests.Count}/{Game.Quests.UnlockedQuests.Count}");
            parts.Add($"lessons {Game.Tutorial.CompletedTutorials.Count}");
            parts.Add($"hall {Game.Hub.GetCompletedItemsCount()}");
            parts.Add($"items {Game.Items.Items.Sum(i => i.Count)}");
        }
        return string.Join(" | ", parts);
    }
}
