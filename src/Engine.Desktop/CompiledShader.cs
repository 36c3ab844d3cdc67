/*
 * Sets uniforms by name on one loaded shader, asking Raylib for each name's location on first use
 * and keeping it for later frames.
 */
using System.Numerics;
using Raylib_cs;

namespace Zeph.Engine.Desktop;

/// <summary>A compiled effect shader and its uniform locations, looked up once each.</summary>
internal sealed class CompiledShader(string shaderId, Shader shader)
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public string ShaderId { get; } = shaderId;

    public Shader Shader { get; } = shader;

    public void Set(string uniform, float value) =>
        Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Float);

    public void Set(string uniform, Vector2 value) =>
        Raylib.SetShaderValue(Shader, Location(uniform), value, ShaderUniformDataType.Vec2);

    private int Location(string uniform)
    {
        // A name the shader lacks gets -1, which is stored like any other location, so it is not
        // looked up again and setting it has no effect.
        if (!_locations.TryGetValue(uniform, out var location))
            _locations[uniform] = location = Raylib.GetShaderLocation(Shader, uniform);
        return location;
    }
}
