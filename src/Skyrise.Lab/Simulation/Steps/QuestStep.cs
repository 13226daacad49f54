namespace Skyrise.Simulation.Steps;

/// <summary>Collects the street's quest when it is done: the quest line opens its window, whose button pays.</summary>
public sealed class QuestStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var frame = view.Frame;
        if (view.QuestWindowOpen)
            return view.Find(Paths.QuestWindow, "CollectButton") is { } collect
                ? new BotAction($"quest-collect:{frame}", $"click {collect}\n{Paths.PanelOpens}", BotActionKind.Collect)
                : null;
        if (!view.QuestCollectable || !view.CanPress(Paths.QuestLine) || !memory.Try("quest:" + (int)(memory.Now / 60), 1)) return null;
        return new BotAction("quest", $"click {Paths.QuestLine}\n{Paths.PanelOpens}");
    }
}
