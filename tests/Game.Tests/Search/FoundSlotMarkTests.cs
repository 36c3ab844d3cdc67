using MyGame.Ho.Ui;
using MyGame.Tests.Support;
using Zeph.Engine.Interface;

namespace MyGame.Tests.Search;

/// <summary>A find shows in its slot by shape and motion: the name is struck through and ticked while the object
/// flies there, the strike drawing across, and the refilled slot is plain again.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class FoundSlotMarkTests : IDisposable
{
    private readonly SearchBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_found_object_s_slot_is_struck_and_ticked_until_the_slot_refills()
    {
        _bed.Enter();
        var slot = Array.IndexOf(_bed.View.ListedIds.ToArray(), "teapot");
        Assert.True(slot >= 0);
        Assert.False(_bed.View.IsShownFound("teapot"));

        _bed.Tap("teapot");

        Assert.True(_bed.View.IsShownFound("teapot"), "the found object's slot looks unchanged");
        var mark = _bed.View._container.Owner.FindAllInDescendants<SlotFoundMark>().ElementAt(slot);
        var first = mark.Strike.LocalScale.X;
        _bed.Bed.Host.Step(10);
        Assert.True(mark.Strike.LocalScale.X > first, "the strike does not draw across the name");
        Assert.True(mark.Tick.Owner.ActiveInHierarchy);

        _bed.Land();

        Assert.False(mark.IsShown);
        Assert.False(mark.Strike.Owner.ActiveSelf);
        Assert.NotEqual("teapot", _bed.View.ListedIds[slot]);
    }
}
