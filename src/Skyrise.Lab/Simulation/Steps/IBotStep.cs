namespace Skyrise.Simulation.Steps;

/// <summary>
/// One thing a player does when the screen offers it. A step looks at the view and, when its button is
/// there and it is worth doing, answers the automation script lines that do it; otherwise null.
/// </summary>
public interface IBotStep
{
    BotAction? Consider(BotView view, BotMemory memory);
}

/// <summary>
/// An action as script lines. <paramref name="Key"/> names it so an action that changed nothing can be
/// left alone for a while; <paramref name="Kind"/> is what the timeline counts it as when it works.
/// </summary>
public sealed record BotAction(string Key, string Script, BotActionKind Kind = BotActionKind.Other);

public enum BotActionKind { Other, OfflineIncome, Collect, BuyFloor, Upgrade, OpenChest, PlaceFighter, LevelFighter, Fight, Ladder, Expedition, NextStreet }
