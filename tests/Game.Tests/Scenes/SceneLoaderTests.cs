/*
 * Runs scene changes and restarts on a headless game and checks the order of their steps, the
 * refusals and what survives them. LoadScene and RestartGame only begin the work; frames must
 * pass, normally through FinishSceneChange, before the new scene can be checked. Between the two
 * calls a test can step a few frames and interfere: ask for another scene, press the back key or
 * load a picture. Handlers on the loader's and the core's events record what happened and when.
 */
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Strings;

namespace MyGame.Tests.Scenes;

[Collection(GameCoreCollection.Name)]
public sealed class SceneLoaderTests : IDisposable
{
    private readonly GameTestBed _bed = new();

    /// <summary>
    /// The test framework creates a new instance for each test case, so the bed is started afresh
    /// every time.
    /// </summary>
    public SceneLoaderTests() => _bed.Start();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_change_closes_the_curtain_saves_once_then_loads_settles_and_opens_in_order()
    {
        var loader = _bed.SceneLoader;
        var steps = new List<string>();
        double loadedAt = 0, beforeAt = 0;
        loader.OnSceneLoadStarted += name => steps.Add($"started '{name}'");
        loader.OnSceneLoaded += name =>
        {
            steps.Add($"loaded {name}");
            loadedAt = _bed.Host.Loop.Clock.Time;
        };
        loader.OnSceneBeforeAnimation += name =>
        {
            steps.Add($"before {name}");
            beforeAt = _bed.Host.Loop.Clock.Time;
        };
        loader.OnSceneAnimationFinished += name => steps.Add($"finished {name}, curtain up: {loader.Curtain is not null}");
        // The curtain is examined inside the handler, at the moment of the save; after the change
        // it would already be gone.
        _bed.Core.OnSave += () => steps.Add($"save, curtain closed: {CurtainClosed()}");
        // A probe in the outgoing scene turns its unloading into a recorded step, which places it
        // after the save and before the new scene's load event.
        _bed.Host.Loop.Scenes.ActiveScene.CreateObject("Old").Add<DestroyProbe>().OnDestroyed = () => steps.Add("old scene unloaded");

        loader.LoadScene(SceneNames.Hub);
        var startedAt = _bed.Host.Loop.Clock.Time;
        _bed.FinishSceneChange();

        // The whole sequence is compared, so a second save or a swapped step fails. The start
        // event carries an empty name, and the curtain has already been removed when the finish
        // event is raised.
        Assert.Equal(
            ["started ''", "save, curtain closed: True", "old scene unloaded", "loaded Hub", "before Hub",
                "finished Hub, curtain up: False"],
            steps);
        // About half a second passes before the scene loads, while the curtain closes. The upper
        // bound leaves room for a few frames.
        Assert.InRange(loadedAt - startedAt, 0.49, 0.6);
        Assert.InRange(beforeAt - loadedAt, SceneLoaderManager.LOADING_DELAY - 0.01, SceneLoaderManager.LOADING_DELAY + 0.05);
        Assert.Equal(SceneNames.Loader, loader.PreviousSceneName);
        Assert.Equal(SceneNames.Hub, SceneLoaderManager.CurrentSceneName);
        Assert.False(loader.IsTransition);
        // The scene change does not clear the kept scene, so a curtain left behind would still be
        // among its living roots.
        Assert.DoesNotContain(_bed.Host.Loop.Scenes.KeptScene.Roots, r => r.IsAlive && r.Get<SceneLoaderObject>() is not null);
    }

    [Fact]
    public void A_second_change_during_the_first_is_refused_and_the_first_still_ends_with_its_curtain_gone()
    {
        using var log = new LogCapture();
        var loader = _bed.SceneLoader;
        var finished = new List<string>();
        var saves = 0;
        loader.OnSceneAnimationFinished += finished.Add;
        _bed.Core.OnSave += () => saves++;

        loader.LoadScene(SceneNames.Hub);
        _bed.Host.Step(10);
        Assert.True(loader.IsTransition);
        loader.LoadScene(SceneNames.Ho);
        // The second attempt comes at a later stage: the hall is already the active scene, but the
        // change is not over until the curtain has opened.
        _bed.Host.RunUntil(() => _bed.Host.Loop.Scenes.ActiveSceneName == SceneNames.Hub);
        loader.LoadScene(SceneNames.Ho);
        _bed.FinishSceneChange();

        Assert.Equal([SceneNames.Hub], finished);
        Assert.Equal(1, saves);
        // Both attempts are reported as warnings, one before and one after the scene switch.
        Assert.Equal(2, log.Containing($"Scene change to '{SceneNames.Ho}' refused", LogKind.Warning).Count);
        Assert.Null(loader.Curtain);
        Assert.DoesNotContain(_bed.Host.Loop.Scenes.KeptScene.Roots, r => r.IsAlive && r.Get<SceneLoaderObject>() is not null);

        // Once the first change is over the same request is accepted, so a refusal leaves the
        // loader usable.
        loader.LoadScene(SceneNames.Ho);
        _bed.FinishSceneChange();
        Assert.Equal([SceneNames.Hub, SceneNames.Ho], finished);
    }

    [Fact]
    public void An_unknown_scene_is_refused_without_covering_the_screen()
    {
        using var log = new LogCapture();

        _bed.SceneLoader.LoadScene("Nowhere");

        // No frame is stepped here: the refusal happens inside the call, before a curtain is
        // created. It is logged as an error, unlike the warning for a busy loader.
        Assert.False(_bed.SceneLoader.IsTransition);
        Assert.Null(_bed.SceneLoader.Curtain);
        Assert.Single(log.Containing("Scene change to 'Nowhere' refused", LogKind.Error));
    }

    [Fact]
    public void The_back_key_does_nothing_during_a_change()
    {
        var pressed = 0;
        _bed.Core.BackButton!.EscapeActions.Add(() => pressed++);

        // Into a scene that opens no story window of its own, which would take the back key.
        _bed.SceneLoader.LoadScene(SceneNames.Ho);
        _bed.Host.Step(5);
        _bed.Host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        _bed.Host.Step(2);
        _bed.FinishSceneChange();
        _bed.Host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        _bed.Host.Step(2);

        // Escape was pressed twice, once five frames into the change and once after it; only the
        // second press reaches the action.
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Restarting_without_a_reset_starts_again_from_the_progress_of_the_moment()
    {
        var starts = 0;
        _bed.Core.OnStart += () => starts++;
        BaseLoaderComponents.Time.RegisterEvent("kept", 50, isGlobalTime: false, isSave: true);
        MStrings.Instance.ChangeLanguage(Zeph.Engine.Platform.DeviceLanguage.Russian);
        // An action that does nothing, added only so that the restart has something to clear.
        _bed.Core.BackButton!.EscapeActions.Add(() => { });

        _bed.Core.RestartGame(resetSave: false);
        // The back key's actions are cleared within the call itself, while OnStart waits for the
        // scene change.
        Assert.Empty(_bed.Core.BackButton.EscapeActions);
        Assert.Equal(0, starts);
        _bed.FinishSceneChange();

        Assert.Equal(1, starts);
        Assert.Equal(SceneNames.Loader, SceneLoaderManager.CurrentSceneName);
        // Still exactly 50: the time spent behind the curtain is not taken from the event.
        Assert.Equal(50, BaseLoaderComponents.Time.GetRemainingTimeEvent("kept"));
        Assert.Equal("ru", MStrings.Instance.CurrentLocale);
        Assert.True(_bed.Core.IsTicking);
    }

    [Fact]
    public void Restarting_with_a_reset_starts_every_component_from_its_default()
    {
        BaseLoaderComponents.Time.RegisterEvent("gone", 50, isGlobalTime: false, isSave: true);
        MStrings.Instance.ChangeLanguage(Zeph.Engine.Platform.DeviceLanguage.Russian);
        // Saved first, so the reset has to get rid of stored progress and not just of values in
        // memory.
        _bed.Core.Save(true, false);

        _bed.Core.RestartGame(resetSave: true);
        _bed.FinishSceneChange();

        // -1 is the answer for an event that does not exist, so the saved one was not loaded
        // again.
        Assert.Equal(-1, BaseLoaderComponents.Time.GetRemainingTimeEvent("gone"));
        Assert.Equal("en", MStrings.Instance.CurrentLocale);
        Assert.Equal("en", StringsManager.Instance.CurrentLocale);
        Assert.True(_bed.Core.IsTicking);
    }

    [Fact]
    public void A_restart_during_a_scene_change_is_refused_and_clears_nothing()
    {
        var game = _bed.Core.CurrentGame;
        _bed.SceneLoader.LoadScene(SceneNames.Hub);
        _bed.Host.Step(5);

        _bed.Core.RestartGame(resetSave: true);
        _bed.FinishSceneChange();

        // Identity is compared: a restart that got through would have replaced the game object,
        // and the hall would not be the current scene.
        Assert.Same(game, _bed.Core.CurrentGame);
        Assert.Equal(SceneNames.Hub, SceneLoaderManager.CurrentSceneName);
    }

    [Fact]
    public void A_level_lets_the_halls_own_pictures_go_and_the_next_change_to_the_hall_brings_them_back()
    {
        var pictures = _bed.Host.Loop.Pictures;
        _bed.SceneLoader.LoadScene(SceneNames.Hub);
        _bed.FinishSceneChange();
        string[] hallOnly = ["art/ui/journal/book.svg", "art/characters/leo/happy.svg", "art/scenes/garden/preview.svg", "art/ui/windows/preview_frame.svg"];
        const string askedForByTheLevel = "art/characters/emma/default_happy.svg";
        // The small reward icons a level's win window may show without having asked for them.
        const string rewardIcon = "art/items/apples.svg";
        // All the pictures are loaded in the hall first, so one missing later was released by the
        // change to the level.
        foreach (var path in hallOnly.Append(askedForByTheLevel).Append(rewardIcon))
            pictures.Load(path);

        _bed.SceneLoader.LoadScene(SceneNames.Ho);
        // Asked for again while the change is under way, which marks this picture as needed by the
        // level and keeps it loaded.
        pictures.Load(askedForByTheLevel);
        _bed.FinishSceneChange();

        Assert.All(hallOnly, path => Assert.False(pictures.IsLoaded(path), path));
        Assert.True(pictures.IsLoaded(askedForByTheLevel));
        Assert.True(pictures.IsLoaded(rewardIcon));

        _bed.SceneLoader.LoadScene(SceneNames.Hub);
        _bed.FinishSceneChange();
        // The hall's pictures may still be loading when the curtain has opened, so the check waits
        // for the preloads to finish.
        pictures.WaitForPreloads();

        Assert.All(hallOnly, path => Assert.True(pictures.IsLoaded(path), path));
    }

    /// <summary>
    /// True only when the curtain's "Show" animation has played to its end, a normalized time of 1
    /// or more. With no curtain, or no player on it, the pattern does not match and the result is
    /// false.
    /// </summary>
    private bool CurtainClosed() =>
        _bed.SceneLoader.Curtain?.Get<Zeph.Engine.Animation.AnimationPlayer>() is { CurrentState: "Show", NormalizedTime: >= 1f };
}
