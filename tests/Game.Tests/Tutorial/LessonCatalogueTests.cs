/*
 * Registers the hub and search lesson blocks, then looks up each lesson id from the shipped
 * tutorial data in TutorialBlocks.
 */
using MyGame.Databases;
using MyGame.Tutorial.Db;
using Zeph.Engine.Resources;
using MyGame.Tutorial.Lessons;
using MyGame.Tutorial.Ui;

namespace MyGame.Tests.Tutorial;

/// <summary>Every lesson the tutorial data lists has a script block that draws its steps.</summary>
public sealed class LessonCatalogueTests
{
    [Fact]
    public void Every_lesson_in_the_data_has_a_registered_script_block()
    {
        HubLessons.Register();
        SearchLessons.Register();
        var lessons = new ResourceStore(ResourceStore.DefaultRoot).Load<TutorialDb>(DatabaseController.TutorialsPath)!.Tutorials;
        // The exact count matters because Assert.All passes on an empty list; a lesson added to
        // the data must change it.
        Assert.Equal(18, lessons.Count);
        Assert.All(lessons, lesson => Assert.True(TutorialBlocks.Has(lesson.Id), $"No script block for the lesson '{lesson.Id}'."));
    }
}
