using Zeph.Engine.Interface;

namespace MyGame.Debug.Tools;

/// <summary>One drawn row of the console: its background (lit while selected), the message and, when collapsed,
/// the repeat count at its right end. <see cref="Key"/> is what it shows: an entry and which of its repetitions.</summary>
public sealed class ConsoleRow(UiRect rect, UiImage background, ConsoleRowClick click, UiText message, UiText count, UiImage countBox)
{
    public UiRect Rect { get; } = rect;

    public UiImage Background { get; } = background;

    public ConsoleRowClick Click { get; } = click;

    public UiText Message { get; } = message;

    public UiText Count { get; } = count;

    public UiImage CountBox { get; } = countBox;

    public (ConsoleEntry Entry, long Repetition)? Key { get; set; }
}
