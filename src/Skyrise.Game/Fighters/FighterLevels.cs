namespace Skyrise.Game.Fighters;

/// <summary>
/// How much a level-up strengthens a fighter: defence, strength and intellect by the first factor,
/// agility by the second, both chosen by the level before the level-up. Early levels grow fast, later
/// ones slowly. A level costs 10 runes more than the one before (10, 20, 30, …).
/// </summary>
public static class FighterLevels
{
    public const int CostStep = 10;

    public static (float Stats, float Agility) Factors(int levelBefore) => levelBefore switch
    {
        <= 10 => (1.07f, 1.06f),
        <= 18 => (1.055f, 1.045f),
        <= 25 => (1.045f, 1.035f),
        _ => (1.02f, 1.015f),
    };
}
