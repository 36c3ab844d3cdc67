using System.Runtime.CompilerServices;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Effects;

/// <summary>
/// Which effect shaders a loop's backend can run. A backend reports a shader that does not compile; tests can
/// report one too. From then on, anything using it is drawn by the plain fallback: the picture as it is, and a
/// render target unblurred and dimmed. Effects are cosmetic, so a failure never stops drawing.
/// </summary>
public sealed class EffectShaders
{
    private static readonly ConditionalWeakTable<EngineLoop, EffectShaders> _byLoop = new();

    private readonly Dictionary<string, string> _failed = new(StringComparer.Ordinal);

    public static EffectShaders For(EngineLoop loop) => _byLoop.GetOrCreateValue(loop);

    public IReadOnlyDictionary<string, string> Failures => _failed;

    public bool IsAvailable(string shaderId) => !_failed.ContainsKey(shaderId);

    /// <summary>Marks the shader unusable; logged the first time for each shader.</summary>
    public void ReportFailed(string shaderId, string reason)
    {
        if (!_failed.TryAdd(shaderId, reason))
            return;
        Log.Warning($"Effect shader '{shaderId}' is unavailable ({reason}); drawing without it.");
    }

    /// <summary>The material to draw with: itself while its shader works, null (plain drawing) after it failed.</summary>
    public Material? Resolve(Material? material) =>
        material is not null && IsAvailable(material.ShaderId) ? material : null;
}
