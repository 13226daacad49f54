using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Floors;

/// <summary>The streets of the rules the game plays, by scene build index.</summary>
public static class Streets
{
    public const int FirstBuildIndex = StreetInfo.FirstBuildIndex;
    public const int FloorCount = RuleChecks.FloorCount;

    public static IReadOnlyList<StreetInfo> All => Rules.Current.Streets;

    /// <summary>The street of a scene, or null for a scene that is not a street.</summary>
    public static StreetInfo? ForBuildIndex(int buildIndex) => Rules.Current.StreetOfScene(buildIndex);
}
