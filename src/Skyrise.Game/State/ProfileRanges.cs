using System.Globalization;

namespace Skyrise.Game.State;

/// <summary>
/// What a profile from outside (an import) must hold for the game to play it as it is: every number under
/// a key the game keeps is a number of that key's type and finite, and the three balances are not below
/// zero. The game itself reads a damaged number as 0; an import that holds one is refused instead, so the
/// player learns of it while the file is still at hand.
/// </summary>
public static class ProfileRanges
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    private static readonly HashSet<string> Balances = new(StringComparer.Ordinal) { ProfileKeys.Coins, ProfileKeys.Gems, ProfileKeys.Runes };

    /// <summary>The first value out of range, named by its key; null when every value is one the game holds.</summary>
    public static string? FirstProblem(DataState plainProfile)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in plainProfile.items)
        {
            // The first entry of a key is the one the game reads.
            if (!seen.Add(entry.Key) || ProfileKeys.Describe(entry.Key) is not { } described) continue;
            if (Problem(entry.Key, described.Type, entry.Value) is { } problem) return problem;
        }
        return null;
    }

    private static string? Problem(string key, ProfileValueType type, string text)
    {
        double value;
        switch (type)
        {
            case ProfileValueType.Int:
                if (!int.TryParse(text, NumberStyles.Integer, Invariant, out var whole))
                    return $"the value of \"{key}\" ({Quote(text)}) is not a whole number from {int.MinValue} to {int.MaxValue}.";
                value = whole;
                break;
            case ProfileValueType.Float:
                if (!float.TryParse(text, FloatStyle, Invariant, out var single) || !float.IsFinite(single))
                    return $"the value of \"{key}\" ({Quote(text)}) is not a finite number the game can hold (at most about 3.4E+38).";
                value = single;
                break;
            case ProfileValueType.Double:
                if (!double.TryParse(text, FloatStyle, Invariant, out value) || !double.IsFinite(value))
                    return $"the value of \"{key}\" ({Quote(text)}) is not a finite number.";
                break;
            default:
                return null;
        }
        return Balances.Contains(key) && value < 0 ? $"the balance \"{key}\" is {Quote(text)}; a balance is never below 0." : null;
    }

    /// <summary>The text as the file has it, cut short: the message must stay one line.</summary>
    private static string Quote(string text) => "\"" + (text.Length > 40 ? text[..40] + "…" : text) + "\"";
}
