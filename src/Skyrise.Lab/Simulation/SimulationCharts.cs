/*
 * Draws three PNG charts from timeline rows with ScottPlot. Write turns the rows into one array of
 * hours, the x values of every curve, and calls Save once per chart with a callback that adds the
 * title and the curves. Save owns the plot: it creates it, runs the callback, writes the image and
 * records the name. Only the economy chart plots logarithms, so its values pass through Log and
 * LogAxis turns the heights back into amounts for the labels.
 */
using ScottPlot;

namespace Skyrise.Simulation;

/// <summary>PNG charts of the timeline's main curves against in-game hours.</summary>
public static class SimulationCharts
{
    public const int Width = 1100;
    public const int Height = 560;

    /// <summary>Writes the charts into <paramref name="folder"/> and returns their file names.</summary>
    public static IReadOnlyList<string> Write(string folder, string title, IReadOnlyList<TimelineRow> rows)
    {
        var hours = rows.Select(r => r.Seconds / 3600).ToArray();
        var files = new List<string>();
        Save(folder, "economy.png", files, plot =>
        {
            plot.Title(title + ": coins and income (log scale)");
            Line(plot, hours, rows.Select(r => Log(r.Coins)).ToArray(), "coins");
            Line(plot, hours, rows.Select(r => Log(r.IncomePerSecond)).ToArray(), "automatic income per second");
            LogAxis(plot);
        });
        Save(folder, "progress.png", files, plot =>
        {
            plot.Title(title + ": progress");
            Line(plot, hours, rows.Select(r => (double)r.FloorsCaptured).ToArray(), "floors captured");
            Line(plot, hours, rows.Select(r => (double)r.Street).ToArray(), "street");
            Line(plot, hours, rows.Select(r => (double)r.FightersOwned).ToArray(), "fighters owned");
            Line(plot, hours, rows.Select(r => (double)r.LadderStage).ToArray(), "ladder stage");
            Line(plot, hours, rows.Select(r => (double)r.ExpeditionRewards).ToArray(), "expedition rewards");
        });
        Save(folder, "currencies.png", files, plot =>
        {
            plot.Title(title + ": runes and gems");
            Line(plot, hours, rows.Select(r => (double)r.Runes).ToArray(), "runes");
            Line(plot, hours, rows.Select(r => (double)r.Gems).ToArray(), "gems");
        });
        return files;
    }

    /// <summary>
    /// The callback must run before SavePng, which renders the plot as it stands. The name is added
    /// last, so a chart that failed to save is not listed.
    /// </summary>
    private static void Save(string folder, string name, List<string> files, Action<Plot> draw)
    {
        using var plot = new Plot();
        plot.Font.Set("DejaVu Sans");
        plot.XLabel("in-game hours");
        draw(plot);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(Path.Combine(folder, name), Width, Height);
        files.Add(name);
    }

    private static void Line(Plot plot, double[] xs, double[] ys, string label)
    {
        // Without rows no curve is added, but the chart is still saved with its title and axis.
        if (xs.Length == 0) return;
        var line = plot.Add.ScatterLine(xs, ys);
        line.LegendText = label;
        line.LineWidth = 2;
    }

    /// <summary>
    /// The added 1 keeps zero drawable, as log10(0) is minus infinity: 0 gives 0, 999 gives 3, and
    /// a negative value counts as 0.
    /// </summary>
    private static double Log(double value) => Math.Log10(Math.Max(value, 0) + 1);

    private static void LogAxis(Plot plot)
    {
        // The heights are already logarithms, so whole-number ticks fall on powers of ten; the
        // formatter raises 10 to the height, and a tick at 3 is labelled from 1000.
        var ticks = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Skyrise.Game.State.StrScript.StringTransformation((float)Math.Pow(10, y)),
        };
        plot.Axes.Left.TickGenerator = ticks;
    }
}
