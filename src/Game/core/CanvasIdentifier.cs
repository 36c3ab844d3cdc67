using Zeph.Engine.Core;

namespace Zeph.Common;

/// <summary>Marks the scene's main canvas object, so code can find it by type.</summary>
public sealed class CanvasIdentifier : Component;
