namespace Skyrise.Simulation;

/// <summary>
/// The 10th, 50th and 90th percentiles of a set of values, interpolated between the nearest ranks. A
/// milestone some seeds never reached counts as reached at infinity, so its p90 reads "not reached"
/// when more than a tenth of the seeds missed it.
/// </summary>
public readonly record struct Percentiles(double P10, double P50, double P90)
{
    public static Percentiles Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return new(double.NaN, double.NaN, double.NaN);
        return new(At(sorted, 0.1), At(sorted, 0.5), At(sorted, 0.9));
    }

    private static double At(double[] sorted, double p)
    {
        var rank = p * (sorted.Length - 1);
        var low = (int)Math.Floor(rank);
        var high = Math.Min(low + 1, sorted.Length - 1);
        var (a, b) = (sorted[low], sorted[high]);
        if (double.IsPositiveInfinity(a) || double.IsPositiveInfinity(b)) return rank == low ? a : double.PositiveInfinity;
        return a + (b - a) * (rank - low);
    }
}
