/*
 * Checks how the windows manager opens, stacks, queues, dims and closes windows by letting frames
 * pass in a test host, then reading the manager's lists, the overlay and the recorded callbacks. A
 * test asks for a window through ShowWindow or the bed's Open, settles, acts on the window and
 * settles again before it asserts. Requests and closes take several frames, so an assert placed
 * before the settling would read a state in between. The bed is the one object the helpers and
 * counters hang on, and each test has its own.
 */
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Windows;
using static MyGame.Tests.Windows.WindowsBed;

namespace MyGame.Tests.Windows;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with others
/// under the same collection name.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class WindowsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, theory rows included, so the exact counts
    /// asserted below cover a single case.
    /// </summary>
    private readonly WindowsBed _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The request creates the window object at once under InitializeWindowHub. The first frame
    /// leaves it uninitialised, the second initialises it, and the third moves it to WindowsHub and
    /// reports SHOW.
    /// </summary>
    [Fact]
    public void A_window_starts_initialises_and_shows_on_three_frames_after_the_request()
    {
        _w.Windows.ShowWindow(Blackout);
        var window = (ProbeWindow)_w.Top;
        Assert.Equal(_w.Layers.InitializeWindowHub, window.Owner.Parent);
        Assert.Equal(Blackout, window.Owner.Name);

        // Frames are stepped singly here because Settle would run past the states in between.
        _w.Bed.Host.Step();
        Assert.Equal(0, window.Initialized);
        _w.Bed.Host.Step();
        Assert.Equal(1, window.Initialized);
        Assert.Empty(_w.States);
        _w.Bed.Host.Step();
        Assert.Equal([$"{Blackout}:SHOW"], _w.States);
        Assert.Equal(_w.Layers.WindowsHub, window.Owner.Parent);
        // IsInProcess holds from SHOW until SHOWN, which is how the opening animation is told
        // apart from a window at rest.
        Assert.True(window.IsInProcess);

        _w.Settle();
        Assert.Equal([$"{Blackout}:SHOW", $"{Blackout}:SHOWN"], _w.States);
        Assert.False(window.IsInProcess);
        // The last argument is a number of decimals, so an animated value that ends within
        // rounding of 1 still passes.
        Assert.Equal(1f, window.animationPartWindow!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, _w.Overlay.Alpha, 3);
        Assert.Equal(1, _w.ShowingStarted);
        Assert.Equal(Blackout, _w.Windows.NameShowedWindow);
    }

    /// <summary>
    /// The second request arrives before the first window has opened, so it is queued in
    /// DeferredWindows and not stacked. A window requested after the first has settled is stacked
    /// instead, as the next test shows.
    /// </summary>
    [Fact]
    public void Two_requests_in_one_frame_open_one_after_the_other_and_the_overlay_goes_when_both_are_closed()
    {
        _w.Windows.ShowWindow(Blackout);
        _w.Windows.ShowWindow(Hide);
        _w.Settle();

        Assert.Equal([Blackout], _w.Windows.Windows.Select(e => e.WindowName));
        Assert.Equal([Hide], _w.Windows.DeferredWindows.Select(e => e.WindowName));
        Assert.True(_w.Windows.HasActiveWindows);

        _w.Top.Cancel();
        _w.Settle();
        Assert.Equal([Hide], _w.Windows.Windows.Select(e => e.WindowName));
        Assert.Empty(_w.Windows.DeferredWindows);
        // One window has closed, but the queued one took its place, so the game must not yet hear
        // that all are closed.
        Assert.Equal(0, _w.AllClosed);

        _w.Top.Cancel();
        _w.Settle();
        Assert.Equal(
            [$"{Blackout}:SHOW", $"{Blackout}:SHOWN", $"{Blackout}:CLOSED", $"{Hide}:SHOW", $"{Hide}:SHOWN", $"{Hide}:CLOSED"],
            _w.States);
        // The queued window opened from an empty stack, so showing started twice; all closed came only at the end.
        Assert.Equal(2, _w.ShowingStarted);
        Assert.Equal(1, _w.AllClosed);
        Assert.False(_w.Windows.HasActiveWindows);
        Assert.Equal("", _w.Windows.NameShowedWindow);
        Assert.Equal(0f, _w.Overlay.Alpha, 3);
        Assert.False(_w.Overlay.Owner.ActiveSelf);
        // Looks for live children and not for an empty list, so a destroyed child that is still
        // listed does not fail the test.
        Assert.DoesNotContain(_w.Layers.WindowsHub.Children, c => c.IsAlive);
    }

    /// <summary>
    /// What happens to the lower window depends on its own kind, not on the window that covers it,
    /// so the same upper window is used for both rows.
    /// </summary>
    [Theory]
    [InlineData(Blackout)]
    [InlineData(Hide)]
    public void A_window_opened_on_top_hides_the_one_below_or_dims_it_and_closing_it_brings_that_one_back(string below)
    {
        var lower = (ProbeWindow)_w.Open(below);
        var upper = _w.Open(Stuck);

        Assert.Equal(2, _w.Windows.Windows.Count);
        // The Blackout window stays active and moves to BlackoutWindowsHub, while the Hide window
        // keeps its place in the list but is switched off.
        if (below == Blackout)
        {
            Assert.Equal(_w.Layers.BlackoutWindowsHub, lower.Owner.Parent);
            Assert.True(lower.Owner.ActiveSelf);
        }
        else
        {
            Assert.False(lower.Owner.ActiveSelf);
            Assert.False(lower.IsActive);
        }

        // Close is called directly, so the return of the lower window is checked without a submit
        // or cancel callback taking part.
        upper.Close(null);
        _w.Settle();

        Assert.Equal([below], _w.Windows.Windows.Select(e => e.WindowName));
        Assert.Equal(_w.Layers.WindowsHub, lower.Owner.Parent);
        Assert.True(lower.Owner.ActiveSelf);
        Assert.True(lower.IsActive);
        Assert.False(lower.IsInProcess);
        // Only a window that was dimmed gets the call for coming back: 1 for Blackout, 0 for Hide,
        // which was switched off instead.
        Assert.Equal(below == Blackout ? 1 : 0, lower.BackFromBlackout);
        Assert.True(_w.Windows.CanShowAnotherWindow);
        Assert.Equal(0, _w.AllClosed);
    }

    [Fact]
    public void A_deferred_request_waits_until_no_window_is_open()
    {
        _w.Open(Blackout);

        // The first window is already open and settled, so without the flag this request would be
        // stacked on it. With the flag it has to wait for an empty stack.
        _w.Windows.ShowWindow(Hide, isDeferred: true);
        _w.Settle();
        Assert.Equal([Blackout], _w.Windows.Windows.Select(e => e.WindowName));

        // Submitting closes the window as cancelling does, and that empties the stack for the
        // waiting request.
        _w.Top.Submit();
        _w.Settle();
        Assert.Equal([Hide], _w.Windows.Windows.Select(e => e.WindowName));
    }

    [Fact]
    public void A_delayed_request_opens_after_its_delay()
    {
        _w.Windows.ShowWindow(Blackout, delay: 0.5f);
        // The checks fall at 0.4 and 0.6 seconds, on either side of the 0.5 delay, so neither
        // depends on the exact frame in which it runs out.
        _w.Bed.Host.RunFor(0.4);
        Assert.Empty(_w.Windows.Windows);

        _w.Bed.Host.RunFor(0.2);
        Assert.Single(_w.Windows.Windows);
    }

    /// <summary>
    /// Attribute arguments must be constants, so each way to cancel is an enum value that the test
    /// turns into a call.
    /// </summary>
    public enum CancelPath
    {
        CancelButton,
        BackKey,
        OverlayClick,
    }

    [Theory]
    [InlineData(CancelPath.CancelButton)]
    [InlineData(CancelPath.BackKey)]
    [InlineData(CancelPath.OverlayClick)]
    public void Every_cancel_path_closes_with_the_cancel_and_closed_callbacks_once_each(CancelPath path)
    {
        var counter = new CallbackCounter();
        var window = _w.Open(Blackout, counter.Options);

        // The path is taken twice before settling, so the second attempt meets a window that is
        // already closing and must not raise the callbacks again.
        for (var i = 0; i < 2; i++)
        {
            switch (path)
            {
                case CancelPath.CancelButton:
                    window.Cancel();
                    break;
                case CancelPath.BackKey:
                    _w.PressBack();
                    break;
                case CancelPath.OverlayClick:
                    _w.Overlay.Click();
                    break;
            }
        }
        _w.Settle();
        // A submit after the window has gone must be ignored, which the submitted count of 0
        // confirms.
        window.Submit();
        _w.Settle();

        Assert.Equal("closed 1, submitted 0, cancelled 1", counter.ToString());
        Assert.Empty(_w.Windows.Windows);
        Assert.False(window.IsAlive);
    }

    /// <summary>
    /// The first call decides the outcome: the second submit and the cancel come while the window
    /// is closing, so each leaves the counts as they are.
    /// </summary>
    [Fact]
    public void Submitting_twice_and_then_cancelling_runs_only_the_submit_and_closed_callbacks_once()
    {
        var counter = new CallbackCounter();
        var window = _w.Open(Blackout, counter.Options);

        window.Submit();
        window.Submit();
        window.Cancel();
        _w.Settle();

        Assert.Equal("closed 1, submitted 1, cancelled 0", counter.ToString());
    }

    /// <summary>
    /// Close without submit or cancel still has to run the closed callback, so a caller can rely on
    /// that one whichever way the window ends.
    /// </summary>
    [Fact]
    public void A_window_closing_itself_runs_only_the_closed_callback()
    {
        var counter = new CallbackCounter();
        var window = _w.Open(Blackout, counter.Options);

        window.Close(null);
        _w.Settle();

        Assert.Equal("closed 1, submitted 0, cancelled 0", counter.ToString());
        Assert.Equal(1, _w.AllClosed);
    }

    [Fact]
    public void A_window_that_may_not_be_escaped_keeps_the_back_key_and_overlay_clicks_from_everything_below()
    {
        var core = _w.Bed.Core;
        // The quit action is registered before the windows open, so it lies beneath them. A back
        // press that fell through both windows would show up in QuitCount.
        core.BackButton!.EscapeActions.Add(GameCore.ExitGame);
        var lower = new CallbackCounter();
        var upper = new CallbackCounter();
        _w.Open(Blackout, lower.Options);
        _w.Open(Stuck, upper.Options);

        _w.PressBack();
        _w.Overlay.Click();
        _w.Settle();

        Assert.Equal(2, _w.Windows.Windows.Count);
        // The upper window refuses the press and the click but still uses them up, so the lower
        // one, which could be cancelled, gets no callback either.
        Assert.Equal("closed 0, submitted 0, cancelled 0", upper.ToString());
        Assert.Equal("closed 0, submitted 0, cancelled 0", lower.ToString());
        Assert.Equal(0, _w.Bed.Application.QuitCount);
    }

    /// <summary>
    /// Escape actions are served from the latest to the earliest: the window's own action goes
    /// first and is removed with it, leaving ExitGame for the next press.
    /// </summary>
    [Fact]
    public void With_the_quit_action_below_the_back_key_closes_the_open_window_first_and_then_quits()
    {
        _w.Bed.Core.BackButton!.EscapeActions.Add(GameCore.ExitGame);
        _w.Open(Blackout);

        _w.PressBack();
        _w.Settle();
        Assert.Empty(_w.Windows.Windows);
        Assert.Equal(0, _w.Bed.Application.QuitCount);
        Assert.Equal([GameCore.ExitGame], _w.Bed.Core.BackButton.EscapeActions);

        _w.PressBack();
        Assert.Equal(1, _w.Bed.Application.QuitCount);
    }

    /// <summary>
    /// Each value is a different point at which opening can break down: in the window's own start,
    /// in its data, in the template lookup, in the template's content or in the scene.
    /// </summary>
    public enum Failure
    {
        ClosesItselfWhileInitialised,
        SystemWindowWithoutData,
        MissingTemplate,
        TemplateWithoutWindow,
        NoLayers,
    }

    [Theory]
    [InlineData(Failure.ClosesItselfWhileInitialised)]
    [InlineData(Failure.SystemWindowWithoutData)]
    [InlineData(Failure.MissingTemplate)]
    [InlineData(Failure.TemplateWithoutWindow)]
    [InlineData(Failure.NoLayers)]
    public void A_window_that_cannot_open_never_locks_the_manager_and_the_queue_goes_on(Failure failure)
    {
        using var log = new LogCapture();
        // Only the window that closes itself needs data. The others pass null, which for the
        // system window is the very failure under test.
        var counter = new CallbackCounter(failure == Failure.ClosesItselfWhileInitialised ? new ProbeWindow.Data { CloseAtOnce = true } : null);
        // Two failures fall through to Blackout, a window that opens normally, because their cause
        // lies in the data or in the scene and not in the name.
        var name = failure switch
        {
            Failure.SystemWindowWithoutData => SystemWindow.WindowName,
            Failure.MissingTemplate => MissingTemplate,
            Failure.TemplateWithoutWindow => NotAWindow,
            _ => Blackout,
        };
        if (failure == Failure.NoLayers)
        {
            // Destroying the hub's parent takes the layers out of the scene. The step lets a frame
            // pass before the first request is made.
            _w.Layers.WindowsHub.Parent!.Destroy();
            _w.Bed.Host.Step();
        }
        var next = new CallbackCounter();

        _w.Windows.ShowWindow(name, counter.Options);
        _w.Windows.ShowWindow(Hide, next.Options);
        _w.Settle();

        // The closed callback must run exactly once even for a window that never showed, or a
        // caller waiting for it would hang.
        Assert.Equal(1, counter.Closed);
        // Either the manager is free, or the Hide window has taken the failed one's place.
        Assert.True(_w.Windows.CanShowAnotherWindow || _w.Windows.Windows.Count == 1);
        // Searches the whole scene for a half-built window left behind under the requested name.
        Assert.DoesNotContain(_w.Bed.Host.Loop.Scenes.ActiveScene.AllObjects(), o => o.Name == name && o.Get<BaseWindow>() is not null);
        if (failure == Failure.NoLayers)
        {
            // Without layers nothing can open: every request ends at once and the game is told nothing is up.
            Assert.Equal(1, next.Closed);
            Assert.Equal(2, _w.AllClosed);
            Assert.Empty(_w.Windows.Windows);
            Assert.NotEmpty(log.Containing("cannot open: the scene has no window layers", LogKind.Error));
            return;
        }
        Assert.Equal([Hide], _w.Windows.Windows.Select(e => e.WindowName));
        Assert.True(_w.Top.IsActive);
        // A failure may or may not have raised all closed before this point, so the count is noted
        // and only the increase of one is checked.
        var allClosedBefore = _w.AllClosed;
        _w.Top.Cancel();
        _w.Settle();
        Assert.Equal(1, next.Closed);
        Assert.Equal(allClosedBefore + 1, _w.AllClosed);
        Assert.Equal(0f, _w.Overlay.Alpha, 3);
        Assert.True(_w.Windows.CanShowAnotherWindow);
    }

    [Fact]
    public void A_failed_request_alone_raises_all_closed_and_fades_the_overlay_out()
    {
        var counter = new CallbackCounter();

        _w.Windows.ShowWindow(MissingTemplate, counter.Options);
        _w.Settle();

        Assert.Equal(1, counter.Closed);
        // The failed request still counts as a start of showing, so it has to be paired with one
        // all closed and a faded overlay.
        Assert.Equal(1, _w.ShowingStarted);
        Assert.Equal(1, _w.AllClosed);
        Assert.Equal(0f, _w.Overlay.Alpha, 3);
        Assert.False(_w.Overlay.Owner.ActiveSelf);
        Assert.False(_w.Windows.HasActiveWindows);
    }

    /// <summary>
    /// Both windows share one name, so the manager has to find the closing one by instance. A
    /// lookup by name could close the lower window or run its callbacks.
    /// </summary>
    [Fact]
    public void Two_stacked_windows_of_the_same_name_close_one_at_a_time()
    {
        var lowerCounter = new CallbackCounter(new SystemWindow.Data { Type = SystemWindow.NoConnection });
        var upperCounter = new CallbackCounter(new SystemWindow.Data { Type = SystemWindow.PurchaseFailed });
        var lower = _w.Open(SystemWindow.WindowName, lowerCounter.Options);
        var upper = _w.Open(SystemWindow.WindowName, upperCounter.Options);

        upper.Submit();
        _w.Settle();

        Assert.Equal([SystemWindow.WindowName], _w.Windows.Windows.Select(e => e.WindowName));
        // Comparing names would prove nothing here, so the surviving window is checked by
        // reference.
        Assert.Same(lower, _w.Top);
        Assert.True(lower.IsActive);
        Assert.Equal(_w.Layers.WindowsHub, lower.Owner.Parent);
        Assert.Equal("closed 0, submitted 0, cancelled 0", lowerCounter.ToString());
        Assert.Equal("closed 1, submitted 1, cancelled 0", upperCounter.ToString());
        Assert.Equal(0, _w.AllClosed);

        lower.Submit();
        _w.Settle();
        Assert.Equal(1, _w.AllClosed);
    }

    [Fact]
    public void A_scene_change_drops_every_open_and_waiting_window_and_the_new_scene_opens_windows_again()
    {
        _w.Open(Blackout);
        _w.Open(Hide);
        _w.Open(Stuck);
        _w.Windows.ShowWindow(Blackout, isDeferred: true);
        _w.Windows.ShowWindow(Hide, isDeferred: true);
        // The windows are copied to a list before the scene changes, since the manager's own list
        // is empty afterwards and could not show that they were destroyed.
        var opened = _w.Windows.Windows.Select(e => e.Behaviour!).ToList();
        Assert.Equal(3, opened.Count);
        Assert.Equal(2, _w.Windows.DeferredWindows.Count);

        // Into a scene that opens no story window of its own.
        _w.Bed.SceneLoader.LoadScene(SceneNames.Ho);
        _w.Bed.FinishSceneChange();

        Assert.Empty(_w.Windows.Windows);
        Assert.Empty(_w.Windows.DeferredWindows);
        Assert.All(opened, w => Assert.False(w.IsAlive));
        // Escape actions of the dropped windows must go too, or a back press in the new scene
        // would reach a dead window.
        Assert.Empty(_w.Bed.Core.BackButton!.EscapeActions);
        Assert.True(_w.Windows.CanShowAnotherWindow);

        var counter = new CallbackCounter(new SystemWindow.Data { Type = SystemWindow.NoConnection });
        var window = _w.Open(SystemWindow.WindowName, counter.Options);
        Assert.True(window.IsActive);
        Assert.Equal(SceneNames.Ho, window.Owner.Scene.Name);
    }

    /// <summary>
    /// A window's Enabled or Disabled wins over the common switch, and Default follows it: common
    /// off with Enabled blurs, common on with Disabled does not.
    /// </summary>
    [Theory]
    [InlineData(true, WindowBlurType.Default, true)]
    [InlineData(true, WindowBlurType.Disabled, false)]
    [InlineData(true, WindowBlurType.Enabled, true)]
    [InlineData(false, WindowBlurType.Default, false)]
    [InlineData(false, WindowBlurType.Enabled, true)]
    [InlineData(false, WindowBlurType.Disabled, false)]
    public void The_overlay_blurs_as_the_common_switch_and_the_window_together_decide(
        bool commonBlur, WindowBlurType windowBlur, bool blurred)
    {
        // The settings are put in place before the first window opens, so the overlay reads these
        // values.
        _w.Bed.Host.Resources.Add(CommonInterfaceSettings.Path, new CommonInterfaceSettings
        {
            blurEnabled = commonBlur,
            defaultBlackoutColor = new Zeph.Common.ColorRgba(0, 0, 0.2f, 0.5f),
        });
        _w.Bed.Host.Loop.Templates.Register("Test/Blur", root => root.Add<ProbeWindow>(w => w.blurType = windowBlur));
        _w.Bed.Host.Loop.Templates.Register("Test/Tinted", root => root.Add<ProbeWindow>(w =>
        {
            w.blackoutType = WindowBlackoutType.Custom;
            w.blackoutColor = new Zeph.Common.ColorRgba(0.4f, 0.2f, 0f, 0.8f);
            w.blurType = windowBlur;
        }));
        // The key is the name given to Open, and windowObject is the template path registered
        // above.
        var catalogue = _w.Bed.Host.Resources.Load<ContainerWindows>(ContainerWindows.PathFor(SceneNames.Loader))!;
        catalogue.windows.Add(new ContainerWindows.WindowObject { key = "Blur", windowObject = "Test/Blur" });
        catalogue.windows.Add(new ContainerWindows.WindowObject { key = "Tinted", windowObject = "Test/Tinted" });

        _w.Open("Blur");
        Assert.Equal(blurred, _w.Overlay.IsBlurEnabled);
        // The Blur template sets no blackout type of its own, so the common colour applies.
        Assert.Equal(new Zeph.Engine.Mathematics.ColorF(0, 0, 0.2f, 0.5f), _w.Overlay.Color);

        // Opened on top of the first window, so the overlay has to switch from the common colour
        // to this window's custom one.
        _w.Open("Tinted");
        Assert.Equal(new Zeph.Engine.Mathematics.ColorF(0.4f, 0.2f, 0f, 0.8f), _w.Overlay.Color);
    }

    [Fact]
    public void A_blurred_overlay_shows_one_blurred_still_of_the_scene_taken_when_the_window_opened()
    {
        _w.Bed.Host.Resources.Add(CommonInterfaceSettings.Path, new CommonInterfaceSettings
        {
            blurEnabled = true,
            blurFactor = 3,
            layerMask = ["Default"],
            defaultBlackoutColor = new Zeph.Common.ColorRgba(0, 0, 0, 0.5f),
        });
        _w.Bed.Host.Loop.Templates.Register("Test/Blur", root => root.Add<ProbeWindow>(w => w.blurType = WindowBlurType.Default));
        var catalogue = _w.Bed.Host.Resources.Load<ContainerWindows>(ContainerWindows.PathFor(SceneNames.Loader))!;
        catalogue.windows.Add(new ContainerWindows.WindowObject { key = "Blur", windowObject = "Test/Blur" });
        var bakes = new List<Zeph.Engine.Effects.BakeRecord>();

        _w.Windows.ShowWindow("Blur", new Options());
        // Bakes are gathered after each of 30 frames, covering the opening animation and some time
        // beyond, so a second bake in a later frame would be caught.
        for (var i = 0; i < 30; i++)
        {
            _w.Bed.Host.Step();
            bakes.AddRange(_w.Bed.Host.Renderer.LastBakes);
        }

        var bake = Assert.Single(bakes);
        Assert.Equal(3, bake.BlurPasses);
        // The mask is a set of bits, and the layer name "Default" from the settings comes out as
        // 1, the lowest bit.
        Assert.Equal(1, bake.Bake.LayerMask);
        var still = _w.Overlay.blurBackdrop!;
        Assert.True(still.IsShown);
        // The overlay must show the very picture that was baked, so the sprites are compared by
        // reference.
        Assert.Same(bake.Bake.Target.Sprite, still.image!.Sprite);
    }
}
