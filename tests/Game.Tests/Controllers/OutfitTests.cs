/*
 * Checks dressing a character through the controllers of a ControllersBed: selecting, buying, the
 * price of the next outfit, and what a restart keeps. Each test builds its own bed and works by
 * string ids. The price depends on how many outfits are already owned, with the default one
 * counted from the start.
 */
using MyGame.Tests.Support;

namespace MyGame.Tests.Controllers;

/// <summary>Outfits worn and owned, and their prices.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class OutfitTests
{
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "apron" }, 150)]
    [InlineData(new[] { "apron", "summer" }, 200)]
    public void The_second_outfit_is_free_and_each_later_one_costs_a_step_more(string[] bought, int price)
    {
        using var bed = new ControllersBed();
        foreach (var dress in bought)
            bed.Character.BuyClothes("emma", dress);

        Assert.Equal(price, bed.Character.GetDressCostForCharacter("emma"));
    }

    [Fact]
    public void Wearing_an_outfit_owns_it_and_both_survive_a_kill()
    {
        var bed = new ControllersBed();
        var emma = bed.Character.GetCharacter("emma")!;
        Assert.Equal("default", emma.ClotheId);
        Assert.Equal(["default"], emma.BoughtClothes);

        // Selecting already adds apron to the owned list, so buying it next must not add it twice.
        // With default and apron owned the next price is 150; a duplicate would make it 200.
        bed.Character.SelectClothes("emma", "apron");
        bed.Character.BuyClothes("emma", "apron");
        Assert.Equal(150, bed.Character.GetDressCostForCharacter("emma"));

        using var restarted = bed.Restart(crash: true);
        var again = restarted.Character.GetCharacter("emma")!;
        Assert.Equal("apron", again.ClotheId);
        Assert.Equal(["default", "apron"], again.BoughtClothes);
    }

    [Fact]
    public void A_character_the_catalogue_lacks_has_no_record_and_dressing_it_changes_nothing()
    {
        using var bed = new ControllersBed();

        bed.Character.SelectClothes("nobody", "apron");
        bed.Character.BuyClothes("nobody", "apron");

        Assert.Null(bed.Character.GetCharacter("nobody"));
        Assert.Equal(0, bed.Character.GetDressCostForCharacter("nobody"));
    }
}
