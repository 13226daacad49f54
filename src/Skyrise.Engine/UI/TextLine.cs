namespace Skyrise.Engine.UI;

/// <summary>One laid-out line of a label; segments start at x = 0 before alignment.</summary>
public sealed record TextLine(IReadOnlyList<TextSegment> Segments, float Width);
