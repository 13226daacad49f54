using Skyrise.Simulation.Steps;

namespace Skyrise.Simulation;

/// <summary>Picks the first step, in the strategy's order, that has something to do and is not snoozed.</summary>
public sealed class Bot(IReadOnlyList<IBotStep> steps)
{
    public BotAction? Decide(BotView view, BotMemory memory)
    {
        foreach (var step in steps)
        {
            // Outside a street (a battle, the walk on the map) only the battle's own step and the tutorial have buttons to press.
            if (view.Street == 0 && step is not (BattleSceneStep or FollowTutorialStep)) continue;
            if (step.Consider(view, memory) is { } action && !memory.IsSnoozed(action.Key)) return action;
        }
        return null;
    }
}
