using MyGame.Databases;
using MyGame.Tests.Support;
using MyGame.Tutorial;
using MyGame.Tutorial.Db;
using Zeph.Engine.Resources;
using Zeph.Main.Windows;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// The shipped eighteen lessons, played against what the game reports during the first hours: the triggers, the
/// step events of the searches, the hub and the windows, and the taps of the lessons' own steps, in order.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class ShippedTutorialTests
{
    private static readonly string[] CompletionOrder =
    [
        "FirstHoBlock", "FirstQuestCompleteBlock", "SecondQuestCompleteBlock", "PlayButtonBlock",
        "ThirdQuestCompleteBlock", "JournalButtonBlock", "FourthQuestCompleteBlock", "PlayButtonSecondBlock",
        "FifthQuestCompleteBlock", "FirstUpdateHubBlock", "PlayButtonThirdBlock", "HoTimerBlock", "MisclickBlock",
        "BoosterHourglassSelectBlock", "BoosterHourglassActivateBlock", "BuyEnergyBlock", "DressingRoomBlock",
        "UnlockHoHub",
    ];

    /// <summary>
    /// One action a line: "trigger id", "event id" (a step event), "open Window" (starts to show, then shown),
    /// "restore Window" (shown again after the window above it closed), "close Window", "reset Lesson step",
    /// "advance Lesson", "complete Lesson", "hide". After "->": the lesson steps the action must show ("Lesson k")
    /// and the lessons it must complete ("+Lesson"), in order; nothing after it means nothing may move.
    /// </summary>
    private static readonly string[] FirstHours =
    [
        // Consent in the loader, then the first dialog in the hub.
        "open GDPRWindow", "close GDPRWindow", "open DialogsWindow", "close DialogsWindow",

        // The forced first search in the kitchen: list, first object, the lamp, zooming in and out, the win.
        "trigger ho_kitchen_0 -> FirstHoBlock 0",
        "event FirstHoBlock -> FirstHoBlock 1",
        "event FirstHoBlock -> FirstHoBlock 2",
        "event FirstHoBlock -> FirstHoBlock 3",
        "event FirstHoBlock -> FirstHoBlock 4",
        "event hint_lamp -> FirstHoBlock 5",
        "event FirstHoBlock -> FirstHoBlock 6",
        "event zoom_up -> FirstHoBlock 7",
        "event FirstHoBlock -> FirstHoBlock 8",
        "event zoom_down -> FirstHoBlock 9",
        "event FirstHoBlock -> FirstHoBlock 10",
        "trigger misclick", "event hint_lamp",
        "event Complete_ho -> FirstHoBlock 11 +FirstHoBlock",
        "event Complete",
        "open WinWindow", "close WinWindow",

        // The hub: the journal opens by itself with quest_1 ready; then the second forced kitchen search.
        "trigger quest_1 -> FirstQuestCompleteBlock 0",
        "open JournalWindow -> FirstQuestCompleteBlock 1",
        "event Complete -> FirstQuestCompleteBlock 2 +FirstQuestCompleteBlock",
        "close JournalWindow", "open DialogsWindow", "close DialogsWindow",
        "trigger ho_kitchen_1", "event Complete_ho", "open WinWindow", "close WinWindow",
        "trigger quest_2 -> SecondQuestCompleteBlock 0",
        "open JournalWindow -> SecondQuestCompleteBlock 1",
        "event Complete -> SecondQuestCompleteBlock 2 +SecondQuestCompleteBlock",
        "close JournalWindow",

        // The play button, the saga map, the garden card and its start window.
        "trigger tutorial_4 -> PlayButtonBlock 0",
        "event PlayButtonBlock -> PlayButtonBlock 1",
        "open SagaWindow -> PlayButtonBlock 2",
        "event PlayButtonBlock -> PlayButtonBlock 3",
        "event PlayButtonBlock -> PlayButtonBlock 4",
        "open StartWindow -> PlayButtonBlock 5",
        "trigger ho_garden_0", "trigger misclick",
        "event Complete_ho -> PlayButtonBlock 6 +PlayButtonBlock",
        "open WinWindow", "close WinWindow",
        "trigger quest_3 -> ThirdQuestCompleteBlock 0",
        "open JournalWindow -> ThirdQuestCompleteBlock 1",
        "event Complete -> ThirdQuestCompleteBlock 2 +ThirdQuestCompleteBlock",
        "close JournalWindow",

        // The journal button, a quest's play button, the cellar.
        "trigger tutorial_5 -> JournalButtonBlock 0",
        "event JournalButtonBlock -> JournalButtonBlock 1",
        "open JournalWindow -> JournalButtonBlock 2",
        "event JournalButtonBlock -> JournalButtonBlock 3",
        "close JournalWindow",
        "open StartWindow -> JournalButtonBlock 4",
        "trigger ho_cellar_0",
        "event Complete_ho -> JournalButtonBlock 5 +JournalButtonBlock",
        "open WinWindow", "close WinWindow",
        "trigger quest_3.5 -> FourthQuestCompleteBlock 0",
        "open JournalWindow -> FourthQuestCompleteBlock 1",
        "event Complete -> FourthQuestCompleteBlock 2 +FourthQuestCompleteBlock",
        "close JournalWindow",

        // The saga map again, for the whisk in the kitchen.
        "trigger tutorial_7 -> PlayButtonSecondBlock 0",
        "event PlayButtonSecondBlock -> PlayButtonSecondBlock 1",
        "open SagaWindow -> PlayButtonSecondBlock 2",
        "event PlayButtonSecondBlock -> PlayButtonSecondBlock 3",
        "event PlayButtonSecondBlock -> PlayButtonSecondBlock 4",
        "open StartWindow -> PlayButtonSecondBlock 5",
        "trigger ho_kitchen_2",
        "event Complete_ho -> PlayButtonSecondBlock 6 +PlayButtonSecondBlock",
        "open WinWindow", "close WinWindow",
        "trigger quest_4 -> FifthQuestCompleteBlock 0",
        "open JournalWindow -> FifthQuestCompleteBlock 1",
        "event Complete -> FifthQuestCompleteBlock 2 +FifthQuestCompleteBlock",
        "close JournalWindow", "open DialogsWindow", "close DialogsWindow",

        // The first upgrade: the counter is bought, then the renovation quest completes.
        "trigger update_hub -> FirstUpdateHubBlock 0",
        "event FirstUpdateHubBlock -> FirstUpdateHubBlock 1",
        "event FirstUpdateHubBlock -> FirstUpdateHubBlock 2",
        "event counter",
        "event Complete -> FirstUpdateHubBlock 3 +FirstUpdateHubBlock",
        "open DialogsWindow", "close DialogsWindow",

        // The garden again, now against the clock: the clock lesson, then the first misclick penalty.
        "trigger tutorial_8 -> PlayButtonThirdBlock 0",
        "event PlayButtonThirdBlock -> PlayButtonThirdBlock 1",
        "open SagaWindow -> PlayButtonThirdBlock 2",
        "event PlayButtonThirdBlock",
        "open StartWindow -> PlayButtonThirdBlock 3",
        "trigger ho_garden_1",
        "trigger ho_timer -> HoTimerBlock 0",
        "event Complete_timer -> +PlayButtonThirdBlock HoTimerBlock 1 +HoTimerBlock",
        "trigger misclick -> MisclickBlock 0",
        "event Complete_misclick -> MisclickBlock 1 +MisclickBlock",
        "event Complete_ho", "open WinWindow", "close WinWindow",
        "trigger quest_7", "open JournalWindow", "close JournalWindow",

        // The next start window with hourglasses owned: choosing the booster, then its use in the search.
        "open SagaWindow",
        "trigger booster_hourglass_start -> BoosterHourglassSelectBlock 0",
        "trigger booster_paints_start",
        "open StartWindow -> BoosterHourglassSelectBlock 1",
        "event BoosterHourglassSelectBlock -> BoosterHourglassSelectBlock 2",
        "trigger ho_kitchen_3", "trigger ho_timer",
        "complete BoosterHourglassSelectBlock -> +BoosterHourglassSelectBlock",
        "trigger booster_hourglass_ho -> BoosterHourglassActivateBlock 0",
        "event update_timer -> BoosterHourglassActivateBlock 1",
        "event Complete_booster -> BoosterHourglassActivateBlock 2 +BoosterHourglassActivateBlock",
        "event Complete_ho", "open WinWindow", "close WinWindow",

        // Energy runs out at a start window: the free coffee in the shop.
        "open SagaWindow", "trigger booster_hourglass_start", "open StartWindow",
        "trigger buy_energy -> BuyEnergyBlock 0",
        "event BuyEnergyBlock -> BuyEnergyBlock 1",
        "event BuyEnergyBlock -> BuyEnergyBlock 2",
        "open ShopWindow -> BuyEnergyBlock 3",
        "hide",
        "event BuyEnergyBlock -> BuyEnergyBlock 4",
        "advance BuyEnergyBlock -> BuyEnergyBlock 5 +BuyEnergyBlock",
        "reset PlayButtonBlock 4", "reset PlayButtonSecondBlock 4", "reset JournalButtonBlock 3",
        "reset BoosterHourglassSelectBlock 0",
        "close ShopWindow", "restore StartWindow",
        "trigger ho_cellar_1", "event update_timer", "event Complete_ho", "open WinWindow", "close WinWindow",

        // More upgrades, the renovation's story windows.
        "event boxes", "event Complete", "open UpgradeCompleteWindow", "close UpgradeCompleteWindow",
        "event shelf", "event lamp", "open DialogsWindow", "close DialogsWindow",

        // The dressing room: the apron for Emma.
        "trigger tutorial_13.5 -> DressingRoomBlock 0",
        "event DressingRoomBlock -> DressingRoomBlock 1",
        "open DressingRoomWindow -> DressingRoomBlock 2",
        "event DressingRoomBlock -> DressingRoomBlock 3",
        "event DressingRoomBlock -> DressingRoomBlock 4",
        "event Complete -> DressingRoomBlock 5 +DressingRoomBlock",
        "close DressingRoomWindow",
        "trigger quest_12", "open JournalWindow", "close JournalWindow",

        // The final card of the chapter opens its countdown.
        "open SagaWindow",
        "trigger tutorial_13.7 -> UnlockHoHub 0",
        "event Complete -> UnlockHoHub 1 +UnlockHoHub",
        "close SagaWindow",
        "trigger ho_bakery_0", "event Complete_ho",
    ];

    [Fact]
    public void The_catalogue_holds_the_eighteen_lessons_with_the_booster_and_energy_lessons_where_callers_expect_them()
    {
        var db = new ResourceStore(ResourceStore.DefaultRoot).Load<TutorialDb>(DatabaseController.TutorialsPath);

        Assert.NotNull(db);
        var ids = db.Tutorials.Select(t => t.Id).ToList();
        Assert.Equal(CompletionOrder.Order(), ids.Order());
        Assert.Equal(TutorialIds.BoosterHourglassSelectBlock, ids[10]);
        Assert.Equal(TutorialIds.BuyEnergyBlock, ids[16]);
        Assert.All(db.Tutorials, t =>
        {
            Assert.All(t.UnlockConditions, condition => Assert.Contains(condition, ids));
            Assert.True(t.Steps.Count >= 2, t.Id);
            Assert.DoesNotContain(t.Steps.Skip(1).SkipLast(1), TutorialIds.IsFinalStep);
        });
        // The one lesson that ends on the step event after its last step, so a cancelled start window can take
        // it back a step.
        Assert.Equal(
            [TutorialIds.PlayButtonThirdBlock],
            db.Tutorials.Where(t => !TutorialIds.IsFinalStep(t.Steps[^1])).Select(t => t.Id));
    }

    [Fact]
    public void The_first_hours_start_advance_and_complete_every_lesson_in_turn()
    {
        using var bed = TutorialBed.Shipped();

        foreach (var line in FirstHours)
        {
            var (action, expected) = Split(line);
            bed.Take();
            Play(bed, action);
            var moved = bed.Take()
                .Where(e => e.StartsWith("show ", StringComparison.Ordinal) || e.StartsWith("completed ", StringComparison.Ordinal))
                .Select(e => e.StartsWith("show ", StringComparison.Ordinal) ? e[5..] : "+" + e[10..]);
            Assert.True(expected.SequenceEqual(moved), $"'{line}' moved: [{string.Join(", ", moved)}]");
        }

        Assert.Equal(CompletionOrder, bed.Tutorial.CompletedTutorials);
        Assert.Empty(bed.AvailableIds());
    }

    private static void Play(TutorialBed bed, string[] action)
    {
        switch (action[0])
        {
            case "trigger":
                bed.Tutorial.Show(action[1]);
                break;
            case "event":
                StepEvent(bed, action[1], () => bed.Tutorial.SetNextState(action[1]));
                break;
            case "open":
                Window(bed, action[1], WindowState.SHOW);
                Window(bed, action[1], WindowState.SHOWN);
                break;
            case "restore":
                Window(bed, action[1], WindowState.SHOWN);
                break;
            case "close":
                Window(bed, action[1], WindowState.CLOSED);
                break;
            case "reset":
                bed.Tutorial.Reset(action[1], int.Parse(action[2], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "advance":
                bed.Tutorial.AdvanceTutorial(action[1]);
                break;
            case "complete":
                bed.Tutorial.CompleteTutorial(action[1]);
                break;
            case "hide":
                bed.Tutorial.Hide();
                break;
            default:
                throw new ArgumentException("Unknown action " + action[0]);
        }
    }

    private static void Window(TutorialBed bed, string window, WindowState state)
    {
        var stepId = TutorialController.WindowStepId(window, state);
        StepEvent(bed, stepId, () => bed.Controller.OnwindowState(window, state));
    }

    /// <summary>No lesson that has not started may be waiting for a step event when it comes, and no two started
    /// ones may wait for the same one: the lessons are chained so that each event has one taker at most.</summary>
    private static void StepEvent(TutorialBed bed, string stepId, Action send)
    {
        var waiting = bed.Controller.Available.Where(a => a.NextStep == stepId).ToList();
        Assert.True(waiting.All(a => a.Started), $"'{stepId}' is awaited by a lesson that never started: {string.Join(", ", waiting.Where(a => !a.Started).Select(a => a.Id))}");
        Assert.True(waiting.Count <= 1, $"'{stepId}' is awaited by {string.Join(", ", waiting.Select(a => a.Id))}");
        send();
    }

    private static (string[] Action, List<string> Expected) Split(string line)
    {
        var parts = line.Split("->", 2);
        var action = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var tokens = parts.Length > 1 ? parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        var expected = new List<string>();
        for (var i = 0; i < tokens.Length; i++)
            expected.Add(tokens[i].StartsWith('+') ? tokens[i] : tokens[i] + " " + tokens[++i]);
        return (action, expected);
    }
}
