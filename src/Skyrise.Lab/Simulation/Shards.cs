using System.Globalization;

namespace Skyrise.Simulation;

/// <summary>"--shard K/N": the K-th of N equal parts of a run's seeds, for runs spread over machines.</summary>
public static class Shards
{
    public static bool TryParse(string text, out int k, out int n)
    {
        k = n = 0;
        var slash = text.IndexOf('/');
        return slash > 0
            && int.TryParse(text[..slash], NumberStyles.None, CultureInfo.InvariantCulture, out k)
            && int.TryParse(text[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out n)
            && n >= 1 && k >= 1 && k <= n;
    }
}
