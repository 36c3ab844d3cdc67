using System.Numerics;
using Raylib_cs;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Desktop;

/// <summary>
/// Draws interface pictures straight onto the screen as textured quads (and fans for radial fills) in Raylib's
/// batch, through the same texture cache as sprites. Each clipping rectangle becomes a scissor; pictures drawn
/// one texel to one pixel land on whole pixels. An image showing a render target draws the target's texture; a
/// graphic with a material draws through its effect shader.
/// </summary>
internal sealed class InterfaceDrawer(TextureCache textures, RaylibRenderTargets targets, RaylibEffects effects)
{
    private const int Quads = 0x0007;

    private readonly List<InterfaceGeometry.Piece> _pieces = [];
    private readonly List<Vector2> _fan = [];
    private RectF? _scissor;
    private int _screenHeight;

    public int Draw(IReadOnlyList<SpriteDrawCommand> sorted, int screenWidth, int screenHeight)
    {
        _screenHeight = screenHeight;
        var drawn = 0;
        foreach (var command in sorted)
        {
            if (command.Interface is not { } ui)
                continue;
            if (!SetScissor(ui.Clip))
                continue;
            Texture2D texture;
            var flipV = false;
            var premultiplied = false;
            var picture = command.Sprite.Picture;
            if (targets.Find(picture) is { } target)
            {
                texture = target.Front.Texture;
                // Render textures are stored bottom row first, and hold premultiplied colour over a clear background.
                flipV = true;
                premultiplied = target.Premultiplied;
            }
            else if (targets.IsTarget(picture))
            {
                continue; // a target not baked yet has nothing to show
            }
            else
            {
                texture = textures.Get(picture);
            }
            var t = command.Tint;
            var tint = Color(premultiplied ? new ColorF(t.R * t.A, t.G * t.A, t.B * t.A, t.A) : t);
            if (premultiplied)
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            effects.Use(command.Material, texture.Width, texture.Height);
            if (ui.Fill is { Method: FillMethod.Radial } fill && !fill.IsWhole)
            {
                InterfaceGeometry.RadialFan(fill, _fan);
                DrawFan(texture, ui, tint, flipV);
            }
            else
            {
                InterfaceGeometry.Pieces(command.Sprite, ui, _pieces);
                var snap = _pieces.Count == 1 ? Snap(ui, _pieces[0], texture) : Vector2.Zero;
                foreach (var piece in _pieces)
                    DrawQuad(texture, ui, piece, tint, snap, flipV);
            }
            if (premultiplied)
                Raylib.EndBlendMode();
            drawn++;
        }
        effects.End();
        SetScissor(null);
        return drawn;
    }

    private bool SetScissor(RectF? clip)
    {
        if (clip == _scissor)
            return clip is not { } c0 || (c0.Width > 0 && c0.Height > 0);
        if (_scissor is not null)
            Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is not { } c)
            return true;
        if (c.Width <= 0 || c.Height <= 0)
            return false;
        var x = (int)MathF.Floor(c.X);
        var top = (int)MathF.Floor(_screenHeight - c.YMax);
        Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(c.XMax) - x, (int)MathF.Ceiling(_screenHeight - c.Y) - top);
        return true;
    }

    private void DrawQuad(Texture2D texture, InterfaceDraw ui, InterfaceGeometry.Piece piece, Color tint, Vector2 snap, bool flipV)
    {
        var l = piece.Local;
        var s = piece.Source;
        Span<Vector2> corners =
        [
            Screen(ui, new Vector2(l.X, l.YMax)) + snap, Screen(ui, new Vector2(l.X, l.Y)) + snap,
            Screen(ui, new Vector2(l.XMax, l.Y)) + snap, Screen(ui, new Vector2(l.XMax, l.YMax)) + snap,
        ];
        Span<Vector2> uv = [new(s.X, s.Y), new(s.X, s.YMax), new(s.XMax, s.YMax), new(s.XMax, s.Y)];
        if (flipV)
            for (var k = 0; k < 4; k++)
                uv[k] = uv[k] with { Y = 1 - uv[k].Y };
        var reversed = Cross(corners[0], corners[1], corners[2]) > 0;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var k = 0; k < 4; k++)
        {
            var i = reversed ? 3 - k : k;
            Rlgl.TexCoord2f(uv[i].X, uv[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawFan(Texture2D texture, InterfaceDraw ui, Color tint, bool flipV)
    {
        if (_fan.Count < 3)
            return;
        var r = ui.Rect;
        // Each triangle goes in as a quad with its last corner twice: a change of mode would start a new batch
        // entry without the texture.
        Rlgl.CheckRenderBatchLimit(4 * (_fan.Count - 2));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Span<Vector2> points = stackalloc Vector2[3];
        Span<Vector2> screen = stackalloc Vector2[3];
        for (var i = 1; i + 1 < _fan.Count; i++)
        {
            points[0] = _fan[0];
            points[1] = _fan[i];
            points[2] = _fan[i + 1];
            for (var k = 0; k < 3; k++)
                screen[k] = Screen(ui, new Vector2(r.X + points[k].X * r.Width, r.Y + points[k].Y * r.Height));
            var reversed = Cross(screen[0], screen[1], screen[2]) > 0;
            for (var k = 0; k < 4; k++)
            {
                var j = Math.Min(2, reversed ? 3 - k : k);
                Rlgl.TexCoord2f(points[j].X, flipV ? points[j].Y : 1 - points[j].Y);
                Rlgl.Vertex2f(screen[j].X, screen[j].Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A whole, unturned picture drawn at its texture's size is moved onto whole pixels, so text stays sharp.
    private Vector2 Snap(InterfaceDraw ui, InterfaceGeometry.Piece piece, Texture2D texture)
    {
        var m = ui.Screen;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f || m.M11 <= 0 || m.M22 <= 0)
            return Vector2.Zero;
        var width = piece.Local.Width * m.M11;
        var height = piece.Local.Height * m.M22;
        if (MathF.Abs(width - texture.Width) > 0.01f || MathF.Abs(height - texture.Height) > 0.01f)
            return Vector2.Zero;
        var topLeft = Screen(ui, new Vector2(piece.Local.X, piece.Local.YMax));
        return new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)) - topLeft;
    }

    /// <summary>A local point on the screen, origin top left as Raylib counts.</summary>
    private Vector2 Screen(InterfaceDraw ui, Vector2 local)
    {
        var p = ui.ToScreen(local);
        return new Vector2(p.X, _screenHeight - p.Y);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Color Color(ColorF c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
