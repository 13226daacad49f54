using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Floors;

/// <summary>
/// A building's level state, as the upgrade rules see it: every level adds 5 % income and 10.7 % to the
/// next price, and the milestone level (25, then 50, 100, …) doubles the income instead and moves the
/// milestone on.
/// </summary>
public readonly record struct BuildingLevels(int Lvl, int NextLvl, int SliderLvl, float PriceUpgrade, float Income)
{
    public static float IncomeStep => Rules.Current.BuildingLevels.IncomeStep;
    public static float PriceStep => Rules.Current.BuildingLevels.PriceStep;

    /// <summary>What a milestone level multiplies the income by.</summary>
    public static float MilestoneIncome => Rules.Current.BuildingLevels.MilestoneIncome;

    /// <summary>The first milestone of a new or reset building.</summary>
    public static int FirstMilestone => Rules.Current.BuildingLevels.FirstMilestone;

    /// <summary>How much further each milestone lies than the one before.</summary>
    public static int MilestoneStep => Rules.Current.BuildingLevels.MilestoneStep;

    public static BuildingLevels Of(BuildScript b) => new(b.lvl, b.nextLvl, b.sliderLvl, b.priceUpgrade, b.startIncomeBuilding);

    /// <summary>Coins per cycle after one more level.</summary>
    public float NextIncome => Lvl + 1 < NextLvl ? Income * IncomeStep : Income * MilestoneIncome;

    /// <summary>Levels left to the next milestone.</summary>
    public int LevelsToMilestone => NextLvl - Lvl;

    /// <summary>One level bought (its price is paid by the caller).</summary>
    public BuildingLevels AfterOneLevel()
    {
        var lvl = Lvl + 1;
        return lvl < NextLvl
            ? new BuildingLevels(lvl, NextLvl, SliderLvl + 1, PriceUpgrade * PriceStep, Income * IncomeStep)
            : new BuildingLevels(lvl, NextLvl * MilestoneStep, 0, PriceUpgrade * PriceStep, Income * MilestoneIncome);
    }

    /// <summary>The levels of a max-mode count bought at once (its total is paid by the caller).</summary>
    public BuildingLevels After(MaxUpgradeCount count) => count.IsNextLvl
        ? new BuildingLevels(Lvl + count.PreMaxLvl, NextLvl * MilestoneStep, 0, count.UnderPriceUpgrade, count.UnderIncomeBuilding)
        : new BuildingLevels(Lvl + count.PreMaxLvl, NextLvl, SliderLvl + count.PreMaxLvl, count.UnderPriceUpgrade, count.UnderIncomeBuilding);

    /// <summary>
    /// How many of the <paramref name="howLvlNeed"/> levels to the milestone <paramref name="coins"/> buy in
    /// max mode: each level needs strictly more coins than its price after the levels before it.
    /// </summary>
    public MaxUpgradeCount CountAffordable(float coins, int howLvlNeed)
    {
        var preMaxPrice = PriceUpgrade;
        var preMaxLvl = 0;
        var a = coins;
        for (var i = 0; i < howLvlNeed; i++)
        {
            if (!(a - preMaxPrice > 0f)) continue;
            a -= preMaxPrice;
            preMaxPrice *= PriceStep;
            preMaxLvl++;
        }
        var underIncome = Income;
        var underPrice = PriceUpgrade;
        var underMaxPrice = 0f;
        var isNextLvl = false;
        for (var k = 1; k <= preMaxLvl; k++)
        {
            underMaxPrice += PriceUpgrade * MathF.Pow(PriceStep, k - 1);
            if (Lvl + k == NextLvl)
            {
                underIncome *= MilestoneIncome;
                isNextLvl = true;
            }
            else
            {
                underIncome *= IncomeStep;
                isNextLvl = false;
            }
            underPrice *= PriceStep;
        }
        return new MaxUpgradeCount(preMaxLvl, preMaxPrice, underMaxPrice, underIncome, underPrice, isNextLvl);
    }
}
