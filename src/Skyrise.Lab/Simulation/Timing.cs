using System.Globalization;

namespace Skyrise.Simulation;

/// <summary>
/// Where one seed's machine time went. It differs from machine to machine and run to run, so it is kept
/// out of the summary, in a file of its own (timings.csv).
/// </summary>
public sealed record Timing(double TotalSeconds, double BootSeconds, double PlaySeconds, double BattleSeconds, double LookSeconds, double SaveSeconds, long Frames, long BattleFrames)
{
    public const string Header = "seed,wall_seconds,total_seconds,boot_seconds,play_seconds,battle_seconds,look_seconds,save_seconds,frames,battle_frames";

    public static Timing Of(SimulationResult r) => new(r.Total.TotalSeconds, r.BootTime.TotalSeconds, r.PlayTime.TotalSeconds, r.BattleTime.TotalSeconds,
        r.LookTime.TotalSeconds, r.SaveTime.TotalSeconds, r.Frames, r.BattleFrames);

    public string ToCsv() => string.Create(CultureInfo.InvariantCulture,
        $"{TotalSeconds:0.###},{BootSeconds:0.###},{PlaySeconds:0.###},{BattleSeconds:0.###},{LookSeconds:0.###},{SaveSeconds:0.###},{Frames},{BattleFrames}");

    public static Timing? Parse(string csv)
    {
        var f = csv.Split(',');
        if (f.Length != 8) return null;
        var d = new double[6];
        for (var i = 0; i < 6; i++)
            if (!double.TryParse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture, out d[i])) return null;
        if (!long.TryParse(f[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames)
            || !long.TryParse(f[7], NumberStyles.Integer, CultureInfo.InvariantCulture, out var battle)) return null;
        return new(d[0], d[1], d[2], d[3], d[4], d[5], frames, battle);
    }
}
