namespace Skyrise.Engine.UI;

/// <summary>A piece of a laid-out line: one run's text, where it starts and how wide it is (label units).</summary>
public readonly record struct TextSegment(string Text, int RunIndex, float X, float Width);
