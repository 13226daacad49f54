namespace Skyrise.Engine.UI;

/// <summary>A label a player can see: its path from the canvas and its text without colour tags.</summary>
public sealed record VisibleLabel(string Path, string Text);
