using System.Globalization;

namespace Skyrise.Simulation;

/// <summary>
/// One stated bound on the pacing, as a designer writes it: "street 2 within 3 h" (reached no later than)
/// or "first chest after 30 s" (not reached before).
/// </summary>
public sealed record PacingExpectation(string Milestone, bool Within, double Seconds, int LineNumber, string Line)
{
    /// <summary>Checks the bound against the run; the message says what was expected and what happened.</summary>
    public bool Check(Milestones milestones, out string message)
    {
        var when = milestones.When(Milestone);
        var reached = PacingSummary.Duration(when);
        bool ok = Within ? when is { } w && w <= Seconds : when is not { } a || a >= Seconds;
        message = $"{(ok ? "ok  " : "FAIL")} {Line.Trim()}: {(when == null ? "not reached" : "reached after " + reached)}";
        return ok;
    }

    private static readonly Dictionary<string, double> Units = new(StringComparer.OrdinalIgnoreCase)
    {
        ["s"] = 1, ["sec"] = 1, ["second"] = 1, ["seconds"] = 1,
        ["m"] = 60, ["min"] = 60, ["minute"] = 60, ["minutes"] = 60,
        ["h"] = 3600, ["hour"] = 3600, ["hours"] = 3600,
    };

    /// <summary>Reads one line; blank lines and "#" comments give null without a problem.</summary>
    public static PacingExpectation? Parse(string line, int lineNumber, out string? problem)
    {
        problem = null;
        var text = line.Trim();
        var hash = text.IndexOf('#');
        if (hash >= 0) text = text[..hash].Trim();
        if (text.Length == 0) return null;
        var words = text.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var at = Array.FindIndex(words, w => w.Equals("within", StringComparison.OrdinalIgnoreCase) || w.Equals("after", StringComparison.OrdinalIgnoreCase));
        if (at <= 0)
        {
            problem = "expected a milestone, then \"within\" or \"after\", then a time, like \"street 2 within 3 h\"";
            return null;
        }
        var milestone = Normalise(string.Join(' ', words[..at]));
        if (milestone == null)
        {
            problem = $"unknown milestone \"{string.Join(' ', words[..at])}\"; known: {string.Join(", ", Milestones.All())}";
            return null;
        }
        if (!TryReadTime(words[(at + 1)..], out var seconds))
        {
            problem = "the time must be a number and a unit (s, min or h), like \"3 h\" or \"90 min\"";
            return null;
        }
        return new PacingExpectation(milestone, words[at].Equals("within", StringComparison.OrdinalIgnoreCase), seconds, lineNumber, line);
    }

    private static string? Normalise(string name)
    {
        var lower = name.ToLowerInvariant();
        if (lower.StartsWith("ladder ", StringComparison.Ordinal) && !lower.StartsWith("ladder stage", StringComparison.Ordinal))
            lower = "ladder stage " + lower["ladder ".Length..];
        return Milestones.All().FirstOrDefault(m => m == lower);
    }

    private static bool TryReadTime(string[] words, out double seconds)
    {
        seconds = 0;
        string number, unit;
        if (words.Length == 2) (number, unit) = (words[0], words[1]);
        else if (words.Length == 1)
        {
            var split = words[0].IndexOfAny("smhSMH".ToCharArray());
            if (split <= 0) return false;
            (number, unit) = (words[0][..split], words[0][split..]);
        }
        else return false;
        if (!Units.TryGetValue(unit, out var factor)) return false;
        if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || value < 0) return false;
        seconds = value * factor;
        // "1e308 h" reads as a number but not as a time: no run is measured against an infinite bound.
        return double.IsFinite(seconds);
    }
}
