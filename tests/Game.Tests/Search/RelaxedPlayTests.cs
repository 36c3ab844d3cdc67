/*
 * Checks relaxed play end to end: the level's clock and penalties, the energy gate, the tutorial's
 * clock and energy lessons, and the return of the clock when the mode is switched off. Relax turns
 * the mode on before the step under test, and SearchBed supplies the running game. The setting is
 * reached through the MSettings singleton and its effect is read back from Game.Ho, Game.Tutorial
 * and LevelTimers.
 */
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Tests.Support;
using MyGame.Tutorial;
using Zeph.Engine.Animation;
using Zeph.Main.Services;

namespace MyGame.Tests.Search;

/// <summary>Relaxed play in a real level: no clock, no misclick penalty and no energy cost, and the win still pays.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class RelaxedPlayTests : IDisposable
{
    private readonly SearchBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// SwitchRelaxedMode is a toggle, so the guard keeps a call from turning the mode off when it
    /// is already on.
    /// </summary>
    private static void Relax()
    {
        if (!MSettings.Instance.RelaxedMode)
            MSettings.Instance.SwitchRelaxedMode();
    }

    [Fact]
    public void A_relaxed_level_shows_no_clock_and_its_fourth_miss_costs_nothing_but_still_shows_its_ring()
    {
        Relax();
        _bed.Enter(clock: true);

        for (var i = 0; i < HoSceneView.MisclicksForPenalty + 2; i++)
            _bed.Tap(SearchBed.Empty);

        Assert.False(Game.Ho.ShowTimer);
        // Remaining gives -1 when no level clock exists, which differs from the 0 of a clock that
        // has run out.
        Assert.Equal(-1, LevelTimers.Remaining(LevelTimers.Clock));
        Assert.Null(Indicator.Find(Indicator.Misclick));
        Assert.Contains(_bed.View.EffectsContainer.Owner.FindAllInDescendants<AnimationPlayer>(),
            a => a.ControllerName == MissRippleTemplate.ControllerName);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    public void A_relaxed_level_starts_free_even_without_energy_and_its_win_pays(bool relaxed, int energy)
    {
        if (relaxed)
            Relax();
        var scene = DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == SearchBed.SceneId);
        Game.Ho.UnlockHo(SearchBed.SceneId);
        // UpdateEnergy takes a difference, not a level: with 5 energy and a target of 0 it is
        // passed -5.
        Game.Player.UpdateEnergy(energy - Game.Player.CurrentEnergy);

        var started = Game.Ho.LoadHo(scene, SearchBed.SmallQuest);

        // At zero energy the ordinary level is refused and the relaxed one starts. Energy is
        // unchanged in both cases, and the refused case ends here because no scene follows.
        Assert.Equal(relaxed, started);
        Assert.Equal(energy, Game.Player.CurrentEnergy);
        if (!relaxed)
            return;
        _bed.Bed.FinishSceneChange();
        Assert.True(_bed.Bed.Host.RunUntil(() => !_bed.View.IsLocked, maxFrames: 600));
        // There may be no record before the first win, which counts as 0. The number is read
        // before the taps because the last find adds the win.
        var wins = Game.Ho.GetHoData(SearchBed.SceneId)?.Wins ?? 0;
        _bed.Tap("teapot");
        _bed.Tap("scales");
        _bed.Land();

        // A lower bound is used because two quick finds can score more than twice the item cost
        // through the combo multiplier.
        Assert.True(_bed.View.Points >= 2 * DatabaseController.BalanceDb!.ItemCost);
        Assert.Equal(wins + 1, Game.Ho.GetHoData(SearchBed.SceneId)!.Wins);
    }

    [Fact]
    public void A_fresh_relaxed_game_passes_the_clock_and_energy_lessons_when_the_story_reaches_them()
    {
        Relax();
        var tutorial = Game.Tutorial;
        // The story up to the clock, lesson by lesson.
        foreach (var id in new[] { "FirstHoBlock", "FirstQuestCompleteBlock", "SecondQuestCompleteBlock", "PlayButtonBlock",
                     "ThirdQuestCompleteBlock", "JournalButtonBlock", "FourthQuestCompleteBlock", "PlayButtonSecondBlock",
                     "FifthQuestCompleteBlock" })
            tutorial.CompleteTutorial(id);
        // Confirms that the story has reached the clock lesson, so the empty list below cannot be
        // due to a lesson that was still locked.
        Assert.True(tutorial.IsTutorialUnlocked(TutorialIds.HoTimerBlock));
        var shown = new List<int>();
        tutorial.OnShowAction += (_, step) => shown.Add(step);

        // The clock lesson's trigger, as the story fires it.
        tutorial.Show("ho_timer");

        Assert.All(RelaxedPlayLessons.Skipped, id => Assert.Contains(id, tutorial.CompletedTutorials));
        Assert.Empty(shown);
        // The lessons beside them still open.
        Assert.True(tutorial.IsTutorialUnlocked("FirstUpdateHubBlock"));
    }

    [Fact]
    public void Switching_relaxed_play_off_brings_the_story_s_clock_back()
    {
        // The flag is set before relaxing. It then reads false while the mode is on and true again
        // afterwards, so the mode hides the stored value without overwriting it.
        Game.Ho.ShowTimer = true;
        Relax();
        Assert.False(Game.Ho.ShowTimer);

        MSettings.Instance.SwitchRelaxedMode();

        Assert.True(Game.Ho.ShowTimer);
    }
}
