using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Rendering;

/// <summary>
/// Draws a sprite centred on its object in the world (see <see cref="WorldRenderPass"/>). The drawn size
/// is <see cref="Size"/>, or the sprite's pixels over its pixels per unit, times the world scale.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Lower orders draw first (further back); depth only decides within one order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Mirror left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Size in world units before scaling; null for the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Size in world units before the object's scale applies.</summary>
    public Vector2 LocalSize =>
        Size ?? (Sprite is { } s && s.PixelsPerUnit > 0 ? new Vector2(s.Width, s.Height) / s.PixelsPerUnit : Vector2.Zero);

    internal override void OnLiveChanged(bool live) => Engine.LiveSpriteRenderers.Set(this, live);
}
