namespace Skyrise.Game.Floors;

/// <summary>The five streets by scene build index.</summary>
public static class Streets
{
    public const int FirstBuildIndex = 2;
    public const int FloorCount = 10;

    public static IReadOnlyList<StreetInfo> All { get; } =
    [
        new(2, "Street", 1, 2, 1.0f),
        new(3, "Street1", 2, 4, 1.2f),
        new(4, "Street2", 3, 6, 2.1f),
        new(5, "Street3", 4, 8, 2.6f),
        new(6, "Street4", 5, 9, 2.8f),
    ];

    /// <summary>The street of a scene, or null for a scene that is not a street.</summary>
    public static StreetInfo? ForBuildIndex(int buildIndex)
    {
        var i = buildIndex - FirstBuildIndex;
        return i >= 0 && i < All.Count ? All[i] : null;
    }
}
