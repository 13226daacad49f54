using System.CommandLine;

namespace Skyrise.Lab;

/// <summary>The balance lab's command line: "simulate" plays the game with a bot and reports the pacing.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CommandLineRun.UseInvariantCulture();
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>Parses and runs a command line as the game does (<see cref="CommandLineRun"/>).</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error) =>
        CommandLineRun.Invoke(Parse(args, output, error), output, error);

    public static ParseResult Parse(string[] args, TextWriter output, TextWriter error) =>
        CommandLineRun.Parse(BuildCommand(output, error), args);

    public static RootCommand BuildCommand(TextWriter output, TextWriter error) =>
        new("skyrise-lab: the balance lab. Plays Skyrise headless with a bot and reports the pacing.")
        {
            Simulation.SimulateCommand.Build(output, error),
            Simulation.BenchCommand.Build(output, error),
        };
}
