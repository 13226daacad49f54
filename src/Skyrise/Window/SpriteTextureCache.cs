using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>
/// Bakes each sprite's recipe into a texture the first time it is drawn and keeps it. A sprite not
/// drawn for a long while is let go (a game that builds sprites on the fly would otherwise fill memory)
/// and baked again if it comes back.
/// </summary>
internal sealed class SpriteTextureCache : IDisposable
{
    /// <summary>Largest baked side; bigger recipes are painted scaled down.</summary>
    public const int MaxTextureSide = 2048;

    private const long ForgetAfterFrames = 60 * 60;
    private const long SweepEveryFrames = 600;

    private readonly Dictionary<Sprite, (Texture2D Texture, long LastUsed)> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> forgotten = new();
    private readonly ILog log;
    private long frame;

    public SpriteTextureCache(ILog log) => this.log = log;

    public int Count => entries.Count;

    /// <summary>Starts a frame, outside any drawing (textures are only released here).</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        forgotten.Clear();
        foreach (var (sprite, entry) in entries)
            if (frame - entry.LastUsed > ForgetAfterFrames) forgotten.Add(sprite);
        foreach (var sprite in forgotten)
        {
            Raylib.UnloadTexture(entries[sprite].Texture);
            entries.Remove(sprite);
        }
    }

    /// <summary>The sprite's texture, baking it now if needed. Call before drawing begins: baking draws into its own target.</summary>
    public Texture2D Get(Sprite sprite)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, sprite);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = frame;
            return entry.Texture;
        }
        var texture = Bake(sprite);
        entries[sprite] = (texture, frame);
        return texture;
    }

    public bool IsBaked(Sprite sprite) => entries.ContainsKey(sprite);

    private Texture2D Bake(Sprite sprite)
    {
        var width = Math.Max(1, sprite.Width);
        var height = Math.Max(1, sprite.Height);
        var scale = MathF.Min(1f, (float)MaxTextureSide / Math.Max(width, height));
        var textureWidth = Math.Max(1, (int)MathF.Round(width * scale));
        var textureHeight = Math.Max(1, (int)MathF.Round(height * scale));

        var target = Raylib.LoadRenderTexture(textureWidth, textureHeight);
        Raylib.BeginTextureMode(target);
        // A sprite without a recipe is a plain white card, so its tint shows as a flat colour.
        Raylib.ClearBackground(sprite.Recipe == null ? new Raylib_cs.Color(255, 255, 255, 255) : new Raylib_cs.Color(0, 0, 0, 0));
        // Plain alpha blending would multiply alpha into itself (a 50 % shape stored at 25 %). This keeps
        // alpha right and leaves colour premultiplied, which the screen's blend mode expects.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D { Zoom = scale });
        try
        {
            sprite.Recipe?.Invoke(new RaylibSpritePainter(width, height));
        }
        catch (Exception e)
        {
            log.Error($"Sprite '{sprite.Name}' recipe failed: {e.Message}");
        }
        finally
        {
            Raylib.EndMode2D();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        // Render targets are stored upside down; flip once here instead of at every draw.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Sprites are usually shown smaller than baked; mipmaps keep them from shimmering.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
