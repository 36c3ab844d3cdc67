/*
 * Asks HubPreload for the pictures of the hall's windows and checks the list against the real
 * resources, without entering the hall. Some paths must be in it, search and painting pictures
 * must not, and each listed path must exist and appear once.
 */
using MyGame.Hub.Ui;
using MyGame.Tests.Support;

namespace MyGame.Tests.Hub;

/// <summary>What the hall gets ready on workers for its windows: what they show, never a level's band or a painting.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class HallWindowsPreloadTests
{
    [Fact]
    public void The_halls_windows_pictures_are_listed_and_a_levels_band_and_the_paintings_are_not()
    {
        using var bed = new GameTestBed();
        var loop = bed.Host.Loop;

        var listed = HubPreload.WindowPicturesOf(loop);

        // The first argument is the superset, so the list may hold more than these paths but must
        // contain them all. The daily picture is taken from the folder, whatever its name.
        Assert.Subset(listed.ToHashSet(), new HashSet<string>
        {
            "art/ui/saga/map.svg", "art/ui/journal/book.svg", "art/ui/dialog/speech_left.svg", "art/characters/emma/default_happy.svg",
            "art/ui/windows/preview_frame.svg", "art/scenes/garden/preview.svg", "art/hub/bakery_hall/preview.svg",
            "art/ui/daily/" + Path.GetFileName(Directory.EnumerateFiles(loop.Resources.FullPath("art/ui/daily"), "*.svg").First()),
        });
        Assert.DoesNotContain(listed, p => p.StartsWith("art/ui/search/", StringComparison.Ordinal));
        Assert.DoesNotContain(listed, p => p.EndsWith("/back.svg", StringComparison.Ordinal) || p.EndsWith("/hall.svg", StringComparison.Ordinal));
        Assert.All(listed, p => Assert.True(loop.Resources.Exists(p), p));
        Assert.Equal(listed.Count, listed.Distinct().Count());
    }
}
