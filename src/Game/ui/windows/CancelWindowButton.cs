using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>Marks a button of a window: clicking it cancels the window.</summary>
public sealed class CancelWindowButton : Component;
