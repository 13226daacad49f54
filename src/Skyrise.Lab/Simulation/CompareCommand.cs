/*
 * Reads the results of two finished runs, renders their percentile bands and the changes between
 * them as Markdown, and writes that text with overlaid charts to a third folder. Build ties the
 * command line to Run, which reads both runs before it prepares the output folder. Run then has
 * Markdown build the whole text, writes the text and charts in one guarded step, and echoes the
 * text last. A is the baseline in every change, so a minus sign means that B's p50 is the lower
 * one.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;

namespace Skyrise.Simulation;

/// <summary>
/// "simulate compare A B --out DIR": two runs side by side (two strategies, two contents, two versions):
/// each milestone's and end figure's bands in both, with the change of the p50, and the charts of both overlaid.
/// </summary>
public static class CompareCommand
{
    public const string CompareFile = "compare.md";

    public static Command Build(TextWriter output, TextWriter error)
    {
        var a = new Argument<string>("A") { Description = "The first run's results folder (the baseline)." };
        var b = new Argument<string>("B") { Description = "The second run's results folder." };
        var outDir = new Option<string>("--out") { Description = "Folder for the comparison and its charts.", Required = true };
        var command = new Command("compare", "Put two runs side by side: their bands, the change, and overlaid charts.") { a, b, outDir };
        // The null-forgiving marks hold because the parser reports a missing argument or a missing
        // required option itself, before this action can run.
        command.SetAction(p => Run(p.GetValue(a)!, p.GetValue(b)!, p.GetValue(outDir)!, output, error));
        return command;
    }

    public static int Run(string a, string b, string outDir, TextWriter output, TextWriter error)
    {
        // The || stops at the first failure, so B is read only if A could be, and problem holds
        // the message of the run that failed.
        if (RunFolder.Read(a, out var problem) is not { } first || RunFolder.Read(b, out problem) is not { } second)
        {
            error.WriteLine("error: " + problem);
            return ExitCodes.BadArguments;
        }
        if (SeedRun.Prepare(outDir, error) is not { } folder) return ExitCodes.BadArguments;
        var (nameA, nameB) = Names(a, b);
        var text = Markdown(nameA, first.Inputs, first.Seeds, nameB, second.Inputs, second.Seeds);
        // Assigned inside the lambda below, so it needs a value beforehand.
        IReadOnlyList<string> charts = [];
        if (!SeedRun.Written(() =>
        {
            File.WriteAllText(Path.Combine(folder, CompareFile), text);
            // The longer run sets the chart's hours: 4 h against 12 h passes 12.
            charts = TimelineCharts.Write(folder, $"A: {nameA} against B: {nameB}", Math.Max(first.Inputs.Hours, second.Inputs.Hours),
                [new TimelineCharts.Run("A", first.Seeds), new TimelineCharts.Run("B", second.Seeds)]);
        }, folder, error)) return ExitCodes.BadArguments;
        output.Write(text);
        output.WriteLine();
        output.WriteLine($"wrote {CompareFile}, {string.Join(", ", charts)} to {folder}");
        return ExitCodes.Ok;
    }

    /// <summary>Each run named by its folder, or by its folder's parent and name when the two names are alike.</summary>
    private static (string, string) Names(string a, string b)
    {
        // The trailing separator must go before the split, or "/runs/x/" would end in an empty
        // part and give an empty name. With parts = 2 that path gives "runs/x".
        static string Name(string path, int parts) =>
            string.Join('/', Path.GetFullPath(path).TrimEnd(Path.DirectorySeparatorChar).Split(Path.DirectorySeparatorChar).TakeLast(parts));
        // "/old/base" and "/new/base" both end in "base", so they become "old/base" and
        // "new/base".
        return Name(a, 1) != Name(b, 1) ? (Name(a, 1), Name(b, 1)) : (Name(a, 2), Name(b, 2));
    }

    public static string Markdown(string nameA, RunInputs a, IReadOnlyList<SeedOutcome> seedsA, string nameB, RunInputs b, IReadOnlyList<SeedOutcome> seedsB)
    {
        var text = new StringBuilder("# Comparison\n\n");
        text.Append(CultureInfo.InvariantCulture, $"- A: {nameA}: {Describe(a, seedsA.Count)}\n");
        text.Append(CultureInfo.InvariantCulture, $"- B: {nameB}: {Describe(b, seedsB.Count)}\n");
        text.Append("\nEach cell is p10 / p50 / p90 across the seeds; the change is B's p50 against A's.\n");
        text.Append("\n| milestone | A | B | change |\n|---|---|---|---|\n");
        foreach (var name in Milestones.All())
        {
            // A seed that did not reach the milestone counts as infinitely late instead of being
            // dropped. If 4 of 10 seeds reached it, the p50 is infinite, which TimeChange words as
            // not reached.
            var pa = Percentiles.Of(seedsA.Select(o => o.Milestones.GetValueOrDefault(name) ?? double.PositiveInfinity));
            var pb = Percentiles.Of(seedsB.Select(o => o.Milestones.GetValueOrDefault(name) ?? double.PositiveInfinity));
            text.Append($"| {name} | {Band(pa, BandSummary.Time)} | {Band(pb, BandSummary.Time)} | {TimeChange(pa.P50, pb.P50)} |\n");
        }
        text.Append("\n| at the end | A | B | change |\n|---|---|---|---|\n");
        foreach (var (name, value, amount) in BandSummary.EndFigures)
        {
            // Seeds with an empty timeline are left out, since [^1] would throw on them.
            var pa = Percentiles.Of(seedsA.Where(o => o.Timeline.Count > 0).Select(o => value(o.Timeline[^1])));
            var pb = Percentiles.Of(seedsB.Where(o => o.Timeline.Count > 0).Select(o => value(o.Timeline[^1])));
            text.Append($"| {name} | {Band(pa, v => BandSummary.Figure(v, amount))} | {Band(pb, v => BandSummary.Figure(v, amount))} | {Change(pa.P50, pb.P50, amount)} |\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// The count is of the outcomes handed in, while inputs.Seeds is printed as recorded, so the
    /// two can differ.
    /// </summary>
    private static string Describe(RunInputs inputs, int seeds) => string.Create(CultureInfo.InvariantCulture,
        $"{inputs.Strategy}, {inputs.Hours:0.##} h, {seeds} seeds ({inputs.Seeds}), content {inputs.Content}, version {inputs.Version}");

    private static string Band(Percentiles p, Func<double, string> show) => $"{show(p.P10)} / {show(p.P50)} / {show(p.P90)}";

    /// <summary>How much sooner or later B reached a milestone: "-12 min (-20%)", or what changed in reaching it at all.</summary>
    private static string TimeChange(double a, double b)
    {
        // Non-finite times are sorted out before the subtraction, because infinity minus infinity
        // is NaN. With both cases tested first, each of the next two lines means that exactly one
        // run got there.
        if (!double.IsFinite(a) && !double.IsFinite(b)) return "not reached in either";
        if (!double.IsFinite(a)) return "reached in B only";
        if (!double.IsFinite(b)) return "reached in A only";
        if (a == b) return "same";
        var delta = b - a;
        var sign = delta < 0 ? "-" : "+";
        // From a = 50 to b = 60 the delta is 10, giving "(+20%)" and "later". A baseline of 0 has
        // no percentage, so that part is left out.
        var percent = a > 0 ? string.Create(CultureInfo.InvariantCulture, $" ({sign}{Math.Abs(delta) / a * 100:0.#}%)") : "";
        return sign + PacingSummary.Duration(Math.Abs(delta)) + percent + (delta < 0 ? ", sooner" : ", later");
    }

    private static string Change(double a, double b, bool amount)
    {
        // A NaN p50 stands for no figure to compare, and NaN would slip past the equality test
        // below.
        if (double.IsNaN(a) || double.IsNaN(b)) return "-";
        if (a == b) return "same";
        var delta = b - a;
        var sign = delta < 0 ? "-" : "+";
        // Dividing by the absolute baseline keeps the percentage's sign equal to the delta's: from
        // -50 to -40 the delta is +10 and the text "(+20%)".
        var percent = a != 0 ? string.Create(CultureInfo.InvariantCulture, $" ({sign}{Math.Abs(delta) / Math.Abs(a) * 100:0.#}%)") : "";
        return sign + BandSummary.Figure(Math.Abs(delta), amount) + percent;
    }
}
