using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Game.Translation;
using Skyrise.Game.State;

namespace Skyrise;

/// <summary>The command line: the window by default, a headless run, or the profile tool.</summary>
public static class Program
{
    /// <summary>The latest start time --clock takes: the year 3000, far enough for any test and far from the end of dates.</summary>
    public const long LatestClock = 32_503_680_000;

    /// <summary>
    /// The shortest frame a run takes, in seconds. Shorter ones are no use to anyone, and the shortest a double
    /// allows round to a frame of 0 as a float: such a run never reaches its end.
    /// </summary>
    public const double ShortestFrame = 0.0001;

    public const int SmallestWindow = 100;
    public const int LargestWindow = 10_000;

    public static int Main(string[] args)
    {
        CommandLineRun.UseInvariantCulture();
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>Parses and runs a command line; a bad argument is exit 2 with a message, never an exception.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error) =>
        CommandLineRun.Invoke(Parse(args, output, error), output, error);

    /// <summary>The command line parsed, "@" arguments taken as they are (<see cref="CommandLineRun.Parse"/>).</summary>
    public static ParseResult Parse(string[] args, TextWriter output, TextWriter error) =>
        CommandLineRun.Parse(BuildCommand(output, error), args);

    public static RootCommand BuildCommand(TextWriter output, TextWriter error)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (tests, automation)." };
        var seconds = new Option<double?>("--seconds")
        {
            Description = "Run for this many seconds of game time (a number, 0 or more), then stop; headless default: 5, or until the script ends.",
            CustomParser = r => Number(r, "--seconds", 0, double.MaxValue, "a number of seconds, 0 or more"),
        };
        var frameTime = new Option<float>("--frame-time")
        {
            Description = "Frame length in seconds for headless runs, from 0.0001 to 1 (1/60).",
            DefaultValueFactory = _ => 1f / 60f,
            CustomParser = r => (float)(Number(r, "--frame-time", ShortestFrame, 1, "a number of seconds from 0.0001 to 1") ?? 1d / 60d),
        };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed for the random numbers: a whole number from -2147483648 to 2147483647.",
            CustomParser = Seed,
        };
        var clock = new Option<long?>("--clock")
        {
            Description = "Start the clock at this whole Unix time, from 0 (1970) to 32503680000 (the year 3000).",
            CustomParser = r => (long?)Number(r, "--clock", 0, LatestClock, "a whole Unix time from 0 (1970) to " + LatestClock.ToString(CultureInfo.InvariantCulture) + " (the year 3000)", whole: true),
        };
        var dataDir = new Option<string?>("--data-dir") { Description = "Where the profile, settings and cloud copy live.", Recursive = true };
        var languageList = string.Join(", ", Languages.All.Select(l => $"{l.Code} ({l.Name})"));
        var lang = new Option<string?>("--lang")
        {
            Description = $"Display language for this run: {languageList}; default: \"language\" in settings.json, else en.",
            HelpName = string.Join("|", Languages.Codes),
            CustomParser = r => Language(r, languageList),
        };
        var script = new Option<string?>("--script") { Description = "Automation script file, or - to read commands from standard input." };
        var record = new Option<string?>("--record") { Description = "Write every tap, drag, wheel and key as an automation script that replays the session headless." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Window: save a PNG of the last frame to this file." };
        var testMode = new Option<bool>("--test-mode") { Description = "Start with the tutorial done, a large purse and three fighters (for testing)." };
        var verbose = new Option<bool>("--verbose") { Description = "Log informational lines to standard error." };
        var width = new Option<int?>("--width") { Description = $"Window width in pixels for this run, {SmallestWindow} to {LargestWindow}; default: the width the window had when it was last closed, else 450.", CustomParser = r => WindowSide(r, "--width") };
        var height = new Option<int?>("--height") { Description = $"Window height in pixels for this run, {SmallestWindow} to {LargestWindow}; default: the height the window had when it was last closed, else 1000.", CustomParser = r => WindowSide(r, "--height") };
        var content = new Option<string?>("--content") { Description = "Play an edited copy of the content (made by content export) instead of the built-in one." };

        var root = new RootCommand("Skyrise: an idle battle game. With no arguments it opens the game window.")
        {
            headless, seconds, frameTime, seed, clock, dataDir, lang, script, record, screenshot, testMode, verbose, width, height, content,
        };
        root.SetAction(parse =>
        {
            if (!ContentCheck.TryOpen(parse.GetValue(content), error, out var contentFiles)) return ExitCodes.BadArguments;
            var languages = LanguagesOf(contentFiles);
            if (!KnowsLanguage(languages, parse.GetValue(lang), error)) return ExitCodes.BadArguments;
            var dir = DataDirectory.Resolve(parse.GetValue(dataDir));
            // Before anything reads or writes the folder: a second game there would overwrite the first one's progress.
            using var folderLock = LockDataDirectory(dir, error);
            if (folderLock == null) return ExitCodes.DataDirectoryInUse;
            // After the lock: a second game refused above must not move the running game's log aside.
            using var logFile = LogFile.Open(dir, error);
            // Every line of the run reaches the log file as well; raylib may write from its audio thread.
            var log = TextWriter.Synchronized(logFile);
            var settings = LaunchSettings.Load(dir, log);
            var options = new LaunchOptions
            {
                Headless = parse.GetValue(headless),
                Seconds = parse.GetValue(seconds),
                FrameTime = parse.GetValue(frameTime),
                Seed = parse.GetValue(seed),
                ClockStart = parse.GetValue(clock),
                DataDirectory = dir,
                Language = PlayedLanguage(languages, parse.GetValue(lang), settings.Language),
                Script = parse.GetValue(script),
                Record = parse.GetValue(record),
                Screenshot = parse.GetValue(screenshot),
                TestMode = parse.GetValue(testMode),
                Verbose = parse.GetValue(verbose),
                WindowWidth = parse.GetValue(width) ?? settings.WindowWidth ?? 450,
                WindowHeight = parse.GetValue(height) ?? settings.WindowHeight ?? 1000,
                WindowX = settings.WindowX,
                WindowY = settings.WindowY,
                Fullscreen = settings.Fullscreen ?? false,
                SizeForThisRun = parse.GetValue(width) != null || parse.GetValue(height) != null,
                AudioEnabled = settings.AudioEnabled ?? true,
                MuteInBackground = settings.MuteInBackground ?? true,
                Content = contentFiles,
            };
            if (options.Script is { } s && s != "-" && !File.Exists(s))
            {
                log.WriteLine($"error: the script file {s} does not exist.");
                return ExitCodes.BadArguments;
            }
            using var signals = new ShutdownSignals();
            try
            {
                return options.Headless ? HeadlessRunner.Run(options, output, log, signals) : WindowRunner.Run(options, output, log, signals);
            }
            catch (Exception e)
            {
                // Written here so the log file holds it too, for the player to send.
                log.WriteLine("error: the game failed: " + e);
                return ExitCodes.GameFailed;
            }
        });
        root.Add(BuildProfileCommand(dataDir, output, error));
        root.Add(BuildContentCommand(output, error));
        root.Add(BuildMovedSimulateCommand(error));
        var imageFile = new Argument<string>("PNG") { Description = "The screenshot to check." };
        var checkImage = new Command("check-image", "Check that a screenshot shows a drawn frame (used by CI).") { imageFile };
        checkImage.Hidden = true;
        checkImage.SetAction(p => ImageCheck.Run(p.GetValue(imageFile)!, output, error));
        root.Add(checkImage);
        root.Add(BuildIconCommand(output, error));
        HelpWithExitCodes.Install(root);
        return root;
    }

    /// <summary>
    /// The data directory's lock; null, after saying so, when another game holds it. A folder that cannot
    /// hold a lock (read-only) is no reason not to play: the game runs and says its saves fail.
    /// </summary>
    internal static DataDirectoryLock? LockDataDirectory(string dir, TextWriter error)
    {
        var folderLock = DataDirectoryLock.TryTake(dir, out var problem);
        if (folderLock == null)
            error.WriteLine($"error: the data folder {dir} is in use by another Skyrise; close that game first, or give another folder with --data-dir.");
        else if (problem != null)
            error.WriteLine($"warning: the data folder {dir} cannot be locked ({problem}); a second game on it would not be stopped.");
        return folderLock;
    }

    /// <summary>The option's number, read in the invariant culture and checked against its range; null with an error otherwise.</summary>
    internal static double? Number(ArgumentResult result, string name, double lowest, double highest, string what, bool whole = false)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // TryParse accepts "NaN" and "Infinity" and turns 1e999 into infinity; IsFinite keeps them
        // out. With whole set, 450.5 floors to 450, differs, and is refused.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && double.IsFinite(value) && value >= lowest && value <= highest && (!whole || Math.Floor(value) == value))
            return value;
        // Adding the error is what makes Run stop; the null alone would look like an option not
        // given.
        result.AddError($"{name} needs {what}; \"{text}\" is not.");
        return null;
    }

    /// <summary>The option's word when it is one of <paramref name="choices"/>; null with an error naming them otherwise.</summary>
    internal static string? OneOf(ArgumentResult result, string name, IReadOnlyList<string> choices)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (choices.Contains(text)) return text;
        result.AddError($"{name} needs one of {string.Join(", ", choices)}; \"{text}\" is not.");
        return null;
    }

    /// <summary>--seed: any whole number a 32-bit seed holds.</summary>
    internal static int? Seed(ArgumentResult result) =>
        (int?)Number(result, "--seed", int.MinValue, int.MaxValue, "a whole number from -2147483648 to 2147483647", whole: true);

    private static string? Language(ArgumentResult result, string languageList) =>
        result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    /// <summary>The languages of the content to play: an edited content may bring languages of its own.</summary>
    private static TextLibrary LanguagesOf(Skyrise.Game.Catalogue.ContentFiles? content) =>
        TextLibrary.For(content);

    /// <summary>False after writing the fault when --lang names a language the content lacks.</summary>
    private static bool KnowsLanguage(TextLibrary languages, string? asked, TextWriter error)
    {
        if (asked == null || languages.Find(asked) != null) return true;
        var list = string.Join(", ", languages.Books.Select(b => $"{b.Code} ({b.Name})"));
        error.WriteLine($"error: --lang needs one of {list}; \"{asked}\" is not.");
        return false;
    }

    /// <summary>--lang, else the settings' choice when the content has it, else English.</summary>
    private static string PlayedLanguage(TextLibrary languages, string? asked, string? saved) =>
        asked ?? (saved != null && languages.Find(saved) != null ? saved : TextLibrary.ReferenceCode);

    /// <summary>
    /// The range and whole-number checks run first, so the cast to int is exact and cannot
    /// overflow: "800" gives 800, while "50" or "450.5" gives null and an error.
    /// </summary>
    private static int? WindowSide(ArgumentResult result, string name) =>
        (int?)Number(result, name, SmallestWindow, LargestWindow,
            $"a whole number of pixels from {SmallestWindow.ToString(CultureInfo.InvariantCulture)} to {LargestWindow.ToString(CultureInfo.InvariantCulture)}", whole: true);

    /// <summary>"icon --out DIR": the icon files painted from the game's own recipe (the release script and the committed .ico use it).</summary>
    private static Command BuildIconCommand(TextWriter output, TextWriter error)
    {
        var outDir = new Option<string>("--out") { Description = "Folder to write skyrise.ico and skyrise.png into.", Required = true };
        var icon = new Command("icon", "Write the game's icon as skyrise.ico (every size) and skyrise.png (256 px).") { outDir };
        icon.Hidden = true;
        icon.SetAction(p =>
        {
            try
            {
                var (ico, png) = Icon.IconFiles.Write(p.GetValue(outDir)!);
                output.WriteLine(ico);
                output.WriteLine(png);
                return ExitCodes.Ok;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error.WriteLine($"error: cannot write the icon files: {e.Message}");
                return ExitCodes.BadArguments;
            }
        });
        return icon;
    }

    /// <summary>
    /// The economy simulator lives in the balance lab now, with its chart library, so the player's build
    /// carries neither; the old command says where it went instead of being an unknown word.
    /// </summary>
    private static Command BuildMovedSimulateCommand(TextWriter error)
    {
        var simulate = new Command("simulate", "Moved to the balance lab: dotnet run --project src/Skyrise.Lab -- simulate ...")
        {
            Hidden = true,
            TreatUnmatchedTokensAsErrors = false,
        };
        simulate.SetAction(_ =>
        {
            error.WriteLine("error: simulate has moved to the balance lab, a tool of its own: run");
            error.WriteLine("    dotnet run --project src/Skyrise.Lab -- simulate [the same options]");
            error.WriteLine("or the skyrise-lab executable it builds.");
            return ExitCodes.BadArguments;
        });
        return simulate;
    }

    private static Command BuildContentCommand(TextWriter output, TextWriter error)
    {
        var content = new Command("content", "Write out the game's content (numbers and texts) for editing, or check an edited copy.");
        var exportDir = new Argument<string>("DIR") { Description = "An empty or new folder to write the content files into." };
        var export = new Command("export", "Write the built-in content files into a folder.") { exportDir };
        export.SetAction(p => ContentTool.Export(p.GetValue(exportDir)!, output, error));
        var checkDir = new Argument<string?>("DIR") { Description = "The content folder to check; the built-in content when left out.", Arity = ArgumentArity.ZeroOrOne };
        var check = new Command("check", "Check a content folder: every fault with its file, line and key; exit 2 when there is one.") { checkDir };
        check.SetAction(p => ContentTool.Check(p.GetValue(checkDir), output, error));
        content.Add(export);
        content.Add(check);
        return content;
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
        import.SetAction(p =>
        {
            var dir = DataDirectory.Resolve(p.GetValue(dataDir));
            // A running game would write its own profile over the import at its next save.
            using var folderLock = LockDataDirectory(dir, error);
            return folderLock == null ? ExitCodes.DataDirectoryInUse : ProfileTool.Import(dir, p.GetValue(importFile)!, output, error);
        });
        profile.Add(show);
        profile.Add(export);
        profile.Add(import);
        return profile;
    }
}
