/*
 * Names the rules files and gives five of them a record for their top-level object, which
 * RuleFile.Read fills; Rules then takes the lists out. The other six are read straight into their
 * own info record, so they need no wrapper here.
 */
namespace Skyrise.Game.Catalogue;

/// <summary>The rules files and the shape of each: one top-level object whose lists hold the records.</summary>
public static class RuleFiles
{
    /// <summary>
    /// Each path also serves as the file's name in faults and as its key in Rules.Lines.
    /// </summary>
    public const string Fighters = "rules/fighters.jsonc";
    public const string Skills = "rules/skills.jsonc";
    public const string Enemies = "rules/enemies.jsonc";
    public const string Chests = "rules/chests.jsonc";
    public const string Streets = "rules/streets.jsonc";
    public const string Expeditions = "rules/expeditions.jsonc";
    public const string Buildings = "rules/buildings.jsonc";
    public const string RuneLadder = "rules/runeLadder.jsonc";
    public const string Offers = "rules/offers.jsonc";
    public const string Tutorial = "rules/tutorial.jsonc";
    public const string Quests = "rules/quests.jsonc";

    /// <summary>
    /// "required" makes a missing key a reading fault, never an empty list.
    /// </summary>
    public sealed record FightersFile
    {
        public required IReadOnlyList<FighterInfo> Fighters { get; init; }
    }

    public sealed record SkillsFile
    {
        public required IReadOnlyList<SkillInfo> Skills { get; init; }
    }

    public sealed record EnemiesFile
    {
        /// <summary>
        /// These two stand beside the list because they belong to no single enemy.
        /// </summary>
        public required EnemyStatsInfo FloorBattleStats { get; init; }
        public required int RuneBattlePool { get; init; }
        public required IReadOnlyList<EnemyInfo> Enemies { get; init; }
    }

    public sealed record ChestsFile
    {
        public required IReadOnlyList<ChestInfo> Chests { get; init; }
        public required IReadOnlyList<DrawPool> DrawOrder { get; init; }
    }

    public sealed record StreetsFile
    {
        public required IReadOnlyList<FloorBaseInfo> Floors { get; init; }
        public required PriceDoubling DoublePrices { get; init; }
        public required IReadOnlyList<StreetInfo> Streets { get; init; }
    }
}
