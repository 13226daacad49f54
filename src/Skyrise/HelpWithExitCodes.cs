using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Skyrise;

/// <summary>--help: the usual options and commands, then the exit codes scripts can test; and --version prints the project's version.</summary>
internal sealed class HelpWithExitCodes(HelpAction usual) : SynchronousCommandLineAction
{
    public static void Install(Command root)
    {
        foreach (var option in root.Options.OfType<HelpOption>())
            if (option.Action is HelpAction usual) option.Action = new HelpWithExitCodes(usual);
        // The project's version, whichever program hosts the command line (a test runner's own is not it).
        foreach (var option in root.Options.OfType<VersionOption>())
            option.Action = new PrintVersion();
    }

    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(AppVersion.Text);
            return ExitCodes.Ok;
        }
    }

    public override int Invoke(ParseResult parseResult)
    {
        var code = usual.Invoke(parseResult);
        var output = parseResult.InvocationConfiguration.Output;
        output.WriteLine("Exit codes:");
        foreach (var (value, meaning) in ExitCodes.Meanings) output.WriteLine($"  {value}  {meaning}");
        output.WriteLine();
        return code;
    }
}
