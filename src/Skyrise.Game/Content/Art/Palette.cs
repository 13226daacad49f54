/*
 * Holds the colours that the drawing code shares, as fixed values in bytes from 0 to 255. A fourth
 * number is the opacity, so a colour that has one lets what lies behind it show through. A change
 * here reaches the pictures that read the field, such as the gold in icons, keys and sparks.
 */
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>The game's colours, in one place so every panel shares one look.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromBytes(20, 24, 44);
    public static readonly Color Dusk = Color.FromBytes(74, 58, 120);
    public static readonly Color Horizon = Color.FromBytes(240, 146, 102);
    public static readonly Color PanelFill = Color.FromBytes(34, 40, 70, 236);
    public static readonly Color PanelEdge = Color.FromBytes(120, 140, 220);
    public static readonly Color ButtonGreen = Color.FromBytes(76, 186, 94);
    public static readonly Color ButtonBlue = Color.FromBytes(64, 132, 226);
    public static readonly Color ButtonRed = Color.FromBytes(214, 78, 78);
    public static readonly Color Gold = Color.FromBytes(255, 204, 64);
    public static readonly Color Text = Color.FromBytes(246, 244, 255);
    public static readonly Color TextDim = Color.FromBytes(180, 184, 214);
    public static readonly Color BarBack = Color.FromBytes(18, 20, 36, 230);
    public static readonly Color BarFill = Color.FromBytes(120, 220, 110);

    /// <summary>The dark layer behind an open panel.</summary>
    public static readonly Color Shade = Color.FromBytes(6, 8, 20, 170);
}
