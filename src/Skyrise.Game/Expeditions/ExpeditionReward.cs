using Skyrise.Engine.Platform;

namespace Skyrise.Game.Expeditions;

/// <summary>What one collected expedition pays: runes, common keys, gold keys and copies of the rare fighter.</summary>
public sealed record ExpeditionReward(int Runes, int CommonKeys, int GoldKeys, int Heroes)
{
    /// <summary>The rare fighter a hard expedition can bring (five stars).</summary>
    public const int HeroId = 13;

    /// <summary>The fixed pay of the medium expedition the expedition tutorial sends: one common key.</summary>
    public static ExpeditionReward Tutorial { get; } = new(0, 1, 0, 0);

    /// <summary>
    /// Draws the pay of an expedition of <paramref name="difficulty"/>: the runes first, then one roll of
    /// 1 to 100 decides the keys (and, on the hard one, the fighter). Ranges are inclusive as written.
    /// </summary>
    public static ExpeditionReward Draw(int difficulty, IRandomSource random)
    {
        switch (difficulty)
        {
            case 0:
            {
                var runes = random.Range(200, 400);
                var roll = random.Range(1, 101);
                return new(runes, roll <= 5 ? 1 : 0, 0, 0);
            }
            case 1:
            {
                var runes = random.Range(400, 800);
                var roll = random.Range(1, 101);
                return new(runes, roll <= 10 ? 1 : 0, roll <= 5 ? 1 : 0, 0);
            }
            default:
            {
                var runes = random.Range(800, 1600);
                var roll = random.Range(1, 101);
                return new(runes, 0, roll <= 10 ? 1 : 0, roll <= 1 ? 1 : 0);
            }
        }
    }
}
