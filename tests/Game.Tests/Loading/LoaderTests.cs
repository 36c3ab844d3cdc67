/*
 * Runs the game's own loader scene frame by frame, from the logo through consent and the loading
 * states to the play panel, and then presses Play to see where it leads. Most tests call Open,
 * then RunToPanel, which brings the panel to where it takes a press, then TapPlay and
 * FinishSceneChange; the scene name is checked after that last call. The ones about the states and
 * the fade step the host themselves, because they need the frames in between. Flags such as the
 * forced search are set between the panel and the press, since Play is what reads them.
 */
using MyGame.Databases;
using MyGame.Platform;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Main;
using Zeph.Main.Loading;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace MyGame.Tests.Loading;

[Collection(GameCoreCollection.Name)]
public sealed class LoaderTests : IDisposable
{
    /// <summary>
    /// Length of one frame in seconds, used to turn the loader's delays into frame counts.
    /// </summary>
    private const double FrameTime = 1.0 / 60;

    /// <summary>
    /// Not readonly, because the test of a new player swaps in a bed without consent.
    /// </summary>
    private LoaderBed _l = new();

    public void Dispose() => _l.Dispose();

    [Fact]
    public void With_consent_on_record_the_states_run_on_consecutive_frames_and_the_panel_fades_in_after_the_delay()
    {
        _l.Open();
        var host = _l.Bed.Host;
        long logoEnd = -1;
        // The logo's stop action has to exist before its end can be observed, and the handler must
        // be attached before it completes, or logoEnd would stay at -1.
        host.RunUntil(() => host.Loop.Scenes.FindFirst<Loader>() is { animStopAction: not null }, maxFrames: 5);
        _l.Loader.animStopAction!.OnComplete += () => logoEnd = host.Frame;
        // What each step has done by the end of its frame.
        var seen = new List<string>();
        var panel = _l.Panel;
        // The condition doubles as a probe: it is asked as the frames go by, notes the state and
        // what exists by then, and ends the run once the panel is active.
        host.RunUntil(() =>
        {
            var step = _l.Loader.stateLoader;
            seen.Add($"{step}: purchase {_l.Bed.Core.PurchaseService is not null}, migrations {_l.Bed.Store.HasKey(SaveKeys.Migrations)}, " +
                $"components {BaseLoaderComponents.TimeManager is not null}");
            return panel.Owner.ActiveSelf;
        }, maxFrames: 600);
        var shownAt = host.Frame;

        Assert.Equal(Loader.LogoState, _l.Loader.animatorLoader!.CurrentState);
        Assert.True(logoEnd > 0);
        // The history pairs each state with its frame. Consent falls on the frame the logo ends
        // and the other four follow one frame apart, so the last is logoEnd + 4.
        Assert.Equal(
            [(StateLoader.GDPR, logoEnd), (StateLoader.ObtainServerData, logoEnd + 1), (StateLoader.Migrations, logoEnd + 2),
                (StateLoader.LoadDataComponents, logoEnd + 3), (StateLoader.Completed, logoEnd + 4)],
            _l.Loader.History);
        // Distinct folds frames that look alike, and the lines before ObtainServerData are
        // skipped. The purchase service is there once the state reads Migrations, while the
        // migration record and the components are first seen at Completed.
        Assert.Equal(
            ["ObtainServerData: purchase False, migrations False, components False",
                "Migrations: purchase True, migrations False, components False",
                "LoadDataComponents: purchase True, migrations False, components False",
                "Completed: purchase True, migrations True, components True"],
            seen.Distinct().SkipWhile(s => !s.StartsWith("ObtainServerData", StringComparison.Ordinal)).Take(4));
        // The delay is counted from the frame of Completed. The few frames of slack take up the
        // rounding of seconds to whole frames.
        Assert.InRange(shownAt - (logoEnd + 4), (long)(Loader.PanelDelay / FrameTime) - 1, (long)(Loader.PanelDelay / FrameTime) + 2);

        // On its first active frame the panel is not yet ready and the holder of its play button
        // is still hidden.
        Assert.False(panel.IsReady);
        Assert.False(panel.playButton!.Owner.Parent!.ActiveSelf);
        host.RunFor(LoaderObject.FadeDuration / 2);
        // The wide range asks for a fade under way and does not tie the test to its exact curve.
        Assert.InRange(panel.canvasGroup!.Alpha, 0.2f, 0.95f);
        Assert.False(panel.canvasGroup.Interactable);
        // Two frames beyond the second half make sure that rounding does not leave the fade just
        // short of its end.
        host.RunFor(LoaderObject.FadeDuration / 2 + 2 * FrameTime);
        Assert.True(panel.IsReady);
        Assert.Equal(1f, panel.canvasGroup.Alpha);
        Assert.True(panel.canvasGroup.Interactable);
        Assert.True(panel.playButton.Owner.Parent.ActiveSelf);
    }

    [Fact]
    public void A_new_player_is_asked_for_consent_after_the_logo_and_loading_waits_for_the_answer()
    {
        // The bed made with the instance has consent on record, so it is disposed and replaced
        // before anything is opened. Dispose later releases the new one.
        _l.Dispose();
        _l = new LoaderBed(consentGiven: false);
        _l.Open();
        var host = _l.Bed.Host;

        Assert.True(host.RunUntil(() => (WindowsManager.Instance as WindowsManager)?.Windows.Any(w => w.WindowName == GDPRWindow.WindowName) == true, maxFrames: 600));
        // Two more seconds change nothing: the state stays at consent, and the purchase service,
        // which a later state brings, is still missing.
        host.RunFor(2);
        Assert.Equal(StateLoader.GDPR, _l.Loader.stateLoader);
        Assert.Null(_l.Bed.Core.PurchaseService);

        var window = host.Loop.Scenes.FindFirst<GDPRWindow>()!;
        window.Owner.FindInDescendants<SubmitWindowButton>()!.Get<Zeph.Engine.Interface.UiButton>()!.OnClick.Invoke();
        _l.RunToPanel();

        Assert.True(GameCore.GDPR.IsApply);
        Assert.Equal(StateLoader.Completed, _l.Loader.stateLoader);
        // Consent is on record although the first start's migrations ran after it was written.
        Assert.Contains("\"Applied\":true", _l.Bed.Store.GetString(SaveKeys.Gdpr));
    }

    [Theory]
    [InlineData(false, SceneNames.Hub)]
    [InlineData(true, SceneNames.Ho)]
    public void Play_enters_the_hub_or_the_pending_forced_search_in_the_kitchen(bool forcedSearch, string scene)
    {
        _l.Open().RunToPanel();
        Game.Ho.NeedShowHo = forcedSearch;

        _l.TapPlay();
        _l.Bed.FinishSceneChange();

        Assert.Equal(scene, _l.Bed.Host.Loop.Scenes.ActiveSceneName);
        // A forced search picks its own target, the kitchen with the first of the unlocked quests.
        if (forcedSearch)
        {
            Assert.Equal("kitchen", Game.Ho.CurrentData?.Id);
            Assert.Equal(Game.Quests.UnlockedQuests[0].Id, Game.Ho.CurrentQuest);
        }
        Assert.Equal(1, _l.Bed.Analytics.StartCount);
        var expected = new List<Action> { GameCore.AskToQuit };
        // A new player arriving at the hub meets the first dialog, which holds the back key above quitting; one
        // entering the first search meets its lesson, whose step holds it while it waits for a tap.
        if (!forcedSearch)
            expected.Add(_l.Bed.Host.Loop.Scenes.FindFirst<MyGame.Narrative.DialogsWindow>()!.Escape);
        var actions = _l.Bed.Core.BackButton!.EscapeActions;
        // The list runs from the bottom up, with quitting first. The lesson's own action is not
        // compared: the count shows that it is there, then it is taken off so that quitting alone
        // remains to be matched.
        if (forcedSearch)
        {
            Assert.Equal(MyGame.Tutorial.TutorialIds.FirstHoBlock, _l.Bed.Host.Loop.Scenes.FindFirst<MyGame.Tutorial.Ui.TutorialView>()!.CurrentId);
            Assert.Equal(2, actions.Count);
            actions = actions.Take(1).ToList();
        }
        Assert.Equal(expected, actions);
    }

    /// <summary>
    /// The ways to answer the question about leaving; Confirm is the one that quits.
    /// </summary>
    public enum QuitAnswer
    {
        Confirm,
        Escape,
        CloseButton,
        Overlay,
    }

    [Theory]
    [InlineData(false, QuitAnswer.Confirm, 1)]
    [InlineData(false, QuitAnswer.Escape, 0)]
    [InlineData(false, QuitAnswer.CloseButton, 0)]
    [InlineData(false, QuitAnswer.Overlay, 0)]
    [InlineData(true, QuitAnswer.Confirm, 1)]
    [InlineData(true, QuitAnswer.Escape, 0)]
    public void Escape_with_no_window_open_asks_whether_to_leave_and_only_the_confirm_quits(bool inHub, QuitAnswer answer, int quits)
    {
        _l.Open().RunToPanel();
        if (inHub)
        {
            // Without these two lines Play would go to the search, or the first dialog would open
            // in the hub and take the back key before the quit question could.
            Game.Ho.NeedShowHo = false;
            StoryPosition.PastFirstDialog();
            _l.TapPlay();
            _l.Bed.FinishSceneChange();
        }
        var host = _l.Bed.Host;

        host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        host.Step(60);

        Assert.Equal(0, _l.Bed.Application.QuitCount);
        // Single also proves that one press of the key opened one window and nothing else.
        var question = Assert.IsType<SystemWindow>(_l.Bed.Windows.Windows.Single().Behaviour);
        Assert.Equal(SystemWindow.QuitGame, question.Info!.Type);
        Assert.Contains("progress is saved", question.description!.Text, StringComparison.Ordinal);

        switch (answer)
        {
            case QuitAnswer.Confirm:
                // A tap at the button's place on the screen goes through the input, so a button
                // that was covered or out of place would fail here.
                host.Input.Tap(question.button!.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center);
                break;
            case QuitAnswer.Escape:
                host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
                break;
            case QuitAnswer.CloseButton:
                host.Input.Tap(question.closeButton!.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center);
                break;
            case QuitAnswer.Overlay:
                // A point near the corner of the screen, clear of the question itself, so that the
                // tap lands on the overlay.
                host.Input.Tap(20, 20);
                break;
        }
        host.Step(60);

        Assert.Equal(quits, _l.Bed.Application.QuitCount);
        // The test application merely counts a quit and the game runs on, so the window must be
        // gone after Confirm too.
        Assert.Empty(_l.Bed.Windows.Windows);
        // Asked again, it asks again: a cancelled question leaves the back key as it was.
        Assert.Equal([GameCore.AskToQuit], _l.Bed.Core.BackButton!.EscapeActions);
    }

    [Theory]
    [InlineData("no unlocked quest")]
    [InlineData("no kitchen")]
    public void A_forced_search_that_cannot_start_enters_the_hub_instead_of_staying_on_the_loader(string missing)
    {
        _l.Open().RunToPanel();
        Game.Ho.NeedShowHo = true;
        // The quest or the scene is taken away after loading has finished, so the loader starts
        // normally and Play is the first to miss it.
        if (missing == "no unlocked quest")
            Game.Quests.UnlockedQuests.Clear();
        else
            DatabaseController.HoScenesDb!.Scenes.RemoveAll(s => s.Id == "kitchen");

        _l.TapPlay();
        _l.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, _l.Bed.Host.Loop.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_double_press_does_one_thing()
    {
        _l.Open().RunToPanel();
        var loads = new List<string>();
        // Attached once the panel is up, so the list holds just the loads that the presses cause.
        _l.Bed.SceneLoader.OnSceneLoadStarted += loads.Add;
        Game.Ho.NeedShowHo = true;
        // With the first lesson passed, no lesson step holds the back key in the search, and the
        // single escape action checked at the end can be expected.
        StoryPosition.PastFirstLesson();
        var energy = Game.Player.CurrentEnergy;

        // Twice in one frame, and again on the next frames.
        _l.Panel.playButton!.OnClick.Invoke();
        // Both handlers run with no frame between them, so a guard that took effect on the next
        // frame would let the second press through.
        _l.Panel.playButton.OnClick.Invoke();
        _l.TapPlay();
        _l.TapPlay();
        _l.Bed.FinishSceneChange();

        Assert.Single(loads);
        Assert.Equal(SceneNames.Ho, _l.Bed.Host.Loop.Scenes.ActiveSceneName);
        // The forced search is entered from the loader without spending energy.
        Assert.Equal(energy, Game.Player.CurrentEnergy);
        Assert.Equal(1, _l.Bed.Analytics.StartCount);
        Assert.Single(_l.Bed.Core.BackButton!.EscapeActions);
    }

    [Fact]
    public void Play_before_the_panel_has_faded_in_does_nothing()
    {
        _l.Open();
        var host = _l.Bed.Host;
        host.RunUntil(() => _l.Panel.Owner.ActiveSelf, maxFrames: 600);

        // The handler is called directly, because the button's holder is still hidden and a tap
        // could not reach it.
        _l.Panel.playButton!.OnClick.Invoke();
        host.Step();

        Assert.False(_l.Bed.SceneLoader.IsTransition);
        // The same press works after the fade, so the early one was ignored and did not use the
        // button up.
        _l.RunToPanel();
        _l.TapPlay();
        Assert.True(_l.Bed.SceneLoader.IsTransition);
    }

    [Fact]
    public void Play_while_a_newer_version_is_published_shows_only_the_update_window()
    {
        _l.Open().RunToPanel();
        // A version far above the running one, so that Play finds an update waiting.
        BaseLoaderComponents.UpdateGameComponent!.TryUpdateData("99.0.0");

        _l.TapPlay();
        _l.Bed.Host.Step(30);
        // The second tap comes while the window is up and must neither open another nor start the
        // game.
        _l.TapPlay();

        Assert.Equal([SystemWindow.WindowName], _l.Bed.Windows.Windows.Select(w => w.WindowName));
        Assert.False(_l.Bed.SceneLoader.IsTransition);
        Assert.Equal(SceneNames.Loader, _l.Bed.Host.Loop.Scenes.ActiveSceneName);
        Assert.Equal(0, _l.Bed.Analytics.StartCount);
    }

    [Fact]
    public void The_run_report_lists_every_open_window_the_blocking_update_window_among_them()
    {
        _l.Open().RunToPanel();
        Assert.Empty(RunReport.From(_l.Bed.Host.Loop).OpenWindows);
        // Play opens the update window and the next request adds a connection message. Both are
        // system windows, so the report must name that window twice and not merge them.
        BaseLoaderComponents.UpdateGameComponent!.TryUpdateData("99.0.0");
        _l.TapPlay();
        _l.Bed.Host.Step(30);
        _l.Bed.Windows.ShowWindow(SystemWindow.WindowName, new Options { Data = new SystemWindow.Data { Type = SystemWindow.NoConnection } }, isDeferred: true);

        var report = RunReport.From(_l.Bed.Host.Loop);

        Assert.Equal([SystemWindow.WindowName, SystemWindow.WindowName], report.OpenWindows);
        Assert.Equal(SceneNames.Loader, report.Scene);
    }

    [Fact]
    public void A_restart_shows_the_panel_again_without_a_second_purchase_service_or_analytics_start()
    {
        _l.Open().RunToPanel();
        _l.TapPlay();
        _l.Bed.FinishSceneChange();
        var purchase = _l.Bed.Core.PurchaseService;

        // The save is kept, and the loader runs through its states a second time in the same
        // process.
        _l.Bed.Core.RestartGame(resetSave: false);
        _l.Bed.FinishSceneChange();
        _l.RunToPanel();
        _l.TapPlay();
        _l.Bed.FinishSceneChange();

        Assert.Same(purchase, _l.Bed.Core.PurchaseService);
        // The same reference alone would not reveal a second service added beside the first, so
        // those on the root object are counted as well.
        Assert.Single(GameCore.RootObject!.GetAll<UnavailablePurchaseService>());
        Assert.Equal(1, _l.Bed.Analytics.StartCount);
        Assert.Single(_l.Bed.Host.Loop.Scenes.FindAll<AttributionService>());
        Assert.Equal(SceneNames.Hub, _l.Bed.Host.Loop.Scenes.ActiveSceneName);
    }
}
