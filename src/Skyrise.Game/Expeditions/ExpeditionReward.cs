using Skyrise.Engine.Platform;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Expeditions;

/// <summary>What one collected expedition pays: runes, common keys, gold keys and copies of the rare fighter.</summary>
public sealed record ExpeditionReward(int Runes, int CommonKeys, int GoldKeys, int Heroes)
{
    /// <summary>The rare fighter a run can bring (five stars).</summary>
    public static int HeroId => Rules.Current.Expeditions.Fighter;

    /// <summary>The fixed pay of the medium expedition the expedition tutorial sends: one common key.</summary>
    public static ExpeditionReward Tutorial
    {
        get
        {
            var pay = Rules.Current.Expeditions.TutorialReward;
            return new(pay.Runes, pay.CommonKeys, pay.GoldKeys, pay.Fighters);
        }
    }

    /// <summary>
    /// Draws the pay of an expedition of <paramref name="difficulty"/>: the runes first, then one roll of
    /// 1 to 100 decides the keys and the fighter, each won at or below its chance in percent.
    /// </summary>
    public static ExpeditionReward Draw(int difficulty, IRandomSource random)
    {
        var table = Rules.Current.Expeditions.Difficulties;
        // Any other number is the hardest run, as the last of the table.
        var d = table[difficulty >= 0 && difficulty < table.Count ? difficulty : table.Count - 1];
        var runes = random.Range(d.RunesMin, d.RunesMax);
        var roll = random.Range(1, 101);
        return new(runes, roll <= d.CommonKeyPercent ? 1 : 0, roll <= d.GoldKeyPercent ? 1 : 0, roll <= d.FighterPercent ? 1 : 0);
    }
}
