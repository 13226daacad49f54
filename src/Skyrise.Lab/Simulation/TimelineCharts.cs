using ScottPlot;
using SkiaSharp;
using Skyrise.Game.State;

namespace Skyrise.Simulation;

/// <summary>
/// The charts a designer reads, against in-game hours: each quantity in a panel of its own, on its own
/// scale and never below zero, with the milestones (each street, the ladder stages) marked. One seed is
/// drawn as its line; many as the band from p10 to p90 around the p50 line; two runs side by side in two
/// colours. Coins are shown as earned so far and income against the price of the next purchase, not as
/// the purse, which only shows the spending.
/// </summary>
public static class TimelineCharts
{
    public const int Width = 1200;
    public const int PanelHeight = 300;
    public const int TitleHeight = 36;

    /// <summary>Points across the run at which the bands are read.</summary>
    public const int BandPoints = 240;

    /// <summary>One run on the charts: its name in the legend, its colour and its seeds.</summary>
    public sealed record Run(string Label, IReadOnlyList<SeedOutcome> Seeds);

    // Per run: the colour of its left-axis quantity and of the one on the right axis.
    private static readonly (Color Left, Color Right)[] Colours =
    [
        (Color.FromHex("#1f77b4"), Color.FromHex("#2f9e44")),
        (Color.FromHex("#d9480f"), Color.FromHex("#9c36b5")),
    ];

    private sealed record Quantity(string Name, Func<TimelineRow, double> Value, bool Log, bool Right = false);

    /// <summary>Writes the charts into <paramref name="folder"/> and returns their file names.</summary>
    public static IReadOnlyList<string> Write(string folder, string title, double hours, IReadOnlyList<Run> runs)
    {
        var files = new List<string>();
        Save(folder, "economy.png", files, title, hours, runs,
        [
            [new Quantity("coins earned", r => r.CoinsEarned, Log: true)],
            [new Quantity("income per second", r => r.IncomePerSecond, Log: true), new Quantity("next purchase price", r => r.NextPurchasePrice, Log: true, Right: true)],
        ]);
        Save(folder, "progress.png", files, title, hours, runs,
        [
            [new Quantity("street", r => r.Street, Log: false)],
            [new Quantity("floors captured", r => r.FloorsCaptured, Log: false)],
            [new Quantity("fighters owned", r => r.FightersOwned, Log: false)],
            [new Quantity("ladder stage", r => r.LadderStage, Log: false)],
            [new Quantity("expedition rewards", r => r.ExpeditionRewards, Log: false)],
        ]);
        Save(folder, "currencies.png", files, title, hours, runs,
        [
            [new Quantity("runes", r => r.Runes, Log: false)],
            [new Quantity("gems", r => r.Gems, Log: false)],
        ]);
        return files;
    }

    private static void Save(string folder, string name, List<string> files, string title, double hours, IReadOnlyList<Run> runs, Quantity[][] panels)
    {
        var plots = new List<Plot>();
        try
        {
            for (var i = 0; i < panels.Length; i++)
                plots.Add(Panel(i == 0, hours, runs, panels[i], last: i == panels.Length - 1));
            using var surface = SKSurface.Create(new SKImageInfo(Width, TitleHeight + PanelHeight * panels.Length))
                ?? throw new IOException("no drawing surface for the charts");
            surface.Canvas.Clear(SKColors.White);
            // The title has a strip of its own, above the row of milestone names on the top panel.
            using (var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 20))
            using (var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true })
                surface.Canvas.DrawText(title, Width / 2f, TitleHeight - 10, SKTextAlign.Center, font, ink);
            // Each panel is drawn on its own and laid under the one before: a plot paints its whole canvas.
            for (var i = 0; i < plots.Count; i++)
            {
                using var panel = SKBitmap.Decode(plots[i].GetImageBytes(Width, PanelHeight, ImageFormat.Png));
                surface.Canvas.DrawBitmap(panel, 0, TitleHeight + PanelHeight * i);
            }
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using (var file = File.Create(Path.Combine(folder, name))) png.SaveTo(file);
            files.Add(name);
        }
        finally
        {
            foreach (var plot in plots) plot.Dispose();
        }
    }

    private static Plot Panel(bool first, double hours, IReadOnlyList<Run> runs, Quantity[] quantities, bool last)
    {
        var plot = new Plot();
        plot.Font.Set("DejaVu Sans");
        // Fixed margins line the panels' hour axes up under one another.
        plot.Layout.Fixed(new PixelPadding(90, 90, last ? 45 : 25, first ? 28 + 18 * runs.Count : 28));
        if (last) plot.XLabel("in-game hours");
        plot.Axes.SetLimitsX(0, hours);
        foreach (var q in quantities)
        {
            var axis = q.Right ? plot.Axes.Right : plot.Axes.Left;
            var top = 0.0;
            var bottom = double.PositiveInfinity;
            for (var r = 0; r < runs.Count; r++)
            {
                var colour = q.Right ? Colours[r % Colours.Length].Right : Colours[r % Colours.Length].Left;
                var label = runs.Count > 1 ? $"{q.Name}, {runs[r].Label}" : q.Name;
                var segments = Series(runs[r].Seeds, q, hours);
                for (var i = 0; i < segments.Count; i++)
                {
                    var (xs, lows, mids, highs) = segments[i];
                    if (runs[r].Seeds.Count > 1)
                    {
                        var fill = plot.Add.FillY(xs, lows, highs);
                        fill.FillColor = colour.WithAlpha(runs.Count > 1 ? 0.16 : 0.22);
                        fill.LineWidth = 0;
                        fill.Axes.YAxis = axis;
                    }
                    var line = plot.Add.ScatterLine(xs, mids, colour);
                    line.LineWidth = 2;
                    // A value holds until the next sample: across the time away a ramp would show change that was not there.
                    line.ConnectStyle = ConnectStyle.StepHorizontal;
                    if (i == 0) line.LegendText = runs[r].Seeds.Count > 1 ? label + " (p50, band p10-p90)" : label;
                    line.Axes.YAxis = axis;
                    top = Math.Max(top, highs.Max());
                    bottom = Math.Min(bottom, lows.Min());
                }
            }
            axis.Label.Text = q.Name;
            if (q.Log)
            {
                axis.TickGenerator = LogTicks();
                var low = double.IsFinite(bottom) ? Math.Floor(bottom) : 0;
                plot.Axes.SetLimitsY(low, Math.Max(low + 1, Math.Ceiling(top + 0.05)), axis);
            }
            else
            {
                axis.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
                plot.Axes.SetLimitsY(0, Math.Max(1, top * 1.08), axis);
            }
        }
        MarkMilestones(plot, runs, hours, withLabels: first);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// The values of one quantity against hours: one seed's own samples, or the bands of many seeds read
    /// at even steps (a seed's value at a moment is its last sample before it). Log panels hold log10 of
    /// the value and leave out what is not above zero.
    /// </summary>
    private static List<(double[] Xs, double[] Lows, double[] Mids, double[] Highs)> Series(IReadOnlyList<SeedOutcome> seeds, Quantity q, double hours)
    {
        double Y(double v) => q.Log ? Math.Log10(v) : v;
        bool Shown(double v) => double.IsFinite(v) && (q.Log ? v > 0 : v >= 0);
        var segments = new List<(double[], double[], double[], double[])>();
        if (seeds.Count == 1)
        {
            var rows = seeds[0].Timeline.Where(r => Shown(q.Value(r))).ToList();
            var ys = rows.Select(r => Y(q.Value(r))).ToArray();
            if (rows.Count > 0) segments.Add((rows.Select(r => r.Seconds / 3600).ToArray(), ys, ys, ys));
            return segments;
        }
        var xs = new List<double>();
        var lows = new List<double>();
        var mids = new List<double>();
        var highs = new List<double>();
        void Close()
        {
            if (xs.Count > 0) segments.Add((xs.ToArray(), lows.ToArray(), mids.ToArray(), highs.ToArray()));
            xs.Clear();
            lows.Clear();
            mids.Clear();
            highs.Clear();
        }
        for (var i = 0; i <= BandPoints; i++)
        {
            var seconds = hours * 3600 * i / BandPoints;
            var values = new List<double>();
            foreach (var seed in seeds)
                if (At(seed.Timeline, seconds) is { } row && Shown(q.Value(row))) values.Add(Y(q.Value(row)));
            // A band of fewer than half the seeds (a price most seeds have no next purchase for) says nothing;
            // the band breaks there rather than bridging the gap.
            if (values.Count * 2 < seeds.Count)
            {
                Close();
                continue;
            }
            var band = Percentiles.Of(values);
            xs.Add(seconds / 3600);
            lows.Add(band.P10);
            mids.Add(band.P50);
            highs.Add(band.P90);
        }
        Close();
        return segments;
    }

    /// <summary>The last sample at or before <paramref name="seconds"/>, or null before the first.</summary>
    public static TimelineRow? At(IReadOnlyList<TimelineRow> rows, double seconds)
    {
        int lo = 0, hi = rows.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (rows[mid].Seconds <= seconds) lo = mid + 1;
            else hi = mid;
        }
        return lo == 0 ? null : rows[lo - 1];
    }

    /// <summary>
    /// Dashed lines where each street and ladder stage was reached (the p50 of many seeds), named on the top
    /// panel; marks close together share one name ("S2 L2 L5") so the names stay readable.
    /// </summary>
    private static void MarkMilestones(Plot plot, IReadOnlyList<Run> runs, double hours, bool withLabels)
    {
        for (var r = 0; r < runs.Count; r++)
        {
            var marks = new List<(double Hours, string Name)>();
            foreach (var (name, shortName) in Marked)
            {
                var when = Percentiles.Of(runs[r].Seeds.Select(s => s.Milestones.GetValueOrDefault(name) ?? double.PositiveInfinity)).P50;
                if (double.IsFinite(when)) marks.Add((when / 3600, shortName));
            }
            marks.Sort((a, b) => a.Hours.CompareTo(b.Hours));
            var colour = Colours[r % Colours.Length].Left.WithAlpha(0.5);
            for (var i = 0; i < marks.Count;)
            {
                var group = marks.Skip(i).TakeWhile(m => m.Hours - marks[i].Hours < hours * MarkGap).ToList();
                foreach (var m in group.Skip(1)) plot.Add.VerticalLine(m.Hours, 1, colour, LinePattern.Dashed);
                var line = plot.Add.VerticalLine(group[0].Hours, 1, colour, LinePattern.Dashed);
                if (withLabels)
                {
                    line.Text = (runs.Count > 1 ? runs[r].Label + ": " : "") + string.Join(' ', group.Select(m => m.Name));
                    line.LabelOppositeAxis = true;
                    line.LabelFontSize = 11;
                    line.LabelBackgroundColor = colour.WithAlpha(0.85);
                    // Each run's names sit on a line of their own above the panel, so two runs' marks at one hour both read.
                    line.LabelOffsetY = -18 * (runs.Count - 1 - r);
                }
                i += group.Count;
            }
        }
    }

    /// <summary>Marks nearer than this part of the run share one name.</summary>
    private const double MarkGap = 0.04;

    private static readonly (string Name, string Short)[] Marked =
    [
        .. Enumerable.Range(2, 4).Select(s => (Milestones.Street(s), "S" + s)),
        .. Milestones.LadderStages.Select(s => (Milestones.Ladder(s), "L" + s)),
    ];

    private static ScottPlot.TickGenerators.NumericAutomatic LogTicks() => new()
    {
        MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
        IntegerTicksOnly = true,
        LabelFormatter = y => StrScript.StringTransformation((float)Math.Pow(10, y)),
    };
}
