using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Debug.Tools;

/// <summary>
/// The in-game log console. While it lives it listens to the engine's log through a queue any thread may write
/// to, and moves what came into its list once a frame on the main thread. The back-quote key (or F12) shows and
/// hides a window over the whole screen: the entries in their types' colours, newest at the bottom and kept in
/// view while the list is scrolled to its end, and a toolbar to clear the list, filter it by type and collapse
/// repeats. Only the rows in view are drawn, however long the list.
/// </summary>
public sealed class DebugConsole : ZephBehaviour
{
    public const string WindowTitle = "Console";
    public const float Margin = 20;
    public const float RowHeight = 32;
    public const float RowFontSize = 22;
    public const float TitleHeight = 70;
    public const float ToolbarHeight = 78;
    public const float Pad = 34;
    public const float DetailHeight = 220;

    /// <summary>New entries redraw the list at most this often (real seconds): a burst of messages is drawn once,
    /// not once a frame.</summary>
    public const double RedrawSeconds = 0.1;

    /// <summary>How often the toolbar's counts follow the list.</summary>
    public const double CountsSeconds = 0.5;
    public const int SortOrder = DebugOverlay.SortOrder + 100;

    /// <summary>Far more than a frame ever logs, so nothing is dropped between two drains.</summary>
    public const int QueueCapacity = 10_000;

    public static readonly ColorF ListBackground = ColorF.FromHex("#2b211c").WithAlpha(0.94f);
    public static readonly ColorF LogColour = ColorF.FromHex("#f4efe6");
    public static readonly ColorF WarningColour = ColorF.FromHex("#f3c74a");
    public static readonly ColorF ErrorColour = ColorF.FromHex("#ff7a6b");

    public Key toggleKey = Key.BackQuote;
    public Key secondToggleKey = Key.F12;
    public bool openOnStart;
    public float windowX = Margin;
    public float windowY = Margin;

    private LogQueue _queuedLogs = null!;
    private readonly List<ConsoleRow> _rows = [];
    private readonly Dictionary<LogKind, (UiToggle Toggle, UiText Label)> _typeToggles = [];
    private Canvas? _canvas;
    private UiRect _window = null!;
    private UiRect _list = null!;
    private UiImage _thumb = null!;
    private UiRect _detail = null!;
    private UiText _detailText = null!;
    private ConsoleEntry? _selected;
    private bool _listening;
    private bool _isVisible;
    private bool _follow = true;
    private long _firstRow;
    private int _drawnVersion = -1;
    private int _countedVersion = -1;
    private double _lastRedraw = double.NegativeInfinity;
    private double _lastCounts = double.NegativeInfinity;
    private long _drawnFirst = -1;
    private Vector2 _laidOutFor;

    public ConsoleLog Log { get; } = new();

    public bool IsVisible => _isVisible;

    public UiButton ClearButton { get; private set; } = null!;

    public UiToggle CollapseToggle { get; private set; } = null!;

    public UiToggle TypeToggle(LogKind kind) => _typeToggles[kind].Toggle;

    /// <summary>The window's top-left corner, in canvas units from the screen's top-left corner.</summary>
    public Vector2 WindowPosition => new(windowX, windowY);

    /// <summary>The first row in view.</summary>
    public long FirstRow => _firstRow;

    /// <summary>How many rows the list shows at once.</summary>
    public int RowsInView => _rows.Count;

    /// <summary>Whether the newest row is in view (and new ones will be).</summary>
    public bool IsAtBottom => _firstRow >= MaxFirstRow;

    /// <summary>The texts of the rows in view, top to bottom.</summary>
    public IReadOnlyList<string> VisibleRows =>
        ShownRows.Select(r => r.Message.Text).ToList();

    /// <summary>The entry shown whole below the list, if a row was clicked.</summary>
    public ConsoleEntry? Selected => _selected;

    /// <summary>The whole text of the selected entry, as the pane below the list shows it.</summary>
    public string DetailText => _detail.Owner.ActiveSelf ? _detailText.Text : "";

    /// <summary>The row objects in view, top to bottom.</summary>
    public IReadOnlyList<UiRect> RowRects => ShownRows.Select(r => r.Rect).ToList();

    /// <summary>The rows shown, in the order they stand on the screen.</summary>
    private IEnumerable<ConsoleRow> ShownRows =>
        _rows.Where(r => r.Rect.Owner.ActiveSelf).OrderByDescending(r => r.Rect.AnchoredPosition.Y);

    private long MaxFirstRow => Math.Max(0, Log.RowCount - _rows.Count);

    /// <summary>Shows the entry of a row in view whole below the list; the selected one again hides it.</summary>
    public void SelectRow(int rowInView)
    {
        var row = _firstRow + rowInView;
        if (rowInView < 0 || row >= Log.RowCount)
            return;
        var entry = Log.RowAt(row);
        _selected = ReferenceEquals(entry, _selected) ? null : entry;
        ShowDetail();
    }

    public void SetVisible(bool visible)
    {
        _isVisible = visible;
        _window.Owner.SetActive(visible);
        if (visible)
            Redraw(force: true);
    }

    public void Toggle() => SetVisible(!_isVisible);

    public void ScrollBy(int rows)
    {
        _firstRow = Math.Clamp(_firstRow + rows, 0, MaxFirstRow);
        _follow = _firstRow >= MaxFirstRow;
        Redraw(force: false);
    }

    /// <summary>Moves the window by a pointer movement in screen pixels, keeping its title bar on the screen.</summary>
    public void MoveBy(Vector2 screenDelta)
    {
        var k = _canvas!.ScaleFactor;
        var size = _canvas.Size;
        windowX = Math.Clamp(windowX + screenDelta.X / k, -_window.SizeDelta.X + 120, size.X - 120);
        windowY = Math.Clamp(windowY - screenDelta.Y / k, 0, size.Y - TitleHeight);
        _window.AnchoredPosition = new Vector2(windowX, -windowY);
    }

    protected override void Created()
    {
        // A queue that has listened since start-up is a sink already.
        var early = StartupLog.Take();
        _queuedLogs = early ?? new LogQueue(QueueCapacity);
        _listening = early is not null;
        _canvas = DebugOverlay.Create(Loop, "Debug console", SortOrder);
        Build(_canvas.Rect);
        _window.Owner.SetActive(false);
    }

    protected override void Enabled()
    {
        if (_listening || _queuedLogs is null)
            return;
        Zeph.Engine.Logging.Log.AddSink(_queuedLogs);
        _listening = true;
    }

    protected override void Disabled() => StopListening();

    protected override void FirstUpdate()
    {
        if (openOnStart)
            SetVisible(true);
    }

    protected override void Update()
    {
        _queuedLogs.Drain(e => Log.Add(e.Kind, e.Message, e.StackTrace));
        if (Loop.Input.KeyPressed(toggleKey) || Loop.Input.KeyPressed(secondToggleKey))
            Toggle();
        if (!_isVisible)
            return;
        if (Loop.Input.KeyPressed(Key.Home))
            ScrollBy(int.MinValue / 2);
        if (Loop.Input.KeyPressed(Key.End))
            ScrollBy(int.MaxValue / 2);
        LayOut();
        Redraw(force: false, throttled: true);
        if (_countedVersion != Log.Version && Clock.UnscaledTime - _lastCounts >= CountsSeconds)
            RefreshCounts();
    }

    protected override void Destroyed()
    {
        StopListening();
        if (_canvas is { IsAlive: true })
            _canvas.Owner.Destroy();
    }

    private void StopListening()
    {
        if (!_listening)
            return;
        Zeph.Engine.Logging.Log.RemoveSink(_queuedLogs);
        _listening = false;
    }

    private void Build(UiRect root)
    {
        var window = new SceneObject("Console window", root.Owner);
        _window = window.Add<UiRect>();
        KitPictures.Image(window, WindowArt.WindowSmall);

        var title = new SceneObject("Title bar", window);
        title.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(0, TitleHeight), new Vector2(0.5f, 1));
        title.Get<UiRect>()!.AnchorMin = new Vector2(0, 1);
        title.Get<UiRect>()!.AnchorMax = new Vector2(1, 1);
        title.Add<UiImage>(i => i.Color = ColorF.Clear);
        title.Add<ConsoleDragArea>(d => d.Console = this);
        var caption = Ui.Text(title.Get<UiRect>()!, "Title", WindowTitle, DebugKit.Body(34, TextAlignX.Centre) with { Bold = true });
        caption.Rect.Stretch();

        var list = new SceneObject("List", window);
        _list = list.Add<UiRect>().Stretch(Pad, Pad + ToolbarHeight, Pad, TitleHeight + 12);
        list.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = ListBackground;
        });
        list.Add<ConsoleScrollArea>(s => s.Console = this);
        var thumb = new SceneObject("Scroll thumb", list);
        thumb.Add<UiRect>();
        _thumb = thumb.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = LogColour.WithAlpha(0.45f);
            i.HitTestTarget = false;
        });

        var detail = new SceneObject("Entry", window);
        _detail = detail.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, Pad + ToolbarHeight), new Vector2(0, DetailHeight), new Vector2(0.5f, 0));
        _detail.AnchorMin = new Vector2(0, 0);
        _detail.AnchorMax = new Vector2(1, 0);
        _detail.SizeDelta = new Vector2(-2 * Pad, DetailHeight);
        detail.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = ColorF.FromHex("#3d302a").WithAlpha(0.97f);
        });
        _detailText = Ui.Text(_detail, "Text", "", TextStyle.Default with
        {
            FontSize = RowFontSize,
            Color = LogColour,
            Wrap = true,
            Overflow = TextOverflow.Ellipsis,
        });
        _detailText.Rect.Stretch(14, 8, 14, 8);
        detail.SetActive(false);

        var toolbar = new SceneObject("Toolbar", window);
        toolbar.Add<UiRect>().Place(new Vector2(0, 0), new Vector2(Pad, Pad + 6), new Vector2(1800, ToolbarHeight - 14), new Vector2(0, 0));
        var clear = DebugKit.Button(toolbar, "Clear", WindowArt.ButtonSecondary, "", 26);
        clear.Caption.Text = "Clear";
        clear.Button.RectOf().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(150, ToolbarHeight - 14), new Vector2(0, 0.5f));
        clear.Button.OnClick.AddBound(() =>
        {
            Log.Clear();
            _selected = null;
            ShowDetail();
            RefreshCounts();
        });
        ClearButton = clear.Button;
        var x = 170f;
        foreach (var kind in Enum.GetValues<LogKind>())
        {
            var (toggle, label) = CheckBox(toolbar, kind.ToString(), ref x, ColourOf(kind));
            toggle.SetWithoutNotify(true);
            var k = kind;
            toggle.OnValueChanged.AddBound(on =>
            {
                Log.SetShown(k, on);
                Redraw(force: false);
            });
            _typeToggles[kind] = (toggle, label);
        }
        x += 20;
        (CollapseToggle, _) = CheckBox(toolbar, "Collapse", ref x, null);
        CollapseToggle.OnValueChanged.AddBound(on =>
        {
            Log.IsCollapsed = on;
            Redraw(force: false);
        });
    }

    private static (UiToggle, UiText) CheckBox(SceneObject toolbar, string name, ref float x, ColorF? dot)
    {
        var box = new SceneObject(name, toolbar);
        box.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(48, 48), new Vector2(0, 0.5f));
        var field = KitPictures.Image(box, DebugKit.InputField);
        field.BorderScale = 0.5f;
        var mark = new SceneObject("Check", box);
        mark.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(40, 40));
        var check = KitPictures.Image(mark, DebugKit.Check);
        check.HitTestTarget = false;
        var toggle = box.Add<UiToggle>(t => t.CheckGraphic = check);
        DebugKit.LookOf(toggle);
        var label = new SceneObject("Label", box);
        label.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(170, 48), new Vector2(0, 0.5f));
        var text = label.Add<UiText>(t =>
        {
            t.Style = DebugKit.Body(24) with { Bold = dot is not null };
            t.Text = name;
        });
        if (dot is { } colour)
        {
            // The type's own colour, as a bar under its name, so the toolbar reads as a key to the list.
            var bar = new SceneObject("Colour", box);
            bar.Add<UiRect>().Place(new Vector2(0, 0), new Vector2(58, 0), new Vector2(60, 6), new Vector2(0, 0.5f));
            bar.Add<UiImage>(i =>
            {
                i.Sprite = UiImage.White;
                i.Color = colour == LogColour ? KitColours.Cocoa.WithAlpha(0.5f) : colour;
                i.HitTestTarget = false;
            });
        }
        x += 58 + 170 + 20;
        return (toggle, text);
    }

    public static ColorF ColourOf(LogKind kind) => kind switch
    {
        LogKind.Error or LogKind.Exception => ErrorColour,
        LogKind.Warning => WarningColour,
        _ => LogColour,
    };

    /// <summary>Fits the window to the screen (less the margins) and the row pool to the list's height.</summary>
    private void LayOut()
    {
        var size = _canvas!.Size;
        if (size == _laidOutFor)
            return;
        _laidOutFor = size;
        _window.Place(new Vector2(0, 1), new Vector2(windowX, -windowY),
            new Vector2(size.X - 2 * Margin, size.Y - 2 * Margin), new Vector2(0, 1));
        var detailShown = _selected is not null;
        _list.Stretch(Pad, Pad + ToolbarHeight + (detailShown ? DetailHeight + 10 : 0), Pad, TitleHeight + 12);
        var listHeight = size.Y - 2 * Margin - Pad - ToolbarHeight - TitleHeight - 12 - (detailShown ? DetailHeight + 10 : 0);
        var count = Math.Max(1, (int)((listHeight - 12) / RowHeight));
        while (_rows.Count < count)
            _rows.Add(MakeRow(_rows.Count));
        while (_rows.Count > count)
        {
            _rows[^1].Rect.Owner.Destroy();
            _rows.RemoveAt(_rows.Count - 1);
        }
        _drawnVersion = -1;
    }

    private ConsoleRow MakeRow(int index)
    {
        var row = new SceneObject("Row " + index, _list.Owner);
        var rect = row.Add<UiRect>();
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(-6, -6 - index * RowHeight);
        rect.SizeDelta = new Vector2(-28, RowHeight);
        var background = row.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = ColorF.Clear;
        });
        var click = row.Add<ConsoleRowClick>(c =>
        {
            c.Console = this;
            c.Index = index;
        });
        var message = Ui.Text(rect, "Message", "", TextStyle.Default with
        {
            FontSize = RowFontSize,
            AlignY = TextAlignY.Middle,
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
        });
        message.Rect.Stretch(12, 0, 84, 0);
        var box = Ui.Image(rect, "Count box", UiImage.White);
        box.Rect.Place(new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(72, RowHeight - 6), new Vector2(1, 0.5f));
        box.Color = LogColour.WithAlpha(0.16f);
        box.HitTestTarget = false;
        var count = Ui.Text(box.Rect, "Count", "", TextStyle.Default with
        {
            FontSize = RowFontSize - 2,
            Bold = true,
            Color = LogColour,
            AlignX = TextAlignX.Centre,
            AlignY = TextAlignY.Middle,
            Wrap = false,
        });
        count.Rect.Stretch();
        return new ConsoleRow(rect, background, click, message, count, box);
    }

    private void Redraw(bool force, bool throttled = false)
    {
        if (_rows.Count == 0)
            LayOut();
        if (_follow)
            _firstRow = MaxFirstRow;
        _firstRow = Math.Clamp(_firstRow, 0, MaxFirstRow);
        if (!force && _drawnVersion == Log.Version && _drawnFirst == _firstRow)
            return;
        if (!force && throttled && Clock.UnscaledTime - _lastRedraw < RedrawSeconds)
            return;
        _lastRedraw = Clock.UnscaledTime;
        _drawnVersion = Log.Version;
        _drawnFirst = _firstRow;
        if (_selected is not null && !Log.Entries.Contains(_selected))
        {
            _selected = null;
            ShowDetail();
        }
        var total = Log.RowCount;
        // A row that stays in view keeps its object and picture and only moves; only rows new to the view get
        // their text laid out, so a list that scrolls by one entry costs one new line.
        var byKey = new Dictionary<(ConsoleEntry, long), ConsoleRow>();
        foreach (var row in _rows)
            if (row.Key is { } key)
                byKey.TryAdd(key, row);
        var slots = new ConsoleRow?[_rows.Count];
        var keys = new (ConsoleEntry, long)?[_rows.Count];
        for (var i = 0; i < slots.Length && _firstRow + i < total; i++)
        {
            var entry = Log.RowAt(_firstRow + i, out var repetition);
            keys[i] = (entry, repetition);
            if (byKey.Remove((entry, repetition), out var kept))
                slots[i] = kept;
        }
        var free = new Queue<ConsoleRow>(_rows.Where(r => !slots.Contains(r)));
        for (var i = 0; i < slots.Length; i++)
        {
            var row = slots[i] ??= free.Dequeue();
            row.Click.Index = i;
            row.Rect.AnchoredPosition = new Vector2(-6, -6 - i * RowHeight);
            var shown = keys[i] is not null;
            row.Rect.Owner.SetActive(shown);
            row.Key = keys[i];
            if (keys[i] is not ({ } entry, _))
                continue;
            var text = OneLine(entry);
            if (row.Message.Text != text)
                row.Message.Text = text;
            row.Message.Color = ColourOf(entry.Type);
            row.Background.Color = ReferenceEquals(entry, _selected) ? LogColour.WithAlpha(0.14f) : ColorF.Clear;
            var counted = Log.IsCollapsed;
            row.CountBox.Owner.SetActive(counted);
            if (counted)
                row.Count.Text = entry.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _rows.Clear();
        _rows.AddRange(slots!);
        if (force)
            RefreshCounts();
        PlaceThumb(total);
    }

    private void RefreshCounts()
    {
        _countedVersion = Log.Version;
        _lastCounts = Clock.UnscaledTime;
        foreach (var (kind, (_, label)) in _typeToggles)
        {
            var text = $"{kind} {Log.CountOf(kind)}";
            if (label.Text != text)
                label.Text = text;
        }
    }

    /// <summary>Opens or closes the pane of the selected entry; the list gives up or takes back its height.</summary>
    private void ShowDetail()
    {
        var shown = _selected is not null;
        if (_selected is { } entry)
        {
            var stack = entry.TruncatedStackTrace;
            _detailText.Text = stack.Length > 0 ? entry.TruncatedMessage + "\n" + stack : entry.TruncatedMessage;
            _detailText.Color = ColourOf(entry.Type);
        }
        if (_detail.Owner.ActiveSelf != shown)
        {
            _detail.Owner.SetActive(shown);
            _laidOutFor = default;
            LayOut();
        }
        Redraw(force: true);
    }

    private void PlaceThumb(long total)
    {
        var height = _list.Size.Y - 12;
        var shownPart = total <= _rows.Count ? 1f : (float)_rows.Count / total;
        var thumbHeight = Math.Max(30, height * shownPart);
        var top = total <= _rows.Count ? 0 : (height - thumbHeight) * _firstRow / (float)Math.Max(1, total - _rows.Count);
        _thumb.Owner.SetActive(total > _rows.Count);
        _thumb.Rect.Place(new Vector2(1, 1), new Vector2(-6, -6 - top), new Vector2(10, thumbHeight), new Vector2(1, 1));
    }

    /// <summary>A row shows one line: line breaks become separators, and an exception adds its stack trace.</summary>
    private static string OneLine(ConsoleEntry entry)
    {
        var text = entry.TruncatedMessage;
        var stack = entry.TruncatedStackTrace;
        if (stack.Length > 0)
            text += " ⟶ " + stack;
        return text.Replace("\r", "").Replace('\n', ' ');
    }
}
