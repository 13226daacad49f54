using System.CommandLine;
using System.Globalization;

namespace Skyrise;

/// <summary>
/// How the game and the balance lab run their command lines: numbers in the invariant culture, "@" arguments
/// taken as they are, and a bad argument as exit 2 with a message, never an exception.
/// </summary>
public static class CommandLineRun
{
    public static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// Parses without response files: arguments starting with "@" are not files of more arguments, since
    /// none are documented and reading one is a way for a bad argument to throw.
    /// </summary>
    public static ParseResult Parse(RootCommand command, string[] args) =>
        command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

    public static int Invoke(ParseResult parsed, TextWriter output, TextWriter error)
    {
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) error.WriteLine("error: " + e.Message);
            error.WriteLine("Run with --help to see the options.");
            return ExitCodes.BadArguments;
        }
        parsed.InvocationConfiguration.Output = output;
        parsed.InvocationConfiguration.Error = error;
        return parsed.Invoke();
    }
}
