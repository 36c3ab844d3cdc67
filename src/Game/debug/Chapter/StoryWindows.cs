/*
 * Picks one step per call for a story window, from what the window shows at that moment; no state
 * is kept here between calls. Each chooser returns null for a window of another type, else a wait,
 * a click, a tap or a key press. Input is queued only when the step is run, so its effect, such as
 * a typed name, is read on a later call.
 */
using MyGame.Narrative;
using Zeph.Engine.Input;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>The story's windows: dialogs (with the name entry), comic pages and the upgrade-complete show.</summary>
public static class StoryWindows
{
    public const string PlayerName = "Alex";

    /// <summary>Game seconds a phrase is read before clicking on.</summary>
    public const float ReadingSeconds = 0.6f;

    public static PlayStep? Dialog(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not DialogsWindow dialog)
            return null;
        // While the name field and its apply button exist, they are answered before any phrase,
        // and apply is clicked only once the text equals PlayerName exactly.
        if (dialog.NameEntry is { _nameInput: { } field, _applyButton: { } apply })
        {
            if (field.Text != PlayerName)
            {
                if (sight.PointOn(field) is not { } at)
                    return PlayStep.Wait(screen + " (name entry)", "wait for the name field");
                // Counted when the step is chosen: 'Sam' gives three Backspaces, an empty field
                // none. Without them the name would join the old text, fail the comparison above
                // and be typed again.
                var clear = field.Text.Length;
                return new PlayStep(screen + " (name entry)", $"type the name '{PlayerName}'", input =>
                {
                    input.Tap(at);
                    for (var i = 0; i < clear; i++)
                        input.PressKey(Key.Backspace);
                    input.TypeText(PlayerName);
                });
            }
            return sight.Click(apply, screen + " (name entry)", "click the name's apply button")
                ?? PlayStep.Wait(screen + " (name entry)", "wait for the apply button");
        }
        if (dialog.switchButton is not { Interactable: true } next)
            return PlayStep.Wait(screen, "wait for the next phrase");
        // Space stands in when Click yields no step, so a covered button does not stall the
        // dialog.
        return sight.Click(next, screen, $"read phrase {dialog.phraseIndex + 1} of '{dialog.DialogId}' and click on", ReadingSeconds)
            ?? ChapterSight.Key(screen, "press Space for the next phrase", Key.Space, ReadingSeconds);
    }

    public static PlayStep? Comic(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not FirstDialogWindow comic)
            return null;
        if (comic.switchButton is not { Interactable: true } next)
            return PlayStep.Wait(screen, "wait for the page");
        return sight.Click(next, screen, $"look at page {comic.phraseIndex + 1} and click on", ReadingSeconds)
            ?? ChapterSight.Key(screen, "press Space for the next page", Key.Space, ReadingSeconds);
    }

    public static PlayStep? UpgradeComplete(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not MyGame.Hub.Ui.UpgradeCompleteWindow reward)
            return null;
        // The claim button goes first; the tap in the middle is tried only when it yields no
        // click.
        if (sight.Click(reward._complete, screen, "claim the reward", 0.8f) is { } claim)
            return claim;
        if (reward._tapToContinue.ActiveInHierarchy)
        {
            var at = sight.Middle;
            return new PlayStep(screen, "tap to continue", input => input.Tap(at)) { Pause = 0.8f };
        }
        return WindowReader.MainButton(sight, window, screen) with { Pause = 0.8f };
    }
}
