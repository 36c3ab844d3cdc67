using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Effects;
using Material = Zeph.Engine.Effects.Material;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Compiles the effect shaders on first use and switches them while sprites are drawn. A shader that does not
/// compile is reported to the loop's <see cref="EffectShaders"/> and never tried again; what used it is drawn
/// plainly. Uniforms change only after the batch drawn with the old values is flushed.
/// </summary>
internal sealed class RaylibEffects : IDisposable
{
    private const float DefaultHaloRadius = 0.1f;

    private readonly Dictionary<string, CompiledShader?> _shaders = new(StringComparer.Ordinal);
    private EffectShaders? _registry;
    private CompiledShader? _active;
    private (Material Material, int Version, int Width, int Height)? _applied;

    /// <summary>The registry failures are reported to; set at the start of each frame.</summary>
    public void Attach(EffectShaders registry) => _registry = registry;

    /// <summary>The compiled shader for an id, compiling it now if needed; null when it is unavailable.</summary>
    public CompiledShader? Get(string shaderId)
    {
        if (_registry is { } registry && !registry.IsAvailable(shaderId))
            return null;
        if (_shaders.TryGetValue(shaderId, out var known))
            return known;
        var compiled = Compile(shaderId, EffectShaderSources.Fragment(shaderId), out var failure);
        _shaders[shaderId] = compiled;
        if (compiled is null)
            _registry?.ReportFailed(shaderId, failure!);
        return compiled;
    }

    /// <summary>Compiles a fragment shader over the effects' vertex shader; null with the reason when it fails.</summary>
    public static CompiledShader? Compile(string shaderId, string? fragment, out string? failure)
    {
        if (fragment is null)
        {
            failure = "no shader is written for this id";
            return null;
        }
        var shader = Raylib.LoadShaderFromMemory(EffectShaderSources.Vertex, fragment);
        // Raylib hands back no program, or its default one, when compiling or linking fails.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            failure = "the GLSL did not compile or link; the graphics log has the details";
            return null;
        }
        failure = null;
        return new CompiledShader(shaderId, shader);
    }

    /// <summary>Makes the next sprites draw through <paramref name="material"/> (plainly when null or when its
    /// shader is unavailable), for a texture of the given size.</summary>
    public void Use(Material? material, int textureWidth, int textureHeight)
    {
        var shader = material is null ? null : Get(material.ShaderId);
        if (shader is null)
        {
            End();
            return;
        }
        var key = (material!, material!.Version, textureWidth, textureHeight);
        if (ReferenceEquals(_active, shader) && _applied == key)
            return;
        if (ReferenceEquals(_active, shader))
            Rlgl.DrawRenderBatchActive();
        else
            Raylib.BeginShaderMode(shader.Shader);
        _active = shader;
        _applied = key;
        SetUniforms(shader, material, textureWidth, textureHeight);
    }

    /// <summary>Back to Raylib's own shader.</summary>
    public void End()
    {
        if (_active is null)
            return;
        Raylib.EndShaderMode();
        _active = null;
        _applied = null;
    }

    public void Dispose()
    {
        End();
        foreach (var shader in _shaders.Values)
            if (shader is not null)
                Raylib.UnloadShader(shader.Shader);
        _shaders.Clear();
    }

    private static void SetUniforms(CompiledShader shader, Material material, int width, int height)
    {
        switch (material.ShaderId)
        {
            case ShaderIds.GreyScale:
                shader.Set(ShaderIds.Amount, material.Get(ShaderIds.Amount, 1f));
                break;
            case ShaderIds.Highlight:
                shader.Set(ShaderIds.HighlightAmount, material.Get(ShaderIds.HighlightAmount, 1f));
                shader.Set(ShaderIds.HaloRadius, material.Get(ShaderIds.HaloRadius, DefaultHaloRadius) * Math.Min(width, height));
                shader.Set("texel", new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height)));
                break;
        }
    }
}
