using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Skyrise;

/// <summary>--help: the usual options and commands, then the exit codes scripts can test.</summary>
internal sealed class HelpWithExitCodes(HelpAction usual) : SynchronousCommandLineAction
{
    public static void Install(Command root)
    {
        foreach (var option in root.Options.OfType<HelpOption>())
            if (option.Action is HelpAction usual) option.Action = new HelpWithExitCodes(usual);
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
