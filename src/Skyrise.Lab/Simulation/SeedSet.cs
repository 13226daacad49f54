using System.Globalization;
using System.Text;

namespace Skyrise.Simulation;

/// <summary>
/// The seeds of a run, as "1-200" or "1,5,9-12": each seed once, in rising order. Its text is the
/// canonical one (ranges joined), so two runs of the same seeds name them alike.
/// </summary>
public sealed class SeedSet
{
    /// <summary>The most seeds one run takes: more is a typing slip (1-20000000), not a study.</summary>
    public const int Most = 100_000;

    private SeedSet(IReadOnlyList<int> seeds) => Seeds = seeds;

    public IReadOnlyList<int> Seeds { get; }
    public int Count => Seeds.Count;

    public static SeedSet Of(IEnumerable<int> seeds) => new(seeds.Distinct().Order().ToList());

    /// <summary>Reads a list of seeds and ranges; null with a problem for anything else.</summary>
    public static SeedSet? Parse(string text, out string? problem)
    {
        problem = null;
        var seeds = new SortedSet<int>();
        foreach (var raw in text.Split(','))
        {
            var part = raw.Trim();
            var dash = part.Length > 1 ? part.IndexOf('-', 1) : -1;
            int from, to;
            if (dash < 0)
            {
                if (!Whole(part, out from)) return Fail($"\"{part}\" is not a whole number", out problem);
                to = from;
            }
            else if (!Whole(part[..dash], out from) || !Whole(part[(dash + 1)..], out to))
                return Fail($"\"{part}\" is not a range of whole numbers like 1-200", out problem);
            if (to < from) return Fail($"the range \"{part}\" runs backwards", out problem);
            if ((long)to - from + 1 + seeds.Count > Most) return Fail($"more than {Most} seeds", out problem);
            for (long s = from; s <= to; s++) seeds.Add((int)s);
        }
        return new SeedSet(seeds.ToList());
    }

    /// <summary>The <paramref name="k"/>-th of <paramref name="n"/> equal parts (1-based), in order; parts differ by one seed at most.</summary>
    public SeedSet Shard(int k, int n)
    {
        var from = (int)((long)Count * (k - 1) / n);
        var to = (int)((long)Count * k / n);
        return new SeedSet(Seeds.Skip(from).Take(to - from).ToList());
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        for (var i = 0; i < Seeds.Count; i++)
        {
            var start = Seeds[i];
            while (i + 1 < Seeds.Count && Seeds[i + 1] == Seeds[i] + 1) i++;
            if (text.Length > 0) text.Append(',');
            text.Append(start.ToString(CultureInfo.InvariantCulture));
            if (Seeds[i] != start) text.Append('-').Append(Seeds[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    private static bool Whole(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static SeedSet? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
