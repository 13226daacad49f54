namespace Skyrise.Engine.Rendering;

/// <summary>
/// A picture made by code: a name, a size in pixels and a recipe that paints it. Headless, a sprite is
/// only its name and size; the window bakes the recipe into a texture the first time it is drawn.
/// </summary>
public sealed class Sprite(string name, int width, int height, Action<ISpritePainter>? recipe = null)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Action<ISpritePainter>? Recipe { get; } = recipe;

    /// <summary>How many sprite pixels make one world unit when drawn by a sprite renderer.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
