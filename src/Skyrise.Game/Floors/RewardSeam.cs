namespace Skyrise.Game.Floors;

/// <summary>
/// Where capture rewards that are inventory items (common keys) are credited until the inventory takes
/// them: it counts them for the run, and the inventory's AddItem replaces the one call site.
/// </summary>
public static class RewardSeam
{
    public const string CommonKey = "key_common";

    private static readonly Dictionary<string, int> credited = new(StringComparer.Ordinal);

    public static void AddKey(string item, int count)
    {
        if (count <= 0) return;
        credited[item] = Count(item) + count;
    }

    /// <summary>How many of <paramref name="item"/> were credited this run.</summary>
    public static int Count(string item) => credited.TryGetValue(item, out var n) ? n : 0;

    internal static void ResetStatics() => credited.Clear();
}
