namespace Skyrise.Game.Floors;

/// <summary>What max mode would buy: the level count, its total price and the building after it.</summary>
public readonly record struct MaxUpgradeCount(int PreMaxLvl, float PreMaxPrice, float UnderMaxPrice, float UnderIncomeBuilding, float UnderPriceUpgrade, bool IsNextLvl);
