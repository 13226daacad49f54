namespace Skyrise.Window;

/// <summary>A rectangle in whole window pixels, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
