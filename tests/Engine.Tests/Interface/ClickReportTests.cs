/*
 * Checks when the interface raises OnClicked for a button and a toggle, and that it does so ahead
 * of the widget's own listeners. The report handler and the listeners write into the same Journal,
 * so a single comparison covers both what was called and in which order.
 */
using System.Numerics;
using Zeph.Engine.Interface;

namespace Zeph.Engine.Tests.Interface;

/// <summary>The interface's click report, which the game's click sound hangs on.</summary>
public sealed class ClickReportTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_click_is_reported_before_the_listeners_only_when_it_acts_and_the_widget_sounds(
        bool interactable, bool clickSound, bool reported)
    {
        var bed = new UiTestBed();
        var root = bed.Canvas().Owner.Get<UiRect>()!;
        var button = bed.Button(root, "button", new Vector2(200, 200), new Vector2(100, 60));
        button.Interactable = interactable;
        button.ClickSound = clickSound;
        var toggle = bed.Box(root, "toggle", new Vector2(600, 200), new Vector2(100, 60)).Owner.Add<UiToggle>();
        toggle.Interactable = interactable;
        toggle.ClickSound = clickSound;
        toggle.OnValueChanged.Add(_ => bed.Journal.Add("toggle"));
        bed.Ui.OnClicked += w => bed.Journal.Add("reported " + w.Owner.Name);
        bed.Step();

        bed.Tap(200, 200);
        bed.Tap(600, 200);

        // A report needs both flags. A silent widget still runs its listeners, giving just the two
        // names, while a widget that is not interactable leaves the Journal empty even with its
        // sound on.
        string[] expected = (reported, interactable) switch
        {
            (true, _) => ["reported button", "button", "reported toggle", "toggle"],
            (false, true) => ["button", "toggle"],
            _ => [],
        };
        Assert.Equal(expected, bed.Journal);
    }
}
