using Zeph.Engine.Rendering;

namespace Zeph.Engine.Effects;

/// <summary>What a bake drew, as the headless renderer records it: the sprites back to front, the blur passes
/// run and the dim applied in their place.</summary>
public sealed record BakeRecord(RenderTargetBake Bake, IReadOnlyList<SpriteDrawCommand> Sprites, int BlurPasses, float Dim);
