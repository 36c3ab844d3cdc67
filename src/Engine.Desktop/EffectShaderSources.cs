/*
 * Holds the GLSL text for drawing pictures with an effect: one vertex stage and a fragment stage
 * picked by effect id. Fragment only maps an id to its source, so compiling the text and setting
 * the uniforms are left to the caller. The two stages are joined by name: every fragment source
 * reads fragTexCoord and fragColor, which the vertex source writes, so a rename must be made in
 * all of them. Blur alone ignores the vertex colour and colDiffuse, so a tint has no effect on
 * that pass.
 */
using Zeph.Engine.Effects;

namespace Zeph.Engine.Desktop;

/// <summary>The effect shaders in GLSL 330 core, over Raylib's vertex layout and default uniforms.</summary>
internal static class EffectShaderSources
{
    /// <summary>
    /// Raylib finds these attributes and mvp by their names, so renaming one cuts it off from the
    /// batch's data. The position gets w = 1.0 so that the translation in mvp applies to it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Four bilinear taps on the diagonals: each averages four texels, so one pass mixes sixteen.
    private const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 offset;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord + vec2(offset.x, offset.y))
                + texture(texture0, fragTexCoord + vec2(-offset.x, offset.y))
                + texture(texture0, fragTexCoord + vec2(offset.x, -offset.y))
                + texture(texture0, fragTexCoord + vec2(-offset.x, -offset.y));
            finalColor = sum * 0.25;
        }
        """;

    /// <summary>
    /// The tint is multiplied in before the luminance is taken, so a tinted picture loses its
    /// tint's hue too. The weights add up to 1, which leaves greys and white unchanged. Pure red at
    /// amount 0.5 has luminance 0.299 and becomes (0.6495, 0.1495, 0.1495). The clamp stops mix
    /// from extrapolating beyond the two colours, and alpha passes through untouched by amount.
    /// </summary>
    private const string GreyScale = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float amount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float luminance = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(luminance), clamp(amount, 0.0, 1.0)), c.a);
        }
        """;

    // Brightens the picture and rings it with a warm halo where its neighbours within the radius are drawn.
    private const string Highlight = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float highlight;
        uniform vec2 texel;
        uniform float radius;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            float near = 0.0;
            for (int i = 0; i < 16; i++)
            {
                float angle = 6.2831853 * float(i) / 16.0;
                vec2 step = vec2(cos(angle), sin(angle)) * texel * radius;
                near += texture(texture0, fragTexCoord + step).a * 0.5;
                near += texture(texture0, fragTexCoord + step * 0.5).a;
            }
            float h = clamp(highlight, 0.0, 1.0);
            float ring = clamp(near / 12.0, 0.0, 1.0) * (1.0 - c.a) * h;
            vec3 lit = mix(c.rgb, vec3(1.0), 0.45 * h);
            float alpha = c.a + ring;
            vec3 rgb = (lit * c.a + vec3(1.0, 0.92, 0.6) * ring) / max(alpha, 0.0001);
            finalColor = vec4(rgb, min(alpha, 1.0)) * colDiffuse * fragColor;
        }
        """;

    /// <summary>The fragment shader for an effect id; null for an id no shader is written for.</summary>
    public static string? Fragment(string shaderId) => shaderId switch
    {
        ShaderIds.Blur => Blur,
        ShaderIds.GreyScale => GreyScale,
        ShaderIds.Highlight => Highlight,
        _ => null,
    };
}
