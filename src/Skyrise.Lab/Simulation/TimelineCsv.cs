using System.Globalization;
using System.Text;

namespace Skyrise.Simulation;

/// <summary>The timeline as CSV, invariant culture, one row per sample.</summary>
public static class TimelineCsv
{
    public const string Header = "seconds,hours,session,coins,runes,gems,income_per_second,floors_captured,street,fighters_owned,ladder_stage,expedition_rewards";

    public static string Write(IEnumerable<TimelineRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Seconds:0},{r.Seconds / 3600:0.000},{r.Session},{r.Coins:0.##},{r.Runes},{r.Gems},{r.IncomePerSecond:0.###},{r.FloorsCaptured},{r.Street},{r.FightersOwned},{r.LadderStage},{r.ExpeditionRewards}"))
                .Append('\n');
        return text.ToString();
    }
}
