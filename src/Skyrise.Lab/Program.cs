using System.CommandLine;
using System.Globalization;

namespace Skyrise.Lab;

/// <summary>The balance lab's command line: "simulate" plays the game with a bot and reports the pacing.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>Parses and runs a command line; a bad argument is exit 2 with a message, never an exception.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var parsed = Parse(args, output, error);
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

    /// <summary>The command line parsed; "@" arguments are taken as they are, as the game takes them.</summary>
    public static ParseResult Parse(string[] args, TextWriter output, TextWriter error) =>
        BuildCommand(output, error).Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

    public static RootCommand BuildCommand(TextWriter output, TextWriter error) =>
        new("skyrise-lab: the balance lab. Plays Skyrise headless with a bot and reports the pacing.")
        {
            Simulation.SimulateCommand.Build(output, error),
            Simulation.BenchCommand.Build(output, error),
        };
}
