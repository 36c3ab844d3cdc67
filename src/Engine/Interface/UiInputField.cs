using System.Numerics;
using System.Text;
using Zeph.Engine.Input;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Interface;

/// <summary>
/// One line of text the player types. Pressing it takes the keyboard and puts the caret at the end; typed
/// characters go in at the caret up to the character limit, Backspace and Delete remove, the arrows, Home and End
/// move the caret, Enter submits and lets the keyboard go, Escape lets it go; pressing elsewhere ends the edit.
/// The placeholder shows while the text is empty.
/// </summary>
public sealed class UiInputField : UiSelectable, IPointerClickHandler
{
    public const float CaretBlinkSeconds = 0.5f;

    private readonly StringBuilder _text = new();
    private UiImage? _caret;
    private float _blink;

    public UiText? TextComponent { get; set; }

    public UiGraphic? Placeholder { get; set; }

    /// <summary>Most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public float CaretWidth { get; set; } = 3f;

    public int CaretPosition { get; private set; }

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Enter was pressed; the text is passed.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>The field let the keyboard go, by Enter, Escape or a press elsewhere.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => _text.ToString();
        set
        {
            var v = value ?? "";
            if (CharacterLimit > 0 && v.Length > CharacterLimit)
                v = v[..CharacterLimit];
            if (v == _text.ToString())
                return;
            _text.Clear().Append(v);
            CaretPosition = Math.Min(CaretPosition, _text.Length);
            Changed();
        }
    }

    internal override bool SelectsOnPress => true;

    /// <summary>Takes the keyboard, caret at the end (what a window does to ask for a name).</summary>
    public void Activate() => UiSystem.For(Loop).Selected = this;

    public void Deactivate()
    {
        var ui = UiSystem.For(Loop);
        if (ui.Selected == this)
            ui.Selected = null;
    }

    public void OnPointerClick(UiPointerEvent e) { }

    internal override void OnSelected()
    {
        if (!IsInteractable)
            return;
        IsFocused = true;
        CaretPosition = _text.Length;
        _blink = 0;
        ShowText();
    }

    internal override void OnDeselected()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        ShowText();
        OnEndEdit.Invoke(Text);
    }

    protected internal override void Enabled()
    {
        base.Enabled();
        ShowText();
    }

    protected internal override void Disabled()
    {
        base.Disabled();
        Deactivate();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
            return;
        if (!IsInteractable)
        {
            Deactivate();
            return;
        }
        var input = Loop.Input;
        var changed = false;
        foreach (var rune in input.TypedText.EnumerateRunes())
            changed |= Insert(rune);
        if (input.KeyPressed(Key.Backspace))
            changed |= RemoveBefore();
        if (input.KeyPressed(Key.Delete))
            changed |= RemoveAfter();
        if (input.KeyPressed(Key.Left))
            MoveCaret(-1);
        if (input.KeyPressed(Key.Right))
            MoveCaret(+1);
        if (input.KeyPressed(Key.Home))
            CaretPosition = 0;
        if (input.KeyPressed(Key.End))
            CaretPosition = _text.Length;
        if (changed)
            Changed();
        if (input.KeyPressed(Key.Enter))
        {
            OnSubmit.Invoke(Text);
            Deactivate();
            return;
        }
        if (input.KeyPressed(Key.Escape))
        {
            Deactivate();
            return;
        }
        _blink += Clock.UnscaledDeltaTime;
        ShowCaret();
    }

    // A character outside the basic plane goes in whole or not at all.
    private bool Insert(Rune rune)
    {
        if (Rune.IsControl(rune))
            return false;
        if (CharacterLimit > 0 && _text.Length + rune.Utf16SequenceLength > CharacterLimit)
            return false;
        _text.Insert(CaretPosition, rune.ToString());
        CaretPosition += rune.Utf16SequenceLength;
        _blink = 0;
        return true;
    }

    private bool RemoveBefore()
    {
        if (CaretPosition == 0)
            return false;
        var count = CaretPosition >= 2 && char.IsLowSurrogate(_text[CaretPosition - 1]) && char.IsHighSurrogate(_text[CaretPosition - 2]) ? 2 : 1;
        _text.Remove(CaretPosition - count, count);
        CaretPosition -= count;
        _blink = 0;
        return true;
    }

    private bool RemoveAfter()
    {
        if (CaretPosition >= _text.Length)
            return false;
        var count = CaretPosition + 1 < _text.Length && char.IsHighSurrogate(_text[CaretPosition]) ? 2 : 1;
        _text.Remove(CaretPosition, count);
        _blink = 0;
        return true;
    }

    private void MoveCaret(int step)
    {
        var p = Math.Clamp(CaretPosition + step, 0, _text.Length);
        if (p > 0 && p < _text.Length && char.IsLowSurrogate(_text[p]))
            p += step;
        CaretPosition = Math.Clamp(p, 0, _text.Length);
        _blink = 0;
    }

    private void Changed()
    {
        ShowText();
        OnValueChanged.Invoke(Text);
    }

    private void ShowText()
    {
        if (TextComponent is { } text)
            text.Text = Text;
        if (Placeholder is { } placeholder)
            placeholder.Owner.SetActive(_text.Length == 0);
        ShowCaret();
    }

    private void ShowCaret()
    {
        if (TextComponent is not { } text)
            return;
        if (_caret is null || !_caret.IsAlive)
        {
            if (!IsFocused)
                return;
            var rect = Ui.Rect(text.Owner, "Caret");
            rect.Pivot = new Vector2(0, 1);
            _caret = rect.Owner.Add<UiImage>(i => i.HitTestTarget = false);
        }
        var visible = IsFocused && _blink % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        _caret.Owner.SetActive(visible);
        if (!visible)
            return;
        var layout = text.Layout;
        var local = text.CursorPosition(CaretPosition);
        var caretRect = _caret.Rect;
        // The caret's pivot is its top left, placed at the caret point of the text's rectangle.
        var textRect = text.Rect;
        caretRect.AnchorMin = textRect.Pivot;
        caretRect.AnchorMax = textRect.Pivot;
        caretRect.SizeDelta = new Vector2(CaretWidth, layout.LineHeight);
        caretRect.AnchoredPosition = new Vector2(local.X - CaretWidth / 2, local.Y);
        _caret.Color = new ColorF(text.Style.Color.R, text.Style.Color.G, text.Style.Color.B);
    }
}
