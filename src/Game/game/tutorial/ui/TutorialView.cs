/*
 * Turns the tutorial controller's events into queued requests and plays them one at a time over
 * the scene. ShowAction finds or makes the lesson's block, the block builds a StepData and passes
 * it to ShowStep, and ShowStep places the parts and fades them in; StartHide fades them out and
 * ends in Clear. The _isReady flag ties these together: it is false while an animation runs and
 * Update takes the next request only when it is true, so every path that lowers it has to raise it
 * again. A tap on the live zone runs the current block's OnShowStep.
 */
using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tweening;
using Zeph.Main.Components;

namespace MyGame.Tutorial.Ui;

/// <summary>
/// Draws the lesson step on screen over the scene's interface and windows: the dimmed screen with a lit hole, an
/// arrow or a pinch hand, the guide's text panel, and the tap zone whose taps go back to the lesson's block. Show
/// and hide requests queue up and run one a frame, each waiting for the previous one's animation.
/// </summary>
public sealed partial class TutorialView : Component
{
    /// <summary>
    /// A shown step keeps the queue waiting for the fade and the zone delay together, 0.2 + 0.1 =
    /// 0.3 seconds; a hide keeps it waiting for FadeOutSeconds.
    /// </summary>
    public const float FadeInSeconds = 0.2f;
    public const float ZoneDelaySeconds = 0.1f;
    public const float FadeOutSeconds = 0.3f;

    public UiImage _flashLight = null!;
    public UiImage _flashLightCircle = null!;
    public TutorialDimming _darkeningOverlay = null!;
    public TutorialTapZone _interactionZone = null!;
    public TutorialTapZone _interactionZoneCircle = null!;
    public UiCanvasGroup _canvasGroup = null!;
    public UiImage _textPanel = null!;
    public UiText _descriptionText = null!;
    public UiImage _character = null!;
    public SceneObject _tapToContinue = null!;
    public UiImage _textPanelInfo = null!;
    public UiText _descriptionTextInfo = null!;
    public UiText _descriptionTextSingleInfo = null!;
    public SceneObject _tapToContinueInfo = null!;
    public TutorialPointer _arrowTop = null!;
    public TutorialPointer _arrowBottom = null!;
    public TutorialPointer _arrowLeft = null!;
    public TutorialPointer _arrowRight = null!;
    public TutorialPointer _handZoomUp = null!;
    public TutorialPointer _handZoomDown = null!;

    /// <summary>Stops every tap under the overlay while a step's zone is live.</summary>
    public UiImage _blocker = null!;

    /// <summary>
    /// Requests in arrival order. Each closure keeps its own lesson id and step index, so a later
    /// request does not change one that is waiting.
    /// </summary>
    private readonly Queue<Action> actions = new();
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in a field so that the delegate taken off the back button's actions is the one that was
    /// put on.
    /// </summary>
    private readonly Action _swallowEscape = static () => { };
    /// <summary>
    /// True when no show or hide animation holds the queue. The last callback of ShowStep's
    /// sequence raises it, as do Clear and a request that throws.
    /// </summary>
    private bool _isReady = true;
    private bool _isHided;
    /// <summary>
    /// The four flags tell StartHide which arrows to play out; Clear lowers them together.
    /// </summary>
    private bool _arrowTopEnabled;
    private bool _arrowBottomEnabled;
    private bool _arrowLeftEnabled;
    private bool _arrowRightEnabled;
    private float _scaleFactor = 1f;
    private UiRect? _canvas;
    private string _currentId = "";
    private int _currentIdx;
    private BaseTutorial? _current;
    private TweenSequence? _sequence;
    /// <summary>
    /// Remembered at subscription, so Destroyed unsubscribes from the same controller without
    /// asking Game for it again.
    /// </summary>
    private ITutorialController? _controller;
    private bool _escapeHeld;
    private Follower? _follower;
    private TutorialSettings? _settings;

    public bool IsReady => _isReady;

    public bool IsHided => _isHided;

    public float ScaleFactor => _scaleFactor;

    public string CurrentId => _currentId;

    public int CurrentIdx => _currentIdx;

    public BaseTutorial? Current => _current;

    /// <summary>The view's whole opacity.</summary>
    public float Alpha => _canvasGroup.Alpha;

    /// <summary>A step is on screen (or coming in) and its tap zone or overlay is up.</summary>
    public bool IsShowingStep => _canvasGroup.Interactable;

    /// <summary>Requests still waiting in the queue.</summary>
    public int Pending => actions.Count;

    /// <summary>The tap zone that takes taps now, or null.</summary>
    public TutorialTapZone? LiveZone =>
        _interactionZone.Owner.ActiveSelf ? _interactionZone : _interactionZoneCircle.Owner.ActiveSelf ? _interactionZoneCircle : null;

    /// <summary>The lit hole on screen, or null.</summary>
    public UiImage? LiveLight =>
        _flashLight.Owner.ActiveSelf ? _flashLight : _flashLightCircle.Owner.ActiveSelf ? _flashLightCircle : null;

    /// <summary>min((16/9) / aspect, 1): screens wider than 16:9 shrink the scaled elements.</summary>
    public static float ScaleFactorFor(int width, int height) =>
        height <= 0 || width <= 0 ? 1f : Math.Min(16f / 9f / (width / (float)height), 1f);

    protected override void Created()
    {
        _canvas = Loop.Scenes.FindFirst<CanvasIdentifier>()?.Owner.Get<UiRect>();
        _canvasGroup.Alpha = 0;
        // Measured once, here. A 2400 by 1080 screen has an aspect of 2.22, so the factor is 1.78
        // / 2.22 = 0.8; at 16:9 or narrower it is 1.
        _scaleFactor = ScaleFactorFor(Loop.Screen.Width, Loop.Screen.Height);
        // Puts the parts away and opens the queue before the controller's events can add to it.
        Clear();
        if (Game.HasComponents)
        {
            _controller = Game.Tutorial;
            _controller.OnShowAction += Show;
            _controller.OnShowNextAction += Hide;
            _controller.OnCompleteAction += Complete;
        }
    }

    protected override void Destroyed()
    {
        if (_controller is not null)
        {
            _controller.OnShowAction -= Show;
            _controller.OnShowNextAction -= Hide;
            _controller.OnCompleteAction -= Complete;
            _controller = null;
        }
        // Stops a fade that is still running, whose callbacks would otherwise touch the parts of a
        // destroyed view.
        _sequence?.Kill();
        ReleaseEscape();
    }

    protected override void Update()
    {
        // At most one request starts per frame, and none while an animation runs, so a show queued
        // behind a hide waits for the whole fade-out.
        if (_isReady && actions.Count > 0)
        {
            var action = actions.Dequeue();
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // A request that throws after lowering the flag, such as a failure while ShowStep
                // places its parts, would otherwise stall the queue for good.
                _isReady = true;
            }
        }
        _follower?.Follow(this);
    }

    /// <summary>Queues the display of step <paramref name="idx"/> of lesson <paramref name="id"/>.</summary>
    public void Show(string id, int idx) => actions.Enqueue(() => ShowAction(id, idx));

    /// <summary>Queues taking the step on screen down.</summary>
    public void Hide() => actions.Enqueue(StartHide);

    /// <summary>The lesson on screen has completed: its block is told and is not reused.</summary>
    public void Complete()
    {
        // Runs at once instead of through the queue, so IsCompleted is already set when a waiting
        // show checks it. The call carries no lesson id: the block on screen is told whichever
        // lesson completed, which is why SearchLessonBlock checks its own name before letting go
        // of its holds.
        _current?.Complete();
    }

    private void ShowAction(string id, int idx)
    {
        // Taken before the block can change, so the step on screen can get its owner back at the
        // end.
        var (previous, previousId, previousIdx) = (_current, _currentId, _currentIdx);
        // A block is reused between the steps of its lesson, so its fields last from one step to
        // the next. A different id or a completed block calls for a new one, which reports the
        // lesson's start again.
        if (_current is null || _currentId != id || _current.IsCompleted)
        {
            var block = TutorialBlocks.Create(id);
            if (block is null)
            {
                Log.WarningOnce("tutorial-block:" + id, $"No lesson script is registered for '{id}'; its steps show nothing.");
                // Leaves the current block and step untouched, and the queue stays open because
                // ShowStep never ran.
                return;
            }
            // Set before the block builds a step, since GetIndicator reports missing targets
            // through the view.
            block.View = this;
            _current = block;
            _currentId = id;
            block.Show();
        }
        _currentIdx = idx;
        // A reused block would otherwise carry a miss from an earlier step into this one and lose
        // its light and arrow to the fallback.
        _current.MissedTarget = false;
        var shown = false;
        // The block has to call back before ShowStep returns, because the check below reads shown
        // straight away.
        _current.ShowStep(idx, data =>
        {
            shown = true;
            ShowStep(data);
        });
        // A new lesson with nothing to show here (its target is on another screen) leaves the step on screen
        // with its own block, so that step's zone still does what it says.
        if (!shown && previous is not null && !ReferenceEquals(previous, _current) && IsShowingStep)
            (_current, _currentId, _currentIdx) = (previous, previousId, previousIdx);
    }

    /// <summary>Lays out and animates in one step; the block's onShow callback.</summary>
    public void ShowStep(StepData data)
    {
        _sequence?.Kill();
        _settings ??= TutorialSettings.Load(Loop);
        // Read here because the block looks its targets up while building the data, before it
        // calls back.
        var missed = _current?.MissedTarget == true;
        if (missed)
            data = FallBack(data);
        _isReady = false;
        _isHided = false;
        _canvasGroup.Interactable = true;
        _canvasGroup.BlocksPointer = true;
        // Made after the fallback, which clears Follow, and before placing, so the camera size it
        // notes belongs to the moment of layout.
        _follower = data.Follow is { } target && Camera.MainOf(Loop) is { } camera ? new Follower(target, camera) : null;

        var light = SetFlashLight(data.FlashLight);
        var arrow = SetArrow(data.Arrow);
        var zoneWillTakeTaps = data.interactionZone.Enabled;
        // The blocker and the escape hold start with the fade, about 0.3 seconds before the zone
        // takes taps, so an early press does not slip past the step. A step without a zone turns
        // both off.
        _blocker.Owner.SetActive(zoneWillTakeTaps);
        HoldEscape(zoneWillTakeTaps);
        // Has to follow SetFlashLight and SetArrow, because it records the positions and sizes
        // they have just set.
        _follower?.Remember(this, light, arrow);

        _canvasGroup.Alpha = 0;
        var sequence = Tweens.Sequence().LinkTo(Owner);
        sequence.Append(Tweens.Float(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 1f, FadeInSeconds));
        sequence.AppendCallback(() => SetTextPanel(data.TextPanel));
        sequence.AppendInterval(ZoneDelaySeconds);
        sequence.AppendCallback(() =>
        {
            var zone = SetInteractionZone(data.interactionZone);
            _follower?.RememberZone(this, zone);
            _isReady = true;
            // The zones are shared by all steps, so a listener left from an earlier one would make
            // a single tap run the action twice.
            zone.RemoveAllListeners();
            // The action is looked up at tap time, so a block can change or clear it while its
            // step is up: UnlockHoHub sets it to null on ending, and a later tap then does
            // nothing.
            zone.AddListener(() => _current?.OnShowStep?.Invoke());
        });
        _sequence = sequence;
    }

    /// <summary>A step whose target is missing still shows its text, with a tap-anywhere zone and nothing pointing
    /// at the fallback point.</summary>
    private static StepData FallBack(StepData data)
    {
        // Size and position are left at their defaults: Place centres a full-screen element whose
        // position is zero, and a hole as large as the screen dims nothing.
        data.interactionZone = new StepData.InteractionZoneData { Enabled = true, ScreenSizeEnabled = true };
        data.FlashLight = new StepData.FlashLisghtData { Enabled = true, ScreenSizeEnabled = true };
        data.Arrow = new StepData.ArrowData { Enabled = false, Type = data.Arrow.Type };
        data.Follow = null;
        // SetTextPanel sets the tap marker before it looks at Enabled, so a hidden panel must not
        // ask for one.
        if (!data.TextPanel.Enabled)
            data.TextPanel.TapEnabled = false;
        return data;
    }

    internal void ReportMissingTarget(string block, string id)
    {
        if (_missingLogged.Add(block + "/" + id))
            Log.Warning($"Indicator '{id}' does not exist in the scene (lesson '{block}'); the step shows a tap-anywhere zone.");
    }

    private void StartHide()
    {
        // A second hide in a row has nothing to fade and would only hold up the queue; ShowStep
        // lowers the flag again.
        if (_isHided)
            return;
        _sequence?.Kill();
        _isReady = false;
        _isHided = true;
        if (_arrowBottomEnabled)
            _arrowBottom.Play(TutorialPointer.Hide);
        if (_arrowTopEnabled)
            _arrowTop.Play(TutorialPointer.Hide);
        if (_arrowLeftEnabled)
            _arrowLeft.Play(TutorialPointer.Hide);
        if (_arrowRightEnabled)
            _arrowRight.Play(TutorialPointer.Hide);
        // Taps end at the start of the fade, so a quick second tap cannot run the step's action
        // again while the step is leaving.
        foreach (var zone in new[] { _interactionZone, _interactionZoneCircle })
        {
            zone.RemoveAllListeners();
            zone.Owner.SetActive(false);
        }
        _blocker.Owner.SetActive(false);
        ReleaseEscape();
        var sequence = Tweens.Sequence().LinkTo(Owner);
        sequence.Append(Tweens.Float(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 0f, FadeOutSeconds));
        // Clear opens the queue only after the fade, and until then IsShowingStep stays true.
        sequence.AppendCallback(Clear);
        _sequence = sequence;
    }

    private void Clear()
    {
        _flashLight.Owner.SetActive(false);
        _flashLightCircle.Owner.SetActive(false);
        _darkeningOverlay.Owner.SetActive(false);
        _textPanel.Owner.SetActive(false);
        _textPanelInfo.Owner.SetActive(false);
        _tapToContinue.SetActive(false);
        _interactionZone.Owner.SetActive(false);
        _interactionZoneCircle.Owner.SetActive(false);
        foreach (var pointer in new[] { _arrowTop, _arrowBottom, _arrowLeft, _arrowRight, _handZoomUp, _handZoomDown })
            pointer.Owner.SetActive(false);
        _arrowTopEnabled = _arrowBottomEnabled = _arrowLeftEnabled = _arrowRightEnabled = false;
        _blocker.Owner.SetActive(false);
        _canvasGroup.Interactable = false;
        _canvasGroup.BlocksPointer = false;
        _follower = null;
        ReleaseEscape();
        _isReady = true;
    }

    /// <summary>
    /// Falls back from the scene's canvas to the view's own rectangle, then to the reference size.
    /// </summary>
    private Vector2 ScreenSize => _canvas?.Size ?? Owner.Get<UiRect>()?.Size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private Vector2 SizeOf(StepData.FlashLisghtData data)
    {
        var size = data.ScreenSizeEnabled ? ScreenSize : data.Size;
        return data.IsScaled ? size * _scaleFactor : size;
    }

    /// <summary>The step's light on screen, or null when the step shows none.</summary>
    private UiImage? SetFlashLight(StepData.FlashLisghtData data)
    {
        var light = data.Type == FlashLightType.Circle ? _flashLightCircle : _flashLight;
        _darkeningOverlay.Owner.SetActive(data.Enabled);
        light.Owner.SetActive(data.Enabled);
        if (!data.Enabled)
            return null;
        // The other shape's picture leaves the screen, so the bands are cut around this one.
        (light == _flashLight ? _flashLightCircle : _flashLight).Owner.SetActive(false);
        Place(light.Rect, data, SizeOf(data));
        light.Mode = data.ImageType == StepImageType.Sliced ? UiImageMode.Sliced : UiImageMode.Simple;
        // The inverse of Border: 2 gives 0.5. The floor of 0.01 keeps a zero Border from dividing
        // by zero and limits the scale to 100.
        light.BorderScale = 1f / Math.Max(0.01f, data.Border);
        _darkeningOverlay.Hole = light.Rect;
        _darkeningOverlay.Fit();
        return light;
    }

    private TutorialTapZone SetInteractionZone(StepData.InteractionZoneData data)
    {
        var zone = data.Type == FlashLightType.Circle ? _interactionZoneCircle : _interactionZone;
        zone.Owner.SetActive(data.Enabled);
        if (data.Enabled)
            Place(zone.Owner.Get<UiRect>()!, data, SizeOf(data));
        // Returned even when switched off: its listener then stays silent, since an inactive zone
        // ignores clicks and RememberZone skips it.
        return zone;
    }

    private void Place(UiRect rect, StepData.FlashLisghtData data, Vector2 size)
    {
        rect.SizeDelta = size;
        // For a full-screen element a zero position means the canvas centre. Converted as a screen
        // point it would be the bottom left corner, and the element would cover only part of the
        // screen.
        rect.AnchoredPosition = data.ScreenSizeEnabled && data.Position == Vector2.Zero
            ? Vector2.Zero
            : ZephUtilities.GetCanvasPoint(rect, data.Position);
    }

    private TutorialPointer? SetArrow(StepData.ArrowData data)
    {
        TutorialPointer pointer;
        switch (data.Type)
        {
            case ArrowType.Top:
                pointer = _arrowTop;
                _arrowTopEnabled = true;
                break;
            case ArrowType.Left:
                pointer = _arrowLeft;
                _arrowLeftEnabled = true;
                break;
            case ArrowType.Right:
                pointer = _arrowRight;
                _arrowRightEnabled = true;
                break;
            // The pinch hands raise no flag, so StartHide plays no exit on them and they fade with
            // the whole canvas group.
            case ArrowType.ZoomIn:
                pointer = _handZoomUp;
                break;
            case ArrowType.ZoomOut:
                pointer = _handZoomDown;
                break;
            default:
                pointer = _arrowBottom;
                _arrowBottomEnabled = true;
                break;
        }
        pointer.Owner.SetActive(data.Enabled);
        if (!data.Enabled)
            return null;
        var rect = pointer.Owner.Get<UiRect>()!;
        // The scale goes on the element itself; TutorialPointer animates its picture child, so the
        // two do not overwrite each other.
        rect.LocalScale = new Vector2(_scaleFactor);
        rect.AnchoredPosition = ZephUtilities.GetCanvasPoint(rect, data.Position);
        pointer.Play(TutorialPointer.ArrowStatic);
        return pointer;
    }

    private void SetTextPanel(StepData.TextData data)
    {
        var text = data.Description is { Length: > 0 } key ? Zeph.Main.Strings.StringsManager.Get(key) : "";
        // One panel at a time: a step's panel replaces the other one an earlier step left up.
        (data.Character == CharacterType.None ? _textPanel.Owner : _textPanelInfo.Owner).SetActive(false);
        (data.Character == CharacterType.None ? _tapToContinue : _tapToContinueInfo).SetActive(false);
        if (data.Character == CharacterType.None)
        {
            _textPanelInfo.Owner.SetActive(data.Enabled);
            _tapToContinueInfo.SetActive(data.TapEnabled);
            if (!data.Enabled)
                return;
            var rect = _textPanelInfo.Rect;
            rect.LocalScale = new Vector2(_scaleFactor);
            rect.AnchoredPosition = ZephUtilities.GetCanvasPoint(rect, data.Position);
            // The simple panel has two text elements, one used together with the tap marker and
            // one without it; just one is active at a time.
            _descriptionTextInfo.Owner.SetActive(data.TapEnabled);
            _descriptionTextSingleInfo.Owner.SetActive(!data.TapEnabled);
            (data.TapEnabled ? _descriptionTextInfo : _descriptionTextSingleInfo).Text = text;
            return;
        }
        _textPanel.Owner.SetActive(data.Enabled);
        _tapToContinue.SetActive(data.TapEnabled);
        if (!data.Enabled)
            return;
        var panel = _textPanel.Rect;
        panel.SizeDelta = data.Size;
        panel.LocalScale = new Vector2(_scaleFactor);
        panel.AnchoredPosition = ZephUtilities.GetCanvasPoint(panel, data.Position);
        _descriptionText.Text = text;
        // The width is a difference from the panel's: UnlockHoHub's panel of 663.7 with -245
        // leaves 418.7 for the text.
        _descriptionText.Rect.SizeDelta = data.DescriptionSize;
        var (size, position) = CharacterPlace(data.Character);
        // Without settings or a picture path the sprite is null and the character is switched off,
        // while the panel and its text still show.
        var path = _settings?.PictureOf(data.Character) ?? "";
        _character.Sprite = path.Length > 0 ? KitPictures.Load(Loop, path) : null;
        _character.Owner.SetActive(_character.Sprite is not null);
        _character.Rect.SizeDelta = size;
        _character.Rect.AnchoredPosition = position;
    }

    /// <summary>The guide's picture size and place on the character panel.</summary>
    public static (Vector2 Size, Vector2 Position) CharacterPlace(CharacterType character) => character switch
    {
        CharacterType.Thinking => (new Vector2(221.66f, 309.85f), new Vector2(91, 0)),
        _ => (new Vector2(289.38f, 318.74f), new Vector2(109, 0)),
    };

    private void HoldEscape(bool hold)
    {
        // ShowStep, StartHide, Clear and Destroyed all come through here, in overlapping order;
        // acting only on a change keeps each add paired with one remove.
        if (hold == _escapeHeld)
            return;
        if (hold)
            Zeph.Main.GameCore.Instance?.BackButton?.EscapeActions.Add(_swallowEscape);
        else
            Zeph.Main.GameCore.Instance?.BackButton?.EscapeActions.Remove(_swallowEscape);
        _escapeHeld = hold;
    }

    private void ReleaseEscape() => HoldEscape(false);
}
