/*
 * Lets a developer edit the placements of a search scene by pointer and keyboard. Loading fills a
 * list that pairs each placement with its renderer, and drawing, picking, tinting and the info
 * text all work from that list and the current selection. Each frame handles the keys, then the
 * pointer, then turning and scaling, and only then recolours, measures and prints, so the later
 * steps see that frame's edits. Edits live in the scene objects' transforms until the builder
 * saves them. Fairness is computed on a background task whose result a later frame collects.
 */
using System.Globalization;
using System.Numerics;
using MyGame.Databases;
using MyGame.Ho.Editor;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Input;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace MyGame.Debug.Editor;

/// <summary>
/// The scene editor's controls: press a placement to select it and drag it; arrows (or the wheel with Shift) turn it,
/// Up and Down (or the wheel with Ctrl) scale it; Tab selects the next; F2 saves, F3 reloads and drops the edits.
/// The selected placement's id, index, size in pixels at 1080p and fairness figures are shown live.
/// </summary>
public sealed class SceneEditorControls : Component
{
    /// <summary>
    /// Added to or taken from the Z angle for one key press or one frame of wheel movement.
    /// </summary>
    private const float TurnStep = 2f;
    private const float ScaleStep = 0.02f;
    private static readonly ColorF Selected = new(1f, 0.55f, 0.3f);
    private static readonly ColorF Unselected = new(1f, 1f, 1f, 0.45f);
    private static readonly ColorF SelectedOutline = new(1f, 0.35f, 0.1f, 0.95f);

    public HoContentBuilder Builder = null!;
    public HoScenesDb Catalogue = null!;
    public TextRenderer Info = null!;

    /// <summary>
    /// Filled only by Reload; the renderer is kept beside its data so that picking and tinting need
    /// no lookup.
    /// </summary>
    private readonly List<(HoItemData Data, SpriteRenderer Picture)> _placements = [];
    private HoItemData? _selected;
    /// <summary>
    /// Offset from the placement's position to the pointer at the press, kept through the drag so
    /// the picture does not jump to centre on the pointer.
    /// </summary>
    private Vector2 _grab;
    private bool _dragging;
    private string _status = "";
    /// <summary>
    /// Made at the first measurement and reused by later ones, also after a reload.
    /// </summary>
    private ScenePixels? _pixels;
    /// <summary>
    /// The one measurement under way, or null; a new one starts only after this one has been
    /// collected.
    /// </summary>
    private Task<string>? _measuring;
    private string _fairness = "";
    /// <summary>
    /// Key and transform of the placement last sent for measuring; an equal state is not measured
    /// again.
    /// </summary>
    private string _measuredFor = "";

    protected override void FirstUpdate() => Reload();

    /// <summary>
    /// The list and selection are emptied before loading, so a failed load leaves nothing to pick
    /// or adjust. After a successful load the builder's containers are expected to be non-null.
    /// </summary>
    private void Reload()
    {
        _placements.Clear();
        _selected = null;
        if (!Builder.LoadToScene(Catalogue))
        {
            _status = "could not read " + Builder.SettingsFile;
            return;
        }
        DrawBackground();
        foreach (var data in Builder.ObjectsContainer!.SelfAndDescendants().Select(o => o.Get<HoItemData>()).OfType<HoItemData>())
            _placements.Add((data, Dress(data)));
        foreach (var piece in Builder.OverlapsContainer!.Children.Select(c => c.Get<HoOverlapPiece>()).OfType<HoOverlapPiece>())
            piece.Owner.Add<SpriteRenderer>(r =>
            {
                r.Sprite = Picture(piece.Icon);
                r.OrderInLayer = piece.OrderInLayer;
            });
        // With no placements the default tuple has null Data, which means no selection.
        _selected = _placements.FirstOrDefault().Data;
    }

    private void DrawBackground()
    {
        // Reload comes here again, so the earlier background objects are removed by their name
        // prefix first. The list is a snapshot, so destroying children does not disturb the
        // enumeration.
        foreach (var old in Owner.Children.Where(c => c.Name.StartsWith("Back", StringComparison.Ordinal)).ToList())
            Loop.DestroyNow(old);
        var back = Background("Back", Builder.Back, 0);
        // The side pictures are set edge to edge with the middle one. With a middle 20 units wide
        // and a left picture 4 wide, the left centre goes to -10 - 2 = -12, so its right edge
        // meets -10. A missing middle counts as zero width.
        var half = (back?.WorldSize.X ?? 0) / 2;
        if (Background("BackLeft", Builder.BackLeft, -1) is { } left)
            Owner.FindChild("BackLeft")!.Transform.LocalPosition = new Vector3(-half - left.WorldSize.X / 2, 0, 0);
        if (Background("BackRight", Builder.BackRight, -1) is { } right)
            Owner.FindChild("BackRight")!.Transform.LocalPosition = new Vector3(half + right.WorldSize.X / 2, 0, 0);
    }

    /// <summary>
    /// The object is created even when there is no picture; the null result tells the caller to
    /// skip positioning it.
    /// </summary>
    private Sprite? Background(string name, string? path, int order)
    {
        var sprite = Picture(path);
        new SceneObject(name, Owner).Add<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.DrawLayer = "Background";
            r.OrderInLayer = order;
        });
        return sprite;
    }

    /// <summary>The placement drawn as a level draws it: its picture, tint and order, and its shadow under it.</summary>
    private SpriteRenderer Dress(HoItemData data)
    {
        var d = data.Loaded;
        // No shadow object is made when the path is empty or the resource is absent.
        if (Picture(d.IconShadow) is { } shadow)
        {
            var s = new SceneObject("shadow", data.Owner);
            s.Transform.LocalPosition = d.ShadowOffset.ToVector3();
            s.Transform.LocalEuler = d.ShadowRotation.ToVector3();
            s.Transform.LocalScale = new Vector3(d.ShadowScale, d.ShadowScale, 1);
            s.Add<SpriteRenderer>(r =>
            {
                r.Sprite = shadow;
                // The shadow's layer is relative to the item's order: order 5 with shadow layer -1
                // draws at 4.
                r.OrderInLayer = d.OrderInLayer + d.ShadowLayer;
            });
        }
        var picture = data.Owner.Add<SpriteRenderer>(r =>
        {
            r.Sprite = Picture(d.Icon);
            r.OrderInLayer = d.OrderInLayer;
            r.Tint = d.Color.ToColorF();
        });
        // The tap area a level would give it, with its margin, drawn as its outline: what a player's tap meets.
        if (picture.Sprite is not null)
        {
            // A placement without a picture gets no area, and Contains then rejects every point,
            // so it can be selected with Tab but not pressed.
            var area = data.Owner.Add<HitArea>(a => a.OffsetDistance = d.OffsetDistance);
            area.AddOutline(picture);
            data.Owner.Add<HitAreaOutline>(o =>
            {
                o.Visible = true;
                o.Color = Unselected;
            });
        }
        return picture;
    }

    /// <summary>
    /// Null stands for both an unset path and an absent resource, so callers treat a missing
    /// picture as nothing to draw.
    /// </summary>
    private Sprite? Picture(string? path) =>
        string.IsNullOrEmpty(path) || !Loop.Resources.Exists(path) ? null : Loop.Pictures.LoadSprite(path);

    protected override void Update()
    {
        var input = Loop.Input;
        if (input.KeyPressed(Key.F3))
        {
            Reload();
            _status = "reloaded; edits dropped";
        }
        if (input.KeyPressed(Key.F2))
            _status = Builder.Save() ? "saved " + Path.GetFileName(Builder.SettingsFile) : "could not save (see the log)";
        if (input.KeyPressed(Key.Tab) && _placements.Count > 0)
        {
            // FindIndex gives -1 when nothing is selected, so Tab then picks entry 0. The
            // remainder wraps the end: with three placements, index 2 leads to 3 % 3 = 0.
            var at = _placements.FindIndex(p => p.Data == _selected);
            _selected = _placements[(at + 1) % _placements.Count].Data;
        }
        var camera = Camera.MainOf(Loop);
        if (camera is not null)
            Pointer(input, camera);
        // Runs after the pointer step, so a placement pressed in this frame already takes this
        // frame's keys and wheel.
        if (_selected is { } selected)
            Adjust(input, selected.Owner.Transform);
        // Colours are set afresh for all placements every frame, so no selection change has to
        // restore the previous one's tint.
        foreach (var (data, picture) in _placements)
        {
            picture.Tint = data == _selected ? Selected : data.Loaded.Color.ToColorF();
            if (data.Owner.Get<HitAreaOutline>() is { } outline)
                outline.Color = data == _selected ? SelectedOutline : Unselected;
        }
        Measure();
        ShowInfo(camera);
    }

    /// <summary>The selected placement's fairness as the density content test measures it, worked out off the main
    /// thread whenever the placement stops changing.</summary>
    private void Measure()
    {
        // The task is already complete here, so reading its result does not block. A failure
        // becomes text in the info line instead of an exception in the update.
        if (_measuring is { IsCompleted: true } done)
        {
            _fairness = done.IsCompletedSuccessfully ? done.Result : "could not measure: " + done.Exception?.GetBaseException().Message;
            _measuring = null;
        }
        // Dragging changes the position continually, so measuring waits for the release. A change
        // made while a task runs is noticed after it is collected, because the state then differs
        // from the measured one.
        if (_selected is not { } selected || _dragging || _measuring is not null || Builder.Back is not { } back)
            return;
        var key = KeyOf(selected);
        var t = selected.Owner.Transform;
        // The key is part of the state, so selecting another placement with the same transform
        // still triggers a measurement.
        var state = FormattableString.Invariant($"{key} {t.LocalPosition} {t.LocalEuler} {t.LocalScale}");
        if (state == _measuredFor || key is null)
            return;
        _measuredFor = state;
        _fairness = "measuring...";
        // The settings are taken from the scene here, before the task starts; the task itself
        // works on locals and does not touch the scene objects.
        var settings = Builder.LoadToAsset();
        _pixels ??= new ScenePixels(Builder.SettingsDirectory);
        var pixels = _pixels;
        _measuring = Task.Run(() =>
        {
            var f = PlacementFairness.MeasureAll(settings, pixels, back, name => name == key).FirstOrDefault();
            // WorstCovered is a fraction, so 0.25 covered is reported as 75 percent visible. No
            // matching figure gives an empty text.
            return f is null ? "" : string.Create(CultureInfo.InvariantCulture,
                $"visible at worst {1 - f.WorstCovered:P0} · tucked {f.Tucked:P0} · {f.DrawnPixels} px drawn · colour distance {f.ColourDistance:0.0}");
        });
    }

    /// <summary>The placement's name in the fairness figures: "object/index" in the saved order, or the quest item.</summary>
    private static string? KeyOf(HoItemData data)
    {
        if (data.Owner.Parent?.Get<HoItemGroup>() is not { } group)
            return "quest item";
        var index = group.InSavedOrder().IndexOf(data);
        // A placement absent from the saved order has no name to measure under; null makes Measure
        // skip it.
        return index < 0 ? null : $"{group.Owner.Name}/{index}";
    }

    private void Pointer(InputState input, Camera camera)
    {
        var world = camera.ScreenToWorld(input.PointerPosition);
        if (input.PointerDown)
        {
            // Where placements overlap, the highest drawing order wins; on a tie the stable sort
            // keeps the one earlier in the list.
            var hit = _placements.Where(p => Contains(p.Picture, world)).OrderByDescending(p => p.Picture.OrderInLayer).FirstOrDefault();
            // A press that hits nothing keeps the current selection and starts no drag.
            if (hit.Data is not null)
            {
                _selected = hit.Data;
                _dragging = true;
                // Pressing at (2.5, 1) on a placement at (2, 1) stores (0.5, 0); moving the
                // pointer to (4, 1) then puts the placement at (3.5, 1).
                _grab = world - new Vector2(hit.Data.Owner.Transform.LocalPosition.X, hit.Data.Owner.Transform.LocalPosition.Y);
            }
        }
        if (_dragging && input.PointerHeld && _selected is { } selected)
        {
            var t = selected.Owner.Transform;
            t.LocalPosition = new Vector3(world - _grab, t.LocalPosition.Z);
        }
        // Checking the held state as well ends the drag even if no release was reported in this
        // frame.
        if (input.PointerUp || !input.PointerHeld)
            _dragging = false;
    }

    private static bool Contains(SpriteRenderer picture, Vector2 world)
    {
        // The hit area decides when there is one; the picture's rectangle is only the fallback.
        if (picture.Owner.Get<HitArea>() is { } area)
            return area.Contains(world);
        if (picture.Sprite is not { } sprite)
            return false;
        // Testing in local space lets the plain half-size comparison allow for the placement's
        // turn and scale.
        var local = picture.Owner.Transform.InverseTransformPoint(world);
        var half = sprite.WorldSize / 2;
        return Math.Abs(local.X) <= half.X && Math.Abs(local.Y) <= half.Y;
    }

    private static void Adjust(InputState input, Transform t)
    {
        var control = input.KeyHeld(Key.LeftControl) || input.KeyHeld(Key.RightControl);
        var shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
        // Opposite keys pressed together cancel to zero. Only the wheel's sign counts, so a fast
        // spin still gives one step per frame.
        var turn = (input.KeyPressed(Key.Left) ? TurnStep : 0) - (input.KeyPressed(Key.Right) ? TurnStep : 0)
                   + (shift ? Math.Sign(input.Wheel) * TurnStep : 0);
        var grow = (input.KeyPressed(Key.Up) ? ScaleStep : 0) - (input.KeyPressed(Key.Down) ? ScaleStep : 0)
                   + (control ? Math.Sign(input.Wheel) * ScaleStep : 0);
        if (turn != 0)
            t.LocalEuler = t.LocalEuler with { Z = t.LocalEuler.Z + turn };
        if (grow != 0)
        {
            // The floor keeps the scale positive: 0.06 less one step would be 0.04 and becomes
            // 0.05. X is taken as the scale for both axes, so the picture keeps its proportions.
            var scale = Math.Max(0.05f, t.LocalScale.X + grow);
            t.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private void ShowInfo(Camera? camera)
    {
        if (camera is not null)
        {
            // The text's corner is recomputed from the camera every frame, so it stays just inside
            // the top left of the view.
            var corner = camera.Position + new Vector2(-camera.VisibleWidth / 2 + 0.15f, camera.OrthographicSize - 0.1f);
            Info.Owner.Transform.LocalPosition = new Vector3(corner, 0);
        }
        var line = "";
        // If the selection is not in the list, the default tuple's null picture leaves the line
        // empty.
        if (_selected is { } s && _placements.FirstOrDefault(p => p.Data == s).Picture is { } picture)
        {
            var group = s.Owner.Parent?.Get<HoItemGroup>() is not null ? s.Owner.Parent!.Name : "quest object";
            // A placement outside any group shows index 0, and a negative loaded index is marked
            // as new.
            var index = (s.Owner.Parent?.Get<HoItemGroup>()?.InSavedOrder().IndexOf(s) ?? 0).ToString(CultureInfo.InvariantCulture)
                        + (s.LoadedIndex < 0 ? " (new)" : "");
            // World size times the live scale times pixels per unit, so the figure follows scaling
            // at once; a missing picture gives zero.
            var size = (picture.Sprite?.WorldSize ?? Vector2.Zero) * s.Owner.Transform.LocalScale.X * Sprite.DefaultUnitsToPixels;
            var p = s.Owner.Transform.LocalPosition;
            line = string.Create(CultureInfo.InvariantCulture,
                $"{group} #{index} ({s.Owner.Name})  {size.X:0}x{size.Y:0} px  at {p.X:0.00}, {p.Y:0.00}  turn {s.Owner.Transform.LocalEuler.Z:0}  scale {s.Owner.Transform.LocalScale.X:0.00}");
        }
        Info.Text = $"{Builder.SceneName}: {line}\n{_fairness}\ndrag to move · arrows or Shift+wheel turn · Up/Down or Ctrl+wheel scale · Tab next · F2 save · F3 reload  {_status}";
    }
}
