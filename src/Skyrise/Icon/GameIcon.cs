/*
 * Draws the icon recipe anew at each size through a scaling painter, so small icons are not
 * shrunken copies of large ones.
 */
using System.Numerics;
using Skyrise.Game.Content.Art;
using Skyrise.Window;

namespace Skyrise.Icon;

/// <summary>The game's icon painted from its recipe at the sizes desktops ask for.</summary>
public static class GameIcon
{
    /// <summary>
    /// Keep 256 last: IconFiles.Write takes the last image for its PNG.
    /// </summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static IReadOnlyList<IconImage> Render() => Sizes.Select(Render).ToArray();

    public static IconImage Render(int size)
    {
        var sprite = IconArt.Icon;
        var pixels = new PixelPainter(size, size);
        var scale = (float)size / IconArt.Size;
        sprite.Recipe!(new ScaledPainter(pixels, scale, Vector2.Zero, IconArt.Size, IconArt.Size));
        return new IconImage(size, pixels.ToRgba());
    }
}
