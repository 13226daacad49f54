using System.Diagnostics;
using System.Globalization;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Simulation.Steps;

namespace Skyrise.Simulation;

/// <summary>
/// Plays the real game headless, in sessions separated by time away: each session boots the game on the
/// same data directory with the clock moved on, so the away time and offline income are the game's own.
/// The bot acts only through automation script lines (taps and clicks through hit testing) and reads
/// only what the state dump's sections show (their typed facts).
/// </summary>
public sealed class Simulator(SimulationOptions options)
{
    /// <summary>Called after every look with the seconds played so far and the current street.</summary>
    public Action<double, int>? Progress { get; init; }

    /// <summary>When set, every action is written here with its outcome (for balancing and for the bot's own faults).</summary>
    public TextWriter? Trace { get; init; }

    public SimulationResult Run()
    {
        var result = new SimulationResult();
        var total = options.Hours * 3600;
        var memory = new BotMemory();
        var street = 1;
        var expeditionRewards = 0;
        var purse = new PurseWatch();
        double start = 0;
        for (var session = 0; start < total; session++)
        {
            var host = Boot(session, start, result);
            memory.Clear();
            var end = Math.Min(start + options.Strategy.SessionSeconds, total);
            var bot = new Bot(options.Strategy.Steps());
            var nextSample = start;
            var watch = new Stopwatch();
            BotView? after = null;
            while (true)
            {
                var now = start + host.Engine.Time.UnscaledTime;
                watch.Restart();
                // The look that judged the last action is this look when no frame ran since: the game is
                // as it saw it, and the sections it built need not be built again.
                var view = after is { IsCurrent: true } ? after : BotView.Of(host);
                after = null;
                memory.Now = now;
                if (view.Street > 0) street = view.Street;
                purse.Look(view);
                if (now >= nextSample || now >= end)
                {
                    var row = Sample(view, now, session, street, expeditionRewards, purse);
                    result.Timeline.Add(row);
                    result.Milestones.Observe(row);
                    nextSample = now + options.SampleEvery;
                }
                Progress?.Invoke(now, street);
                if (now >= end)
                {
                    result.LookTime += watch.Elapsed;
                    break;
                }
                var action = bot.Decide(view, memory);
                result.LookTime += watch.Elapsed;
                watch.Restart();
                if (action == null) Pass(host, view, Math.Min(options.LookEvery, end - now), result);
                else
                {
                    var (outcome, seen) = Act(host, action, view, memory, now, result, Trace);
                    after = seen;
                    if (outcome == Outcome.Worked && action.Key.StartsWith("expedition-collect", StringComparison.Ordinal)) expeditionRewards++;
                    // A button that was not there: the player looks again a moment later rather than at once.
                    if (outcome == Outcome.Refused) Pass(host, view, Math.Min(options.LookEvery, Math.Max(0, end - now)), result);
                }
                result.PlayTime += watch.Elapsed;
            }
            watch.Restart();
            host.Engine.NotifyQuitting();
            result.SaveTime += watch.Elapsed;
            result.Frames += host.Engine.Time.FrameCount;
            result.Sessions = session + 1;
            start = Math.Ceiling(end) + options.Strategy.AwaySeconds;
        }
        result.SimulatedSeconds = total;
        return result;
    }

    private GameHost Boot(int session, double start, SimulationResult result)
    {
        var watch = Stopwatch.StartNew();
        var host = new GameHost(new GameHostOptions
        {
            DataDirectory = options.DataDirectory,
            ClockStart = options.ClockStart + (long)start,
            Seed = unchecked(options.Seed * 7919 + session),
            Language = options.Language,
            Content = options.Content,
            FrameTime = options.FrameTime,
            Log = new MemoryLog(),
        }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 60);
        host.Wait(SettleSeconds);
        result.BootTime += watch.Elapsed;
        return host;
    }

    /// <summary>
    /// Lets time pass while the bot has nothing to do. A battle runs on real-length frames, since its walking
    /// is counted per frame; the street's timers take the coarse frame.
    /// </summary>
    private static void Pass(GameHost host, BotView view, double seconds, SimulationResult result)
    {
        if (view.Scene != "Battle")
        {
            host.Wait(seconds);
            return;
        }
        var watch = Stopwatch.StartNew();
        var until = host.Engine.Time.UnscaledTime + seconds - 1e-6;
        while (host.Engine.Time.UnscaledTime < until)
        {
            host.Step(BattleFrameTime);
            result.BattleFrames++;
        }
        result.BattleTime += watch.Elapsed;
    }

    /// <summary>The frame length inside a battle, as the window plays it.</summary>
    public const float BattleFrameTime = 1f / 60f;

    /// <summary>Runs the action's lines; an action that changed nothing the player cares about is left alone for a while.</summary>
    private enum Outcome { Worked, ChangedNothing, Refused }

    private static (Outcome, BotView After) Act(GameHost host, BotAction action, BotView before, BotMemory memory, double now, SimulationResult result, TextWriter? trace)
    {
        var progress = PlayerProgress.Of(before);
        var worked = true;
        string? problem = null;
        try
        {
            host.RunScript(action.Script);
        }
        catch (AutomationException e)
        {
            worked = false;
            problem = e.Message;
        }
        // Judged by what changed, not by the script's end: a chest's card may close the shop before its last line.
        var after = BotView.Of(host);
        worked = PlayerProgress.Of(after) != progress || (problem == null && action.Kind == BotActionKind.Other);
        trace?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{now,8:0.0} {action.Key,-28} {(worked ? "done" : "changed nothing, left alone")}{(problem == null ? "" : ": " + problem)}"));
        if (!worked) memory.Snooze(action.Key, problem == null ? SnoozeSeconds : RetrySeconds);
        else
        {
            result.Actions[action.Kind.ToString()] = result.Actions.GetValueOrDefault(action.Kind.ToString()) + 1;
            if (action.Kind == BotActionKind.OpenChest) result.Milestones.Reach(Milestones.FirstChest, now);
            if (action.Kind == BotActionKind.PlaceFighter) result.Milestones.Reach(Milestones.FirstFighterPlaced, now);
        }
        return (worked ? Outcome.Worked : problem == null ? Outcome.ChangedNothing : Outcome.Refused, after);
    }

    /// <summary>How long an action that changed nothing is left alone, in game seconds.</summary>
    public const double SnoozeSeconds = 600;

    /// <summary>How long an action whose button was not there (covered, hidden) waits before it is tried again.</summary>
    public const double RetrySeconds = 120;

    /// <summary>A player looks at the street a moment after it appears, once its panels have settled.</summary>
    public const double SettleSeconds = 1;

    private static TimelineRow Sample(BotView view, double now, int session, int street, int expeditionRewards, PurseWatch purse) => new(
        Math.Round(now), session, (float)view.Coins, purse.Earned, view.Runes, view.Gems, (float)view.IncomePerSecond, purse.NextPurchasePrice,
        purse.FloorsCaptured, street, view.Fighters.Count, view.LadderStage, expeditionRewards);

    /// <summary>What changes when a player's action works (coins move only by the player's hand; piles grow by themselves): captures, fighters, levels, items, balances.</summary>
    private readonly record struct PlayerProgress(double Coins, int Captured, int Placed, int Owned, int LevelSum, int BuildingLevels, int Items, int Runes, int Gems, int Scene, int Ladder, int Away)
    {
        public static PlayerProgress Of(BotView v) => new(
            Math.Round(v.Coins), v.FloorsCaptured, v.FightersPlaced, v.FightersOwned, v.FighterLevels, v.BuildingLevels,
            v.ItemCount, v.Runes, v.Gems, v.BuildIndex, v.LadderStage, v.Away.Count);
    }
}
