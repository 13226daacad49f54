/*
 * Turns one line of script text into a verb with its operands, or rejects it with an
 * AutomationException that carries the line and its number. Parse splits off the first word, and
 * the case for that word checks the rest and builds the record. AutomationRunner.Execute later
 * reads the fields by verb, so a new verb needs a case in both places and a word in the "known"
 * list. Numbers are read with the invariant culture, so a script means the same on every machine.
 */
using System.Globalization;

namespace Skyrise.Engine.Automation;

/// <summary>
/// The verb decides which fields count: Number holds seconds for Wait and Drag, a frame count for
/// Frames and the wheel movement for Wheel.
/// </summary>
public enum AutomationVerb
{
    Wait,
    Frames,
    Tap,
    Click,
    Press,
    Release,
    Move,
    Drag,
    Wheel,
    Key,
    Dump,
    Screenshot,
    Quit,
}

/// <summary>One line of an automation script, parsed.</summary>
public sealed record AutomationCommand(AutomationVerb Verb, string Argument, double Number, float X, float Y, int LineNumber, string Line)
{
    /// <summary>Where a drag ends.</summary>
    public float X2 { get; init; }
    /// <summary>
    /// Set together with X2 by the drag case; other verbs leave both at 0.
    /// </summary>
    public float Y2 { get; init; }

    /// <summary>How long a drag takes when the line does not say.</summary>
    public const double DefaultDragSeconds = 0.3;

    /// <summary>Parses a line; returns null for blank lines and "#" comments.</summary>
    public static AutomationCommand? Parse(string line, int lineNumber)
    {
        var text = line.Trim();
        if (text.Length == 0 || text.StartsWith('#')) return null;
        // Only the first space splits, so "tap Buy Button" gives the word "tap" and the name "Buy
        // Button".
        var space = text.IndexOf(' ');
        var word = (space < 0 ? text : text[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();

        // Keeps the line as it was passed in, untrimmed, for later error messages.
        AutomationCommand Make(AutomationVerb verb, string arg = "", double number = 0, float x = 0, float y = 0) =>
            new(verb, arg, number, x, y, lineNumber, line);
        AutomationException Bad(string problem) => new(lineNumber, line, problem);

        switch (word)
        {
            case "wait":
                // TryParse can accept "Infinity", and a wait that long would never end, hence the
                // finite check.
                if (!double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                    throw Bad("wait needs a number of seconds, like \"wait 1.5\"");
                return Make(AutomationVerb.Wait, number: seconds);
            case "frames":
                // Zero is allowed and lets no frame pass. An int fits a double exactly, so the
                // runner's cast back loses nothing.
                if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 0)
                    throw Bad("frames needs a whole number, like \"frames 10\"");
                return Make(AutomationVerb.Frames, number: frames);
            case "tap":
                if (rest.Length == 0) throw Bad("tap needs an object name");
                return Make(AutomationVerb.Tap, rest);
            case "click":
                if (rest.Length == 0) throw Bad("click needs a UI path such as Canvas/Panel/BuyButton");
                return Make(AutomationVerb.Click, rest);
            case "press":
            case "release":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The count is tested first, so both indexes exist when they are read.
                if (parts.Length != 2
                    || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                    || !float.IsFinite(x) || !float.IsFinite(y))
                    throw Bad(word + " needs two design coordinates, like \"" + word + " 540 1200\"");
                return Make(word == "press" ? AutomationVerb.Press : AutomationVerb.Release, x: x, y: y);
            }
            case "move":
            {
                if (!TryNumbers(rest, 2, 2, out var n)) throw Bad("move needs two design coordinates, like \"move 540 1300\"");
                return Make(AutomationVerb.Move, x: (float)n[0], y: (float)n[1]);
            }
            case "drag":
            {
                // Four numbers leave the time at DefaultDragSeconds; a fifth replaces it, and may
                // be 0.
                if (!TryNumbers(rest, 4, 5, out var n) || (n.Length == 5 && n[4] < 0))
                    throw Bad("drag needs from and to design coordinates and, if wanted, the seconds it takes, like \"drag 540 1700 540 2100 0.5\"");
                return Make(AutomationVerb.Drag, number: n.Length == 5 ? n[4] : DefaultDragSeconds, x: (float)n[0], y: (float)n[1]) with { X2 = (float)n[2], Y2 = (float)n[3] };
            }
            case "wheel":
            {
                // Two numbers are refused because a pointer position needs both coordinates.
                if (!TryNumbers(rest, 1, 3, out var n) || n.Length == 2)
                    throw Bad("wheel needs the wheel movement (positive scrolls up) and, if wanted, where the pointer is, like \"wheel -1 540 1200\"");
                // The "at" argument tells the runner that X and Y are a position, so a pointer at
                // 0 0 differs from none given. "wheel -1" leaves the pointer where it is.
                return n.Length == 3
                    ? Make(AutomationVerb.Wheel, "at", n[0], (float)n[1], (float)n[2])
                    : Make(AutomationVerb.Wheel, number: n[0]);
            }
            case "key":
                if (!Enum.TryParse<Input.Key>(rest, ignoreCase: true, out var key) || key == Input.Key.None)
                    throw Bad("unknown key \"" + rest + "\"");
                // Stores the enum's own spelling, because the runner parses it again with case
                // taken into account.
                return Make(AutomationVerb.Key, key.ToString());
            case "dump":
                if (rest.Length == 0) throw Bad("dump needs a file path, or - for standard output");
                return Make(AutomationVerb.Dump, rest);
            case "screenshot":
                if (rest.Length == 0) throw Bad("screenshot needs a file path");
                return Make(AutomationVerb.Screenshot, rest);
            case "quit":
                return Make(AutomationVerb.Quit);
            default:
                throw Bad("unknown command \"" + word + "\"; known: wait, frames, tap, click, press, release, move, drag, wheel, key, dump, screenshot, quit");
        }
    }

    /// <summary>Reads between <paramref name="min"/> and <paramref name="max"/> finite numbers separated by spaces.</summary>
    private static bool TryNumbers(string text, int min, int max, out double[] numbers)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Sized before the count check, so the array is only meaningful when the method returns
        // true.
        numbers = new double[parts.Length];
        if (parts.Length < min || parts.Length > max) return false;
        // Parsing as float refuses values beyond float range, and the callers' casts back to float
        // lose nothing.
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value)) return false;
            else numbers[i] = value;
        return true;
    }
}
