namespace MyGame.Tests.Support;

/// <summary>Puts a started game at a point of the story a test needs, without playing up to it.</summary>
public static class StoryPosition
{
    /// <summary>A player past the first dialog, so arriving at the hub opens no story window of its own over the
    /// windows a test opens there.</summary>
    public static void PastFirstDialog()
    {
        var quests = Game.Quests;
        if (quests.CompletedQuests.Contains(MyGame.Quests.QuestIds.Dialog1))
            return;
        quests.UnlockedQuests.RemoveAll(q => q.Id == MyGame.Quests.QuestIds.Dialog1);
        quests.CompletedQuests.Add(MyGame.Quests.QuestIds.Dialog1);
    }

    /// <summary>A player who has had the first search's lesson, so a kitchen level played with no wins yet is an
    /// ordinary level and not the guided first search.</summary>
    public static void PastFirstLesson()
    {
        if (!Game.Tutorial.CompletedTutorials.Contains(MyGame.Tutorial.TutorialIds.FirstHoBlock))
            Game.Tutorial.CompleteTutorial(MyGame.Tutorial.TutorialIds.FirstHoBlock);
    }
}
