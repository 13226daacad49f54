using System.Text.Json.Serialization;

namespace Skyrise.Game.Catalogue;

/// <summary>
/// One street: its scene, its floors, the factor its prices are scaled by, what its battles draw and
/// what the move on costs. Its place in the list gives its build index and its number.
/// </summary>
public sealed record StreetInfo
{
    /// <summary>The scene build index of the first street; the others follow it.</summary>
    public const int FirstBuildIndex = 2;

    /// <summary>The street's number as the player counts (1 for the first); written in the file for the reader.</summary>
    public required int Number { get; init; }

    public required string Scene { get; init; }
    public required float PriceFactor { get; init; }
    public required float NextStreetPrice { get; init; }

    /// <summary>Its floor battles draw enemy ids 0 to this − 1.</summary>
    public required int EnemyPool { get; init; }

    public required int Boss { get; init; }
    public required IReadOnlyList<int> BossTeam { get; init; }
    public required float EnemyStatFactor { get; init; }
    public required IReadOnlyList<FloorInfo> Floors { get; init; }

    /// <summary>Position among the streets, 0 for the first; set by the reader from the list.</summary>
    [JsonIgnore]
    public int StreetIndex { get; init; }

    public Street Street => Street.OfIndex(StreetIndex);

    public int BuildIndex => FirstBuildIndex + StreetIndex;
    public string SceneName => Scene;

    /// <summary>The street number (1 for the first), as the game's counters hold it.</summary>
    public int CurLevel => StreetIndex + 1;

    public int LastStage => Floors.Count - 1;
    public float LevelFactor => PriceFactor;
    public int FloorCount => Floors.Count;
}
