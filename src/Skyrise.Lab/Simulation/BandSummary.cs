using System.Globalization;
using System.Text;
using Skyrise.Game.State;

namespace Skyrise.Simulation;

/// <summary>
/// The summary of many seeds: every milestone and end-state figure as p10 / p50 / p90 across the seeds,
/// amounts in the game's short notation. It depends only on the run's inputs and the seeds' outcomes, so
/// the shards of a run, merged, write the same file byte for byte as the run on one machine.
/// </summary>
public static class BandSummary
{
    public static string Markdown(RunInputs inputs, IReadOnlyList<SeedOutcome> outcomes, IReadOnlyList<int> failed)
    {
        var text = new StringBuilder(inputs.Whole().Heading(outcomes.Count + failed.Count));
        if (failed.Count > 0)
            text.Append(CultureInfo.InvariantCulture, $"\nThe simulation stopped with an error for {failed.Count} seeds ({SeedSet.Of(failed)}); the bands below are of the other {outcomes.Count}.\n");
        text.Append("\n| milestone | p10 | p50 | p90 | reached by |\n|---|---|---|---|---|\n");
        foreach (var name in Milestones.All())
        {
            var times = outcomes.Select(o => o.Milestones.GetValueOrDefault(name) ?? double.PositiveInfinity).ToList();
            var band = Percentiles.Of(times);
            text.Append(CultureInfo.InvariantCulture,
                $"| {name} | {Time(band.P10)} | {Time(band.P50)} | {Time(band.P90)} | {times.Count(double.IsFinite)} of {times.Count} |\n");
        }
        text.Append("\n| at the end | p10 | p50 | p90 |\n|---|---|---|---|\n");
        foreach (var (name, value, amount) in EndFigures)
        {
            var band = Percentiles.Of(outcomes.Where(o => o.Timeline.Count > 0).Select(o => value(o.Timeline[^1])));
            text.Append($"| {name} | {Figure(band.P10, amount)} | {Figure(band.P50, amount)} | {Figure(band.P90, amount)} |\n");
        }
        var sessions = Percentiles.Of(outcomes.Select(o => (double)o.Sessions));
        text.Append($"| sessions | {Figure(sessions.P10, false)} | {Figure(sessions.P50, false)} | {Figure(sessions.P90, false)} |\n");
        text.Append("\n| actions that worked | p10 | p50 | p90 |\n|---|---|---|---|\n");
        foreach (var kind in outcomes.SelectMany(o => o.Actions.Keys).Distinct().Order(StringComparer.Ordinal))
        {
            var band = Percentiles.Of(outcomes.Select(o => (double)o.Actions.GetValueOrDefault(kind)));
            text.Append($"| {kind} | {Figure(band.P10, false)} | {Figure(band.P50, false)} | {Figure(band.P90, false)} |\n");
        }
        return text.ToString();
    }

    /// <summary>The end-state figures of the bands: name, value of the last sample, and whether it is an amount for the short notation.</summary>
    public static readonly IReadOnlyList<(string Name, Func<TimelineRow, double> Value, bool Amount)> EndFigures =
    [
        ("street", r => r.Street, false),
        ("floors captured", r => r.FloorsCaptured, false),
        ("fighters owned", r => r.FightersOwned, false),
        ("coins", r => r.Coins, true),
        ("coins earned", r => r.CoinsEarned, true),
        ("income per second", r => r.IncomePerSecond, true),
        ("runes", r => r.Runes, true),
        ("gems", r => r.Gems, true),
        ("ladder stage", r => r.LadderStage, false),
        ("expedition rewards", r => r.ExpeditionRewards, false),
    ];

    public static string Time(double seconds) => double.IsFinite(seconds) ? PacingSummary.Duration(seconds) : "not reached";

    /// <summary>An amount in the game's short notation ("15.7B"); a count whole, or with one decimal between two seeds.</summary>
    public static string Figure(double value, bool amount)
    {
        if (double.IsNaN(value)) return "-";
        if (amount) return StrScript.StringTransformation((float)value);
        return Math.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
    }
}
