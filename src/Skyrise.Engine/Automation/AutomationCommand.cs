using System.Globalization;

namespace Skyrise.Engine.Automation;

public enum AutomationVerb
{
    Wait,
    Frames,
    Tap,
    Click,
    Press,
    Release,
    Key,
    Dump,
    Screenshot,
    Quit,
}

/// <summary>One line of an automation script, parsed.</summary>
public sealed record AutomationCommand(AutomationVerb Verb, string Argument, double Number, float X, float Y, int LineNumber, string Line)
{
    /// <summary>Parses a line; returns null for blank lines and "#" comments.</summary>
    public static AutomationCommand? Parse(string line, int lineNumber)
    {
        var text = line.Trim();
        if (text.Length == 0 || text.StartsWith('#')) return null;
        var space = text.IndexOf(' ');
        var word = (space < 0 ? text : text[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();

        AutomationCommand Make(AutomationVerb verb, string arg = "", double number = 0, float x = 0, float y = 0) =>
            new(verb, arg, number, x, y, lineNumber, line);
        AutomationException Bad(string problem) => new(lineNumber, line, problem);

        switch (word)
        {
            case "wait":
                if (!double.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                    throw Bad("wait needs a number of seconds, like \"wait 1.5\"");
                return Make(AutomationVerb.Wait, number: seconds);
            case "frames":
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
                if (parts.Length != 2
                    || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                    || !float.IsFinite(x) || !float.IsFinite(y))
                    throw Bad(word + " needs two design coordinates, like \"" + word + " 540 1200\"");
                return Make(word == "press" ? AutomationVerb.Press : AutomationVerb.Release, x: x, y: y);
            }
            case "key":
                if (!Enum.TryParse<Input.Key>(rest, ignoreCase: true, out var key) || key == Input.Key.None)
                    throw Bad("unknown key \"" + rest + "\"");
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
                throw Bad("unknown command \"" + word + "\"; known: wait, frames, tap, click, press, release, key, dump, screenshot, quit");
        }
    }
}
