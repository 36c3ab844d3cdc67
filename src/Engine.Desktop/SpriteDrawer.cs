using Raylib_cs;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Draws sorted sprites through a camera with Raylib: each picture's texture (or a render target's), through its
/// material's shader. Consecutive sprites of one texture and material share a draw call.
/// </summary>
internal sealed class SpriteDrawer(TextureCache textures, RaylibRenderTargets targets, RaylibEffects effects)
{
    private bool _premultipliedBlend;
    private bool _baking;

    /// <summary>Draws the sprites <paramref name="include"/> picks; returns how many were drawn. While
    /// <paramref name="baking"/>, the bake's blending is restored after premultiplied pictures.</summary>
    public int Draw(List<SpriteDrawCommand> sprites, Camera camera, int width, int height,
        Func<SpriteDrawCommand, bool> include, bool baking = false)
    {
        _baking = baking;
        var drawn = 0;
        foreach (var sprite in sprites)
        {
            if (!include(sprite) || ScreenSprite.Place(sprite, camera, width, height) is not { } placed)
                continue;
            Texture2D texture;
            var flipY = false;
            var premultiplied = false;
            if (targets.Find(sprite.Sprite.Picture) is { } target)
            {
                texture = target.Front.Texture;
                // Render textures are stored bottom row first.
                flipY = true;
                premultiplied = target.Premultiplied;
            }
            else if (targets.IsTarget(sprite.Sprite.Picture))
            {
                continue; // a target not baked yet has nothing to show
            }
            else
            {
                texture = textures.Get(sprite.Sprite.Picture);
            }
            SetPremultiplied(premultiplied);
            effects.Use(sprite.Material, texture.Width, texture.Height);
            placed = PixelSnap.Apply(placed, texture.Width, texture.Height);
            var source = new Rectangle(0, 0,
                placed.MirrorX ? -texture.Width : texture.Width,
                placed.MirrorY != flipY ? -texture.Height : texture.Height);
            var dest = new Rectangle(placed.Position.X, placed.Position.Y, placed.Size.X, placed.Size.Y);
            var tint = premultiplied ? new ColorF(sprite.Tint.R * sprite.Tint.A, sprite.Tint.G * sprite.Tint.A, sprite.Tint.B * sprite.Tint.A, sprite.Tint.A) : sprite.Tint;
            Raylib.DrawTexturePro(texture, source, dest, placed.Origin, placed.RotationDegrees, ToColor(tint));
            drawn++;
        }
        effects.End();
        SetPremultiplied(false);
        return drawn;
    }

    public static Color ToColor(ColorF c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private void SetPremultiplied(bool on)
    {
        if (on == _premultipliedBlend)
            return;
        _premultipliedBlend = on;
        if (on)
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        else if (_baking)
            RaylibRenderTargets.BeginBakeBlend();
        else
            Raylib.EndBlendMode();
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
