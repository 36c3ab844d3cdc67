using MyGame.Player;
using Zeph.Common;
using Zeph.Engine.Interface;
using Zeph.Main;

namespace MyGame.Narrative;

/// <summary>
/// The name-entry panel a dialog phrase opens. The field holds the keyboard from the start, so typing goes straight
/// in; Enter or the button applies, Escape keeps the current name. A name that cleans down to nothing, or no typing
/// at all, leaves the stored name as it was.
/// </summary>
public sealed class EditNameWindow : ZephBehaviour
{
    public Zeph.Engine.Core.SceneObject? _hub;
    public UiInputField? _nameInput;
    public UiButton? _applyButton;
    public UiText? _placeholder;

    private Action? _onApply;
    private Action? _escape;
    private bool _applied;

    /// <summary>The player typed something.</summary>
    public bool isEdited { get; private set; }

    public void Init(Action onApply)
    {
        _onApply = onApply;
        isEdited = false;
        _applied = false;
        if (_placeholder is not null)
            _placeholder.Text = NarrativeText.PlayerName();
        if (_nameInput is not null)
        {
            _nameInput.CharacterLimit = PlayerName.MaxLength * 2;
            _nameInput.OnValueChanged.Add(OnTyped);
            _nameInput.OnSubmit.Add(ChangeName);
            _nameInput.Activate();
        }
        _applyButton?.OnClick.Add(Apply);
        _escape = KeepName;
        GameCore.Instance?.BackButton?.EscapeActions.Add(_escape);
    }

    /// <summary>Stores a typed name (cleaned by the player component) and applies.</summary>
    public void ChangeName(string value)
    {
        if (_applied)
            return;
        isEdited = true;
        if (PlayerName.Clean(value).Length > 0)
            Game.Player.Name = value;
        Finish();
    }

    /// <summary>The button: the typed text, or the current name when nothing usable was typed.</summary>
    public void Apply() => ChangeName(_nameInput?.Text ?? "");

    /// <summary>Escape: the name stays as it was, whatever was typed.</summary>
    public void KeepName() => Finish();

    protected override void Destroyed() => Unhook();

    private void OnTyped(string value) => isEdited = value.Length > 0;

    private void Finish()
    {
        if (_applied)
            return;
        _applied = true;
        Unhook();
        Owner.Destroy();
        _onApply?.Invoke();
    }

    private void Unhook()
    {
        if (_escape is not null)
            GameCore.Instance?.BackButton?.EscapeActions.Remove(_escape);
        _escape = null;
        _nameInput?.OnValueChanged.Remove(OnTyped);
        _nameInput?.OnSubmit.Remove(ChangeName);
        _nameInput?.Deactivate();
        _applyButton?.OnClick.Remove(Apply);
    }
}
