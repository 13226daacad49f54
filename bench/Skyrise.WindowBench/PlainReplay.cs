/*
 * Draws one captured draw list over and over with raylib's own calls. The constructor copies the
 * commands; Prepare, which needs an open window, turns each sprite into a texture and loads one
 * font per pixel size, so that Draw only has to look them up. Prepare and Draw must be given the
 * same scale, because fonts are keyed by scaled pixel size and a missing key throws. Dispose frees
 * the textures and fonts and has to run while the window is still open.
 */
using System.Numerics;
using Raylib_cs;
using Skyrise.Engine.Rendering;
using Skyrise.Window;
using Color = Skyrise.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Skyrise.WindowBench;

/// <summary>
/// A minimal raylib program drawing a draw list the plain way: every sprite baked at its recipe size into
/// a texture of its own (mipmapped, trilinear, so it does not shimmer when shown smaller), every command
/// drawn in list order with raylib's own calls, text with raylib fonts loaded at the sizes it is shown at.
/// Radial fills draw whole. This is the yardstick the game's window backend is measured against.
/// </summary>
internal sealed class PlainReplay : IDisposable
{
    private readonly DrawCommand[] commands;
    private readonly Color background;
    /// <summary>
    /// Keyed by reference, so two sprite objects with equal contents still get a texture each.
    /// </summary>
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Font> fonts = new();
    private readonly byte[]? font;

    public PlainReplay(DrawList list, byte[]? font)
    {
        commands = list.Commands.ToArray();
        background = list.Background;
        this.font = font;
    }

    /// <summary>Bakes the sprites and loads the fonts; needs the window.</summary>
    public void Prepare(float scale)
    {
        // raylib shows '?' for a character the font lacks, so that glyph is loaded even when no
        // text uses it. The set has to be complete before the second loop loads the first font.
        var codepoints = new HashSet<int> { '?' };
        foreach (var command in commands)
        {
            if (command is DrawSprite s && !textures.ContainsKey(s.Sprite)) textures[s.Sprite] = Bake(s.Sprite);
            if (command is DrawText t)
            {
                foreach (var rune in t.Text.EnumerateRunes()) codepoints.Add(rune.Value);
            }
        }
        var cps = codepoints.ToArray();
        foreach (var command in commands)
            if (command is DrawText t && t.FontSize > 0)
            {
                var pixels = PixelSize(t.FontSize, scale);
                // Different font sizes can round to one pixel size and then share a font: at scale
                // 0.5, sizes 24 and 25 both give 12.
                if (fonts.ContainsKey(pixels)) continue;
                var loaded = font != null ? Raylib.LoadFontFromMemory(".ttf", font, pixels, cps, cps.Length) : Raylib.GetFontDefault();
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                fonts[pixels] = loaded;
            }
    }

    public void Draw(Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(8, 9, 14, 255));
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(letterbox.OffsetX, letterbox.OffsetY), Zoom = letterbox.Scale });
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var clips = new Stack<RectF>();
        // The canvas lies at the bottom of the stack, so the outermost PopClip returns to it.
        // Pushes and pops in the list must balance.
        clips.Push(Letterbox.Canvas);
        Scissor(letterbox, Letterbox.Canvas);
        Raylib.DrawRectangleRec(ToRectangle(Letterbox.Canvas), RaylibColors.Premultiplied(background));
        foreach (var command in commands)
        {
            switch (command)
            {
                case DrawSprite s:
                    DrawSprite(s);
                    break;
                case DrawRect r when r.CornerRadius > 0:
                    // raylib takes roundness as a share of the shorter side, not as a radius:
                    // radius 10 on a 100 × 40 rectangle gives 20 / 40 = 0.5, and from radius 20 up
                    // it stays at 1.
                    var roundness = Math.Clamp(2f * r.CornerRadius / MathF.Min(r.Rect.Width, r.Rect.Height), 0f, 1f);
                    Raylib.DrawRectangleRounded(ToRectangle(r.Rect), roundness, 0, RaylibColors.Premultiplied(r.Color));
                    break;
                case DrawRect r:
                    Raylib.DrawRectangleRec(ToRectangle(r.Rect), RaylibColors.Premultiplied(r.Color));
                    break;
                case DrawText t when t.FontSize > 0:
                    // raylib's font textures are not premultiplied: text goes in plain alpha blending.
                    Raylib.BeginBlendMode(BlendMode.Alpha);
                    // The size passed is in canvas units; the camera's zoom brings it to about the
                    // pixel size the font was loaded at.
                    Raylib.DrawTextEx(fonts[PixelSize(t.FontSize, letterbox.Scale)], t.Text, t.Position, t.FontSize, 0, RaylibColors.Straight(t.Color));
                    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                    break;
                case PushClip p:
                    var clip = clips.Peek().Intersect(p.Rect);
                    clips.Push(clip);
                    Scissor(letterbox, clip);
                    break;
                case PopClip:
                    clips.Pop();
                    // raylib holds a single scissor rectangle, not a stack, so the outer clip has
                    // to be set again.
                    Scissor(letterbox, clips.Peek());
                    break;
            }
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndDrawing();
    }

    private void DrawSprite(DrawSprite s)
    {
        var texture = textures[s.Sprite];
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var rect = s.Rect;
        // raylib places the origin point at dest's X and Y and rotates around it; both are the
        // sprite's centre here.
        var dest = new Rectangle(rect.Center.X, rect.Center.Y, rect.Width, rect.Height);
        var origin = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var amount = s.Fill == FillMethod.None ? 1f : Math.Clamp(s.FillAmount, 0f, 1f);
        if (s.Fill == FillMethod.Horizontal)
        {
            // The origin keeps half the full width, so the left edge stays in place and the cut
            // comes off the right.
            source.Width *= amount;
            dest.Width *= amount;
        }
        else if (s.Fill == FillMethod.Vertical)
        {
            source.Height *= amount;
            source.Y = texture.Height - source.Height;
            dest.Height *= amount;
            // Keeps the bottom edge in place. With height 100 and amount 0.25 this is 50 - 75 =
            // -25, so the strip starts 25 below the centre and covers the lowest quarter.
            origin.Y = rect.Height / 2f - rect.Height * (1f - amount);
        }
        if (s.FlipX) source.Width = -source.Width;
        Raylib.DrawTexturePro(texture, source, dest, origin, s.Rotation, RaylibColors.Premultiplied(s.Tint));
    }

    private static Texture2D Bake(Sprite sprite)
    {
        var width = Math.Max(1, sprite.Width);
        var height = Math.Max(1, sprite.Height);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(sprite.Recipe == null ? new RlColor(255, 255, 255, 255) : new RlColor(0, 0, 0, 0));
        // Colour is multiplied by its alpha while alpha itself adds up unscaled, so the texture
        // comes out premultiplied, as Draw's blend mode expects: white at alpha 0.5 over clear is
        // stored as 0.5 in all four channels.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        sprite.Recipe?.Invoke(new RaylibSpritePainter(width, height));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // A render texture is stored bottom row first, so without the flip sprites would stand on
        // their heads.
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Must come before the filter is set: raylib falls back to bilinear when a texture has no
        // mip levels.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static int PixelSize(float fontSize, float scale) => Math.Max(4, (int)MathF.Round(fontSize * scale));

    private static void Scissor(Letterbox letterbox, RectF clip)
    {
        // The scissor ignores the 2D camera, so the clip is converted from canvas units to window
        // pixels by hand.
        var px = letterbox.ToWindowPixels(clip);
        Raylib.BeginScissorMode(px.X, px.Y, px.Width, px.Height);
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        foreach (var font in fonts.Values) Raylib.UnloadFont(font);
    }
}
