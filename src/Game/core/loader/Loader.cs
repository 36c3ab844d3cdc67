/*
 * Drives start-up as a small state machine whose position is stateLoader and whose gate is two
 * flags, IsExecuteStateLoader and IsEndStateLoader. Events carry the first half: the root's
 * OnStart plays the logo, and the logo's completion asks for consent. Both flags start false, so
 * Update does nothing until the consent callback calls Advance, which opens the gate and moves to
 * the next state. From there Update runs the remaining handlers in enum order, and the Completed
 * handler closes the gate again before it schedules the play panel.
 */
using MyGame;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Logging;

namespace Zeph.Main.Loading;

/// <summary>
/// Brings the game from process start to the play panel: makes the root, plays the logo, asks for consent, sends
/// the server-data request, loads every component (the migrations run inside that step) and shows the panel.
/// After consent one state is handled per frame.
/// </summary>
public sealed class Loader : ZephBehaviour
{
    public const string LogoState = "LogoZephShow";
    public const float PanelDelay = 0.3f;

    public AnimationPlayer? animatorLoader;

    public AnimStopAction? animStopAction;

    public LoaderObject? _loaderObject;

    public StateLoader stateLoader = StateLoader.Preload;

    public bool IsExecuteStateLoader;

    public bool IsEndStateLoader;

    private GameCore? _core;

    /// <summary>Each state as it was handled, with its frame.</summary>
    public List<(StateLoader State, long Frame)> History { get; } = [];

    /// <summary>Raised when the panel has been shown (not yet faded in).</summary>
    public event Action? OnPanelShown;

    /// <summary>
    /// Relies on the enum values being consecutive: Migrations (3) gives LoadDataComponents (4).
    /// Preload and Completed fall outside the range and both give Completed.
    /// </summary>
    public static StateLoader GetNextState(StateLoader current) =>
        current is >= StateLoader.GDPR and <= StateLoader.LoadDataComponents ? current + 1 : StateLoader.Completed;

    public StateLoader GetNextState() => GetNextState(stateLoader);

    protected override void Created()
    {
        GameCore.Create();
        _loaderObject?.Owner.SetActive(false);
        _core = GameCore.Instance;
        if (_core is null)
        {
            Log.Error("The loader found no game root; the game cannot start.");
            return;
        }
        _core.OnStart += OnAfterStart;
    }

    protected override void Update()
    {
        // Passes only when a step has ended and none is running, so a consent question left open
        // for many frames holds the start here.
        if (IsExecuteStateLoader || !IsEndStateLoader)
            return;
        switch (stateLoader)
        {
            case StateLoader.ObtainServerData:
                HandleObtainServerData();
                break;
            case StateLoader.Migrations:
                HandleMigrations();
                break;
            case StateLoader.LoadDataComponents:
                HandleLoadDataComponents();
                break;
            case StateLoader.Completed:
                TryLoaderReady();
                break;
        }
    }

    /// <summary>
    /// Removing a handler that was already removed, or never added, does nothing, so this works at
    /// whatever point the loader is destroyed.
    /// </summary>
    protected override void Destroyed()
    {
        if (_core is not null)
            _core.OnStart -= OnAfterStart;
        if (animStopAction is not null)
        {
            animStopAction.OnAction1 -= OnLogoAction;
            animStopAction.OnComplete -= OnLogoComplete;
        }
    }

    private void OnAfterStart()
    {
        _core!.OnStart -= OnAfterStart;
        if (animStopAction is null || animatorLoader is null)
        {
            // Without its logo the start must not stall.
            Log.Error("The loader has no logo animation; consent is asked at once.");
            // Calling the completion handler directly takes the same path as a finished logo; it
            // tolerates either field being null.
            OnLogoComplete();
            return;
        }
        animStopAction.OnAction1 += OnLogoAction;
        animStopAction.OnComplete += OnLogoComplete;
        animatorLoader.Play(LogoState);
    }

    private void OnLogoAction() => animStopAction!.OnAction1 -= OnLogoAction;

    private void OnLogoComplete()
    {
        if (animStopAction is not null)
            animStopAction.OnComplete -= OnLogoComplete;
        animatorLoader?.Owner.SetActive(false);
        stateLoader = StateLoader.GDPR;
        HandleGDPR();
    }

    private void HandleGDPR()
    {
        // Must come before Handle: if the callback ran at once, a later Begin would overwrite the
        // flags set by Advance and Update would stay blocked.
        Begin();
        GameCore.GDPR.Handle(HandleGDPREnd);
    }

    private void HandleGDPREnd() => Advance();

    private void HandleObtainServerData()
    {
        Record();
        // Runs two states ahead of LoadComponents, so the main components are loaded before the
        // rest.
        _core!.LoadMainComponents();
        HandleObtainServerDataEnd();
    }

    private void HandleObtainServerDataEnd() => Advance();

    /// <summary>
    /// Only records the state and moves on, which gives the step its own frame and History entry.
    /// </summary>
    private void HandleMigrations()
    {
        Record();
        HandleMigrationsEnd();
    }

    private void HandleMigrationsEnd() => Advance();

    private void HandleLoadDataComponents()
    {
        // Marks the step as running during the load; if LoadComponents throws, the flags stay that
        // way and Update does not enter this state again.
        Begin();
        _core!.LoadComponents();
        HandleLoadDataComponentsEnd();
    }

    private void HandleLoadDataComponentsEnd() => Advance();

    private void TryLoaderReady()
    {
        Record();
        IsExecuteStateLoader = false;
        // The state stays Completed, so without this Update would come back each frame and
        // schedule the panel again.
        IsEndStateLoader = false;
        GameCore.Log("Loader is ready!");
        DoActionAfterDelay(PanelDelay, () =>
        {
            if (_loaderObject is null)
            {
                Log.Error("The loader has no play panel; the game cannot go on.");
                return;
            }
            _loaderObject.Owner.SetActive(true);
            _loaderObject.Show(FirstScene.Enter);
            // Escape on the play panel asks whether to leave, as it does in the hub.
            _core?.KeepQuitQuestionAtBottom();
            OnPanelShown?.Invoke();
        });
    }

    private void Begin()
    {
        Record();
        IsExecuteStateLoader = true;
        IsEndStateLoader = false;
    }

    private void Advance()
    {
        IsExecuteStateLoader = false;
        IsEndStateLoader = true;
        stateLoader = GetNextState();
    }

    /// <summary>
    /// Called before Advance changes stateLoader, so the entry names the state being handled; a
    /// full start leaves five, GDPR to Completed.
    /// </summary>
    private void Record() => History.Add((stateLoader, Clock.Frame));
}
