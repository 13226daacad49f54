namespace Skyrise.Engine.UI;

/// <summary>A button a player can see: its path from the canvas, the text of its first label, and whether it can be pressed.</summary>
public sealed record VisibleButton(string Path, string Label, bool Interactable);
