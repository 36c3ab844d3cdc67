/*
 * Builds a drop-down's list from new scene objects at each opening and destroys them at each
 * closing, so the rows show the options, styles and value as they were when Show ran. A click on
 * the field toggles between Show and Hide. Show also lays a blocker over the root canvas, one sort
 * step under the list, and both the blocker's button and the rows' buttons close through Hide.
 * Every value that is set passes through Set, which clamps it, refreshes the caption and then
 * tells the listeners.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Text;

namespace Zeph.Engine.Interface;

/// <summary>
/// A field showing the chosen option; a click opens a list of every option below it, drawn over the rest of the
/// interface, with a check mark on the chosen one. Choosing a row sets the value and closes the list; a press
/// anywhere else closes it too. Setting the value tells the listeners there are at that moment.
/// </summary>
public sealed class UiDropDown : UiSelectable, IPointerClickHandler
{
    /// <summary>How far above its canvas the open list draws.</summary>
    public const int ListSortOffset = 1000;

    private readonly List<string> _options = [];
    private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    /// <summary>Shows the chosen option.</summary>
    public UiText? Caption { get; set; }

    public Sprite? ListSprite { get; set; }

    public Sprite? RowSprite { get; set; }

    public Sprite? CheckSprite { get; set; }

    public TextStyle RowStyle { get; set; } = TextStyle.Default with { AlignY = TextAlignY.Middle, Wrap = false };

    public float RowHeight { get; set; } = 64f;

    public float RowSpacing { get; set; } = 4f;

    /// <summary>Inside the list's background.</summary>
    public UiPadding ListPadding { get; set; } = UiPadding.All(8);

    public IReadOnlyList<string> Options => _options;

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>
    /// Asks IsAlive as well as null, so a list destroyed by something other than Hide counts as
    /// closed.
    /// </summary>
    public bool IsExpanded => _list is { IsAlive: true };

    /// <summary>The open list, while it is open.</summary>
    public SceneObject? List => IsExpanded ? _list : null;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>
    /// Resets the value without telling OnValueChanged. A list that is already open keeps its old
    /// rows.
    /// </summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        ShowCaption();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        ShowCaption();
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded || _options.Count == 0 || this.RectOf().Canvas is not { } canvas)
            return;
        var root = canvas.RootCanvas;
        // With the field's sorting canvas at 5, the list gets 1005 and the blocker 1004, so the
        // blocker covers what lies below but not the rows.
        var order = canvas.SortingCanvas.SortOrder + ListSortOffset;

        var blocker = Ui.Rect(root.Owner, "Drop-down blocker").Stretch();
        blocker.Owner.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortOrder = order - 1;
        });
        // A clear colour draws nothing, yet the image remains a hit target whatever its opacity,
        // so the blocker still catches presses.
        blocker.Owner.Add<UiImage>(i => i.Color = ColorF.Clear);
        blocker.Owner.Add<UiButton>(b => b.Transition = UiTransition.None).OnClick.AddBound(Hide);
        _blocker = blocker.Owner;

        var field = this.RectOf();
        var listRect = Ui.Rect(field, "Drop-down list");
        // Three options at the default sizes give 16 + 3 * 64 + 2 * 4 = 216. The early return on
        // no options keeps the spacing count from going negative.
        var height = ListPadding.Vertical + _options.Count * RowHeight + (_options.Count - 1) * RowSpacing;
        // Both anchors lie on the field's bottom edge and the pivot is the list's top, so it hangs
        // down from a gap of 4 units. A width delta of 0 makes it as wide as the field.
        listRect.AnchorMin = new Vector2(0, 0);
        listRect.AnchorMax = new Vector2(1, 0);
        listRect.Pivot = new Vector2(0.5f, 1);
        listRect.SizeDelta = new Vector2(0, height);
        listRect.AnchoredPosition = new Vector2(0, -4);
        listRect.Owner.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortOrder = order;
        });
        listRect.Owner.Add<UiImage>(i =>
        {
            i.Sprite = ListSprite;
            i.Mode = ListSprite is { Border.IsEmpty: false } ? UiImageMode.Sliced : UiImageMode.Simple;
            i.Color = ListSprite is null ? ColorF.FromHex("#fdf6e3") : ColorF.White;
        });
        listRect.Owner.Add<UiVerticalLayout>(l =>
        {
            l.Padding = ListPadding;
            l.Spacing = RowSpacing;
            l.ControlChildWidth = true;
            l.ChildForceExpandWidth = true;
        });
        for (var i = 0; i < _options.Count; i++)
            AddRow(listRect, i);
        _list = listRect.Owner;
    }

    public void Hide()
    {
        _list?.Destroy();
        _blocker?.Destroy();
        _list = null;
        _blocker = null;
    }

    protected internal override void Enabled()
    {
        base.Enabled();
        ShowCaption();
    }

    /// <summary>
    /// The blocker hangs under the root canvas, not under this field, so it would stay and go on
    /// catching presses if disabling did not close the list.
    /// </summary>
    protected internal override void Disabled()
    {
        base.Disabled();
        Hide();
    }

    private void AddRow(UiRect list, int index)
    {
        var row = Ui.Rect(list, $"Row {index}");
        row.SizeDelta = new Vector2(0, RowHeight);
        row.Owner.Add<UiImage>(i =>
        {
            i.Sprite = RowSprite;
            i.Mode = RowSprite is { Border.IsEmpty: false } ? UiImageMode.Sliced : UiImageMode.Simple;
            i.Color = RowSprite is null ? ColorF.Clear : ColorF.White;
        });
        var button = row.Owner.Add<UiButton>();
        var chosen = index;
        button.OnClick.AddBound(() =>
        {
            // Closes first, so listeners run with the list gone and may open it again.
            Hide();
            Value = chosen;
        });
        var text = Ui.Text(row, "Label", _options[index], RowStyle);
        // When there is a check sprite, each row keeps a row's height free on the right, chosen or
        // not, so the labels all have the same width.
        text.RectOf().Stretch(left: 24, right: CheckSprite is null ? 16 : RowHeight);
        if (index == _value && CheckSprite is { } check)
        {
            var mark = Ui.Image(row, "Check", check);
            // Lets the press through to the row's button beneath the mark.
            mark.HitTestTarget = false;
            // A 64 high row gives a mark of 44.8 centred 34.4 in from the right edge, which leaves
            // a margin of 12.
            var size = RowHeight * 0.7f;
            mark.Rect.Place(new Vector2(1, 0.5f), new Vector2(-size / 2 - 12, 0), new Vector2(size, size), new Vector2(0.5f));
        }
    }

    private void Set(int value, bool notify)
    {
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        // Compared after clamping: with three options and value 2, setting 9 becomes 2 again and
        // tells nobody.
        var changed = value != _value;
        _value = value;
        ShowCaption();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    /// <summary>
    /// With no options the value is 0, which is not below the count, so the caption becomes empty.
    /// </summary>
    private void ShowCaption()
    {
        if (Caption is { } caption)
            caption.Text = _value < _options.Count ? _options[_value] : "";
    }
}
