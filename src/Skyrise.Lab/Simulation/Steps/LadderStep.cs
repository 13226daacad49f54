namespace Skyrise.Simulation.Steps;

/// <summary>
/// With the rune ladder open: collects the vault, then (when <paramref name="fight"/>) starts the
/// ladder's next battle; a stage that was tried waits a while before the next try.
/// </summary>
public sealed class LadderStep(bool fight) : IBotStep
{
    public const double RetrySeconds = 1200;
    public const double VaultEvery = 300;

    public static string Key(BotView view) => "ladder:" + view.LadderStage;

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (!view.LadderOpen) return null;
        if (view.Find(Paths.War, "CollectRunesButton") is { } collect && view.RunesVault >= 1 && !memory.IsResting("vault"))
        {
            memory.Rest("vault", VaultEvery);
            return new BotAction("vault", $"click {collect}\n{Paths.Settle}", BotActionKind.Ladder);
        }
        var key = Key(view);
        if (!fight || view.Fighters.Count == 0 || memory.IsResting(key) || view.Find(Paths.War, "LadderFightButton") is not { } battle) return null;
        memory.Rest(key, RetrySeconds);
        return new BotAction(key, $"click {battle}\n{Paths.SceneChanges}", BotActionKind.Ladder);
    }
}
