using System.Globalization;
using System.Text;

namespace Skyrise.Simulation;

/// <summary>
/// The timeline as CSV, invariant culture, one row per sample. Coins, income and prices are written in
/// the shortest text that reads back as the same single precision number, so a file read back (merge,
/// compare) holds exactly what the run held.
/// </summary>
public static class TimelineCsv
{
    public const string Header = "seconds,hours,session,coins,coins_earned,runes,gems,income_per_second,next_purchase_price,floors_captured,street,fighters_owned,ladder_stage,expedition_rewards";

    public static string Write(IEnumerable<TimelineRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Seconds:0},{r.Seconds / 3600:0.000},{r.Session},{r.Coins:R},{r.CoinsEarned:R},{r.Runes},{r.Gems},{r.IncomePerSecond:R},{r.NextPurchasePrice:R},{r.FloorsCaptured},{r.Street},{r.FightersOwned},{r.LadderStage},{r.ExpeditionRewards}"))
                .Append('\n');
        return text.ToString();
    }

    /// <summary>Reads a timeline back; a file that is not one is a problem naming the line, never an exception.</summary>
    public static List<TimelineRow>? Read(string path, out string? problem)
    {
        problem = null;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"{path}: cannot be read: {e.Message}";
            return null;
        }
        if (lines.Length == 0 || lines[0] != Header)
        {
            problem = $"{path}: not a timeline of this version (its first line is not \"{Header}\")";
            return null;
        }
        var rows = new List<TimelineRow>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            if (Row(lines[i]) is not { } row)
            {
                problem = $"{path} line {i + 1}: not a timeline row (\"{lines[i]}\")";
                return null;
            }
            rows.Add(row);
        }
        return rows;
    }

    private static TimelineRow? Row(string line)
    {
        var f = line.Split(',');
        if (f.Length != 14) return null;
        var ok = true;
        double D(int i) { ok &= double.TryParse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && !double.IsNaN(v); return v; }
        float F(int i) { ok &= float.TryParse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v); return v; }
        int I(int i) { ok &= int.TryParse(f[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v); return v; }
        var row = new TimelineRow(D(0), I(2), F(3), D(4), I(5), I(6), F(7), F(8), I(9), I(10), I(11), I(12), I(13));
        return ok ? row : null;
    }
}
