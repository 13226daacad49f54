namespace Skyrise.Game.Catalogue;

/// <summary>
/// The size of the player's roster. Every per-fighter table and profile key family has this many
/// entries, so it is a constant of the build, and the content check holds the fighters file to it.
/// </summary>
public static class Roster
{
    public const int Size = 16;

    /// <summary>Building skills are the fighters' own, one each.</summary>
    public const int BuildingSkillCount = Size;
}
