using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Effects;
using Zeph.Engine.Logging;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Desktop;

/// <summary>
/// The GPU side of render targets: two render textures each, the frame's bakes drawn into them before the screen
/// (the camera's view scaled to the target), then blurred by ping-pong passes or, without the blur shader, dimmed.
/// </summary>
internal sealed class RaylibRenderTargets : IDisposable
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<RenderTarget, GpuTarget> _gpu = [];
    private RenderTargets? _targets;

    public int Count => _gpu.Count;

    /// <summary>The baked textures of a render target's picture; null for other pictures and unbaked targets.</summary>
    public GpuTarget? Find(Picture picture) =>
        _targets?.TargetOf(picture) is { } target ? _gpu.GetValueOrDefault(target) : null;

    public bool IsTarget(Picture picture) => _targets?.TargetOf(picture) is not null;

    /// <summary>Frees released targets, then draws the frame's bakes.</summary>
    public void Bake(RenderTargets targets, EffectShaders shaders, RaylibEffects effects, SpriteDrawer drawer,
        List<SpriteDrawCommand> sprites, int screenWidth, int screenHeight)
    {
        _targets = targets;
        foreach (var released in targets.TakeReleased())
            if (_gpu.Remove(released, out var gone))
                gone.Unload();

        foreach (var bake in targets.TakePending())
        {
            if (!bake.Camera.IsAlive)
            {
                Log.WarningOnce("bake-dead-camera", "A render target bake's camera was destroyed before it drew; skipped.");
                continue;
            }
            var gpu = Ensure(bake.Target);
            DrawScene(bake, gpu, drawer, sprites, screenWidth, screenHeight);
            if (!bake.Blur.IsNone)
                effects.Get(ShaderIds.Blur); // compiles now, so a failure turns this bake into the fallback
            var outcome = BlurOutcome.Of(bake.Blur, shaders);
            if (outcome.Passes > 0 && effects.Get(ShaderIds.Blur) is { } blur)
                Blur(gpu, blur, outcome.Passes, bake.Blur.Offset);
            if (outcome.Dim > 0)
                Dim(gpu, outcome.Dim);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _gpu.Values)
            gpu.Unload();
        _gpu.Clear();
    }

    private GpuTarget Ensure(RenderTarget target)
    {
        if (_gpu.TryGetValue(target, out var gpu))
            return gpu;
        gpu = new GpuTarget(Load(target), Load(target));
        _gpu[target] = gpu;
        return gpu;

        static RenderTexture2D Load(RenderTarget target)
        {
            var texture = Raylib.LoadRenderTexture(target.Width, target.Height);
            Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static void DrawScene(RenderTargetBake bake, GpuTarget gpu, SpriteDrawer drawer,
        List<SpriteDrawCommand> sprites, int screenWidth, int screenHeight)
    {
        Raylib.BeginTextureMode(gpu.Front);
        Raylib.ClearBackground(SpriteDrawer.ToColor(bake.Clear));
        gpu.Premultiplied = bake.Clear.A < 1f;
        BeginBakeBlend();
        Rlgl.PushMatrix();
        Rlgl.Scalef(gpu.Width / (float)screenWidth, gpu.Height / (float)screenHeight, 1f);
        drawer.Draw(sprites, bake.Camera, screenWidth, screenHeight, bake.Draws, baking: true);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Opacity adds up as "over" does, so a target over an opaque clear stays opaque under
    /// half-transparent sprites.</summary>
    public static void BeginBakeBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    // Pass i samples at ±(i + 0.5) × offset texels: half-texel taps average four texels each, and the growing
    // reach widens the blur without more taps (Kawase's scheme).
    private static void Blur(GpuTarget gpu, CompiledShader blur, int passes, float offset)
    {
        var texel = new Vector2(1f / gpu.Width, 1f / gpu.Height);
        for (var i = 0; i < passes; i++)
        {
            Raylib.BeginTextureMode(gpu.Back);
            Rlgl.DisableColorBlend();
            Raylib.BeginShaderMode(blur.Shader);
            blur.Set("offset", texel * ((i + 0.5f) * offset));
            Raylib.DrawTextureRec(gpu.Front.Texture, new Rectangle(0, 0, gpu.Width, -gpu.Height), Vector2.Zero, Color.White);
            Raylib.EndShaderMode();
            Rlgl.EnableColorBlend();
            Raylib.EndTextureMode();
            gpu.Swap();
        }
    }

    private static void Dim(GpuTarget gpu, float dim)
    {
        Raylib.BeginTextureMode(gpu.Front);
        // Darkens the colours and leaves the opacity as it is.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawRectangle(0, 0, gpu.Width, gpu.Height, new Color(0, 0, 0, (int)MathF.Round(dim * 255)));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
