using Skyrise.Simulation.Steps;

namespace Skyrise.Simulation;

/// <summary>Picks the first step, in the strategy's order, that has something to do and is not snoozed.</summary>
public sealed class Bot(IReadOnlyList<IBotStep> steps)
{
    public BotAction? Decide(BotView view, BotMemory memory)
    {
        foreach (var step in steps)
            if (step.Consider(view, memory) is { } action && !memory.IsSnoozed(action.Key)) return action;
        return null;
    }
}
