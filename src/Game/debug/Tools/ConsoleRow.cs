using Zeph.Engine.Interface;

namespace MyGame.Debug.Tools;

/// <summary>One drawn row of the console: its background (lit while selected), the message and, when collapsed,
/// the repeat count at its right end.</summary>
public sealed record ConsoleRow(UiRect Rect, UiImage Background, UiText Message, UiText Count, UiImage CountBox);
