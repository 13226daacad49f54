namespace Skyrise.Game.Catalogue;

/// <summary>The floors quest every street starts with: its text, its target on each street, its reward.</summary>
public sealed record QuestInfo
{
    /// <summary>The quest's text key.</summary>
    public required string Text { get; init; }

    /// <summary>The captured floors it asks, by street position (0 is street 1).</summary>
    public required IReadOnlyList<int> Targets { get; init; }

    /// <summary>The common keys it pays, once per street.</summary>
    public required int Keys { get; init; }
}
