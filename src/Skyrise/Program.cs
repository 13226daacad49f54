using System.CommandLine;
using System.Globalization;
using Skyrise.Engine.Platform;
using Skyrise.Game.State;

namespace Skyrise;

/// <summary>The command line: the window by default, a headless run, or the profile tool.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var parsed = BuildCommand(Console.Out, Console.Error).Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) Console.Error.WriteLine("error: " + e.Message);
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitCodes.BadArguments;
        }
        return parsed.Invoke();
    }

    public static RootCommand BuildCommand(TextWriter output, TextWriter error)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (tests, automation)." };
        var seconds = new Option<double?>("--seconds") { Description = "Run for this many seconds of game time, then stop." };
        var frameTime = new Option<float>("--frame-time") { Description = "Frame length in seconds for headless runs.", DefaultValueFactory = _ => 1f / 60f };
        var seed = new Option<int?>("--seed") { Description = "Seed for the random numbers." };
        var clock = new Option<long?>("--clock") { Description = "Start the headless clock at this Unix time (seconds)." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Where the profile, settings and cloud copy live.", Recursive = true };
        var lang = new Option<string?>("--lang") { Description = "Display language: en or ru." };
        lang.AcceptOnlyFromAmong("en", "ru");
        var script = new Option<string?>("--script") { Description = "Automation script file, or - to read commands from standard input." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Window: save a PNG of the last frame to this file." };
        var testMode = new Option<bool>("--test-mode") { Description = "Start with the tutorial done, a large purse and three fighters (for testing)." };
        var verbose = new Option<bool>("--verbose") { Description = "Log informational lines to standard error." };
        var width = new Option<int?>("--width") { Description = "Window width in pixels." };
        var height = new Option<int?>("--height") { Description = "Window height in pixels." };

        frameTime.Validators.Add(r => { if (r.GetValueOrDefault<float>() is <= 0 or > 1) r.AddError("--frame-time must be above 0 and at most 1 second."); });
        seconds.Validators.Add(r => { if (r.GetValueOrDefault<double?>() is < 0) r.AddError("--seconds cannot be negative."); });

        var root = new RootCommand("Skyrise: an idle battle game. With no arguments it opens the game window.")
        {
            headless, seconds, frameTime, seed, clock, dataDir, lang, script, screenshot, testMode, verbose, width, height,
        };
        root.SetAction(parse =>
        {
            var dir = DataDirectory.Resolve(parse.GetValue(dataDir));
            var settings = LaunchSettings.Load(dir, error);
            var options = new LaunchOptions
            {
                Headless = parse.GetValue(headless),
                Seconds = parse.GetValue(seconds),
                FrameTime = parse.GetValue(frameTime),
                Seed = parse.GetValue(seed),
                ClockStart = parse.GetValue(clock),
                DataDirectory = dir,
                Language = parse.GetValue(lang) ?? (settings.Language is "ru" ? "ru" : "en"),
                Script = parse.GetValue(script),
                Screenshot = parse.GetValue(screenshot),
                TestMode = parse.GetValue(testMode),
                Verbose = parse.GetValue(verbose),
                WindowWidth = parse.GetValue(width) ?? settings.WindowWidth ?? 450,
                WindowHeight = parse.GetValue(height) ?? settings.WindowHeight ?? 1000,
                FontPath = settings.FontPath,
                AudioEnabled = settings.AudioEnabled ?? true,
            };
            if (options.Script is { } s && s != "-" && !File.Exists(s))
            {
                error.WriteLine($"error: the script file {s} does not exist.");
                return ExitCodes.BadArguments;
            }
            return options.Headless ? HeadlessRunner.Run(options, output, error) : WindowRunner.Run(options, output, error);
        });
        root.Add(BuildProfileCommand(dataDir, output, error));
        root.Add(Simulation.SimulateCommand.Build(output, error));
        var imageFile = new Argument<string>("PNG") { Description = "The screenshot to check." };
        var checkImage = new Command("check-image", "Check that a screenshot shows a drawn frame (used by CI).") { imageFile };
        checkImage.Hidden = true;
        checkImage.SetAction(p => ImageCheck.Run(p.GetValue(imageFile)!, output, error));
        root.Add(checkImage);
        return root;
    }

    private static Command BuildProfileCommand(Option<string?> dataDir, TextWriter output, TextWriter error)
    {
        var profile = new Command("profile", "Show, export or import the saved profile.");
        var show = new Command("show", "Print the saved profile as readable JSON.");
        show.SetAction(p => ProfileTool.Show(DataDirectory.Resolve(p.GetValue(dataDir)), output, error));
        var exportFile = new Argument<string>("FILE") { Description = "File to write the stored profile text to." };
        var export = new Command("export", "Write the stored profile text (a save you can keep or move) to a file.") { exportFile };
        export.SetAction(p => ProfileTool.Export(DataDirectory.Resolve(p.GetValue(dataDir)), p.GetValue(exportFile)!, output, error));
        var importFile = new Argument<string>("FILE") { Description = "An exported profile, or the JSON that show prints." };
        var import = new Command("import", "Replace the saved profile with a checked file; the old one is kept as a backup.") { importFile };
        import.SetAction(p => ProfileTool.Import(DataDirectory.Resolve(p.GetValue(dataDir)), p.GetValue(importFile)!, output, error));
        profile.Add(show);
        profile.Add(export);
        profile.Add(import);
        return profile;
    }
}
