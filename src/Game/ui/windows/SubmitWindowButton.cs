using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>Marks a button of a window: clicking it submits the window.</summary>
public sealed class SubmitWindowButton : Component;
