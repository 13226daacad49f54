namespace Skyrise.Game.Catalogue;

/// <summary>
/// One fighter as the content describes it: what it starts with before levels and stars change its
/// stats. <see cref="Name"/> is a text key; <see cref="Type"/> is the building kind it works in.
/// </summary>
public sealed record FighterInfo
{
    public required int Id { get; init; }
    public required string Name { get; init; }

    /// <summary>The figure it is drawn as; every figure the art has a recipe for is one.</summary>
    public required string Art { get; init; }
    public required int Stars { get; init; }
    public required string Type { get; init; }
    public required float Defence { get; init; }
    public required float Strength { get; init; }
    public required float Agility { get; init; }
    public required float Intellect { get; init; }

    /// <summary>The base income multiplier, before levels, stars and building skills add to it.</summary>
    public required int IncomeMultiplier { get; init; }

    public required int BattleSkill { get; init; }

    /// <summary>Building-skill ids: its own first, then (legendary fighters) a second one.</summary>
    public required IReadOnlyList<int> BuildingSkills { get; init; }

    /// <summary>The numbers of the building skill whose id is this fighter's id.</summary>
    public required BuildingSkillInfo OwnBuildingSkill { get; init; }
}
