/*
 * Formats a simulation's results as text without touching the disk or keeping state. Markdown
 * builds three tables, from the milestones, the last timeline row and the action counts, while
 * Timing reports machine time separately. Duration turns seconds into readable text and also
 * serves the messages of PacingExpectation.Check. Numbers are formatted with the invariant
 * culture, so the machine's regional settings do not alter the output.
 */
using System.Globalization;
using System.Text;

namespace Skyrise.Simulation;

/// <summary>The summary table: when each milestone was reached, and the run's totals, for the terminal and as Markdown.</summary>
public static class PacingSummary
{
    /// <summary>
    /// Line ends are written as "\n" rather than the platform's own, which keeps the text the same
    /// across operating systems.
    /// </summary>
    public static string Markdown(SimulationOptions options, SimulationResult result)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# Simulation: {options.Strategy.Name}, {options.Hours:0.##} h, seed {options.Seed}\n\n");
        text.Append("| milestone | reached after |\n|---|---|\n");
        // Walks the full milestone list rather than those reached, so a missed one still gets its
        // row, reading "not reached".
        foreach (var name in Milestones.All())
            text.Append(CultureInfo.InvariantCulture, $"| {name} | {Duration(result.Milestones.When(name))} |\n");
        var last = result.Timeline.LastOrDefault();
        text.Append("\n| at the end | |\n|---|---|\n");
        // An empty timeline has no last row; the table then holds just the sessions.
        if (last != null)
        {
            text.Append(CultureInfo.InvariantCulture, $"| street | {last.Street} |\n");
            text.Append(CultureInfo.InvariantCulture, $"| floors captured | {last.FloorsCaptured} |\n");
            text.Append(CultureInfo.InvariantCulture, $"| fighters owned | {last.FightersOwned} |\n");
            text.Append(CultureInfo.InvariantCulture, $"| coins | {(double)last.Coins:0} |\n");
            text.Append(CultureInfo.InvariantCulture, $"| income per second | {(double)last.IncomePerSecond:0.##} |\n");
            text.Append(CultureInfo.InvariantCulture, $"| runes, gems | {last.Runes}, {last.Gems} |\n");
            text.Append(CultureInfo.InvariantCulture, $"| ladder stage | {last.LadderStage} |\n");
            text.Append(CultureInfo.InvariantCulture, $"| expedition rewards | {last.ExpeditionRewards} |\n");
        }
        // Continues the table begun above the condition, so no blank line may come between them.
        text.Append(CultureInfo.InvariantCulture, $"| sessions | {result.Sessions} |\n");
        text.Append("\n| actions that worked | count |\n|---|---|\n");
        // Ordinal sorting by kind makes the row order independent of the order in which the
        // actions are stored.
        foreach (var (kind, count) in result.Actions.OrderBy(a => a.Key, StringComparer.Ordinal))
            text.Append(CultureInfo.InvariantCulture, $"| {kind} | {count} |\n");
        return text.ToString();
    }

    /// <summary>Where the machine's time went; kept out of the Markdown so two runs with one seed write the same files.</summary>
    public static string Timing(SimulationResult result) => string.Create(CultureInfo.InvariantCulture,
        $"{result.SimulatedSeconds / 3600:0.##} simulated hours in {result.Total.TotalSeconds:0.0} s: " +
        $"{result.Frames} frames ({result.BattleFrames} in battles); boot {result.BootTime.TotalSeconds:0.0} s, " +
        $"play {result.PlayTime.TotalSeconds:0.0} s (battles {result.BattleTime.TotalSeconds:0.0} s), " +
        $"looks (reading the screen, deciding) {result.LookTime.TotalSeconds:0.0} s, saves on quit {result.SaveTime.TotalSeconds:0.0} s");

    /// <summary>
    /// The unit is chosen from the unrounded seconds, with each limit belonging to the larger unit:
    /// 45 gives "45 s", 60 gives "1 min", 90 gives "1.5 min" and 5400 gives "1.5 h". Null means the
    /// milestone never came.
    /// </summary>
    public static string Duration(double? seconds)
    {
        if (seconds is not { } s) return "not reached";
        if (s < 60) return string.Create(CultureInfo.InvariantCulture, $"{s:0} s");
        if (s < 3600) return string.Create(CultureInfo.InvariantCulture, $"{s / 60:0.#} min");
        return string.Create(CultureInfo.InvariantCulture, $"{s / 3600:0.##} h");
    }
}
