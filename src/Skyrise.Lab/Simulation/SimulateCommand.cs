/*
 * Parses the simulate command line and starts one of three runs with the result. Build declares
 * the options and refuses bad values and bad combinations during parsing; the action then opens
 * the content, applies the --set edits, checks the language against the content that came out and
 * only then fills SimulationOptions. From there it goes to the worker run, the run of many seeds
 * or the single seed, and what that run returns is the exit code. A check that fails in the action
 * before that point returns ExitCodes.BadArguments with nothing played.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Skyrise.Simulation;

/// <summary>
/// "skyrise-lab simulate": plays the game with a bot and writes the timeline, the charts and the pacing
/// summary; for many seeds, each seed in a worker of its own and the bands across them. "merge" and
/// "compare" beside it read run folders.
/// </summary>
public static class SimulateCommand
{
    public const string TimelineFile = RunFolder.TimelineFile;
    public const string SummaryFile = RunFolder.SummaryFile;
    public const string ProfileFolder = RunFolder.ProfileFolder;

    /// <summary>
    /// Both writers are captured by the action and passed on to merge and compare, so they must
    /// stay open until the command has been invoked, not just until Build returns.
    /// </summary>
    public static Command Build(TextWriter output, TextWriter error)
    {
        // Numbers go through the game's own checked parser: the default one throws on a text that is not a number.
        var hours = new Option<double>("--hours")
        {
            Description = "In-game hours to play.",
            DefaultValueFactory = _ => 24,
            CustomParser = r => Program.Number(r, "--hours", double.Epsilon, 24 * 365, "a number of hours above 0 and at most a year") ?? 24,
        };
        var strategy = new Option<string>("--strategy")
        {
            Description = "How the player plays: idle, greedy or active.",
            DefaultValueFactory = _ => "greedy",
            CustomParser = r => Program.OneOf(r, "--strategy", PlayerStrategy.Names) ?? "greedy",
        };
        // Has no default factory: the 1 is filled in by the action, which leaves an absent --seed
        // without a result, and the check against --seeds relies on that.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed for the random numbers, a whole number from -2147483648 to 2147483647; the same seed writes the same timeline (default 1).",
            CustomParser = Program.Seed,
        };
        var seeds = new Option<SeedSet?>("--seeds")
        {
            Description = "Many seeds, as ranges and lists (1-200, or 1,5,9-12): each in a worker of its own, with the bands across them.",
            CustomParser = r => ReadSeeds(r),
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "Seeds played at once (default: the machine's cores).",
            DefaultValueFactory = _ => Environment.ProcessorCount,
            CustomParser = r => (int)(Program.Number(r, "--jobs", 1, 1024, "a whole number of workers from 1 to 1024", whole: true) ?? 1),
        };
        var shard = new Option<string?>("--shard") { Description = "Play only the K-th of N equal parts of the seeds (K/N, from 1/N to N/N), for a run over many machines." };
        // Only tests the text; the parsed numbers are dropped and the action passes the string on
        // as typed. "2/8" passes, while "0/8", "9/8" and "/8" fail, because K must lie from 1 to N
        // and something must stand before the slash.
        shard.Validators.Add(r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (!Shards.TryParse(text, out _, out _)) r.AddError($"--shard needs K/N, a part K from 1 to N of N parts, like 2/8; \"{text}\" is not.");
        });
        var outDir = new Option<string>("--out") { Description = "Folder for the timeline, the charts and the summary.", Required = true };
        var lang = new Option<string>("--lang")
        {
            Description = "Display language: " + string.Join(" or ", Skyrise.Game.State.Languages.Codes) + ", or one an edited content (--content) adds.",
            DefaultValueFactory = _ => "en",
            // Checked once the content is known: an edited copy may bring a language of its own.
            CustomParser = r => r.Tokens.Count > 0 ? r.Tokens[0].Value : "en",
        };
        var expect = new Option<string?>("--expect") { Description = "File of pacing bounds (\"street 2 within 3 h\"); exit 5 when one fails (for many seeds: by the p50)." };
        var frameTime = new Option<float>("--frame-time")
        {
            Description = "Frame length in seconds while playing.",
            DefaultValueFactory = _ => 0.1f,
            CustomParser = r => (float)(Program.Number(r, "--frame-time", Program.ShortestFrame, 1, "a number of seconds from 0.0001 to 1") ?? 0.1),
        };
        var trace = new Option<string?>("--trace") { Description = "Write every action the bot takes, with its outcome, to this file (one seed; many seeds write trace.txt beside each seed's timeline)." };
        var clock = new Option<long>("--clock")
        {
            Description = "Unix time the first session starts at.",
            DefaultValueFactory = _ => 1_800_000_000,
            CustomParser = r => (long)(Program.Number(r, "--clock", 0, Program.LatestClock, "a whole Unix time from 0 (1970) to the year 3000", whole: true) ?? 1_800_000_000),
        };
        var content = new Option<string?>("--content") { Description = "Play an edited copy of the content (made by skyrise content export) instead of the built-in one." };
        var set = new Option<string[]>("--set")
        {
            Description = "Change one value of the content for this run, KEY=VALUE with the key as content check names it ($.chests[1].gems=40, or rules/chests.jsonc:$.chests[1].gems=40); repeatable.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        // A worker plays one seed of a run of many and writes only its seed's files.
        var worker = new Option<bool>("--worker") { Hidden = true };

        var command = new Command("simulate", "Play the game headless with a bot and report the pacing.")
        {
            hours, strategy, seed, seeds, jobs, shard, outDir, lang, expect, frameTime, clock, trace, content, set, worker,
        };
        // Rules that span two options cannot sit in one option's parser. An error added here fails
        // the parse, so the action does not run, and past this point a shard implies seeds and a
        // seed list implies no --seed.
        command.Validators.Add(r =>
        {
            if (r.GetResult(seed) != null && r.GetResult(seeds) != null) r.AddError("--seed and --seeds cannot be given together: --seed plays one seed, --seeds many.");
            if (r.GetResult(shard) != null && r.GetResult(seeds) == null) r.AddError("--shard takes a part of --seeds; give the seeds too.");
        });
        command.SetAction(p =>
        {
            // The order of the next checks matters: --set edits the content opened here, and the
            // language can only be judged once the edits are in. A null files stands for the
            // built-in content.
            if (!Game.Hosting.ContentCheck.TryOpen(p.GetValue(content), error, out var files)) return ExitCodes.BadArguments;
            var sets = p.GetValue(set) ?? [];
            // The edits are held until the action returns, which is after the whole run, because
            // files may be opened from their folder. The runs below must therefore finish inside
            // this action. Describe reads files before the next line replaces it, so it describes
            // the content the edits started from.
            using var edits = sets.Length == 0 ? null : ContentEdits.Apply(files ?? Game.Catalogue.ContentFiles.BuiltIn, RunInputs.Describe(files), sets, error);
            // Opens the edited folder through the same check as a --content folder and replaces
            // files with it. The null test comes first because Apply may give no edits, and then
            // there is no folder to open.
            if (sets.Length > 0 && (edits == null || !Game.Hosting.ContentCheck.TryOpen(edits.Folder.FullName, error, out files))) return ExitCodes.BadArguments;
            if (!KnowsLanguage(files, p.GetValue(lang)!, error)) return ExitCodes.BadArguments;
            // The option defaults always overwrite the record's own, which hold the same values,
            // so a default changed in only one place makes the command line and other users of the
            // record differ. The data directory is left unset here; SeedRun puts in a fresh one
            // for each play.
            var options = new SimulationOptions
            {
                Content = files,
                ContentName = edits?.Name,
                Hours = p.GetValue(hours),
                Strategy = PlayerStrategy.ByName(p.GetValue(strategy)!)!,
                Seed = p.GetValue(seed) ?? 1,
                Language = p.GetValue(lang)!,
                FrameTime = p.GetValue(frameTime),
                ClockStart = p.GetValue(clock),
            };
            // Tested before the seed list, so a worker plays just the --seed it was given;
            // --expect, --seeds and --jobs have no effect on it.
            if (p.GetValue(worker)) return SeedRun.Worker(options, p.GetValue(outDir)!, p.GetValue(trace), output, error);
            // Only whether --trace was given is passed on, not its path, since one file cannot
            // serve many seeds. Redrawing follows the console's real standard error, whatever
            // writer error is.
            if (p.GetValue(seeds) is { } many)
                return ManySeedsRun.Run(options, many, p.GetValue(shard), p.GetValue(jobs), p.GetValue(outDir)!, p.GetValue(expect), p.GetValue(trace) != null,
                    output, error, redrawProgress: !Console.IsErrorRedirected);
            return Run(options, p.GetValue(outDir)!, p.GetValue(expect), p.GetValue(trace), output, error, redrawProgress: !Console.IsErrorRedirected);
        });
        command.Add(MergeCommand.Build(output, error));
        command.Add(CompareCommand.Build(output, error));
        return command;
    }

    /// <summary>One seed, as it always played: its files, its charts and its summary on the terminal.</summary>
    public static int Run(SimulationOptions options, string outDir, string? expectFile, string? traceFile, TextWriter output, TextWriter error, bool redrawProgress) =>
        SeedRun.Single(options, outDir, expectFile, traceFile, output, error, redrawProgress);

    /// <summary>
    /// The error added to the result is what stops the command; the null only fills the return
    /// type. For "5-3" the message ends with: the range "5-3" runs backwards. "3,1-2,2" is accepted
    /// and gives 1, 2, 3.
    /// </summary>
    private static SeedSet? ReadSeeds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (SeedSet.Parse(text, out var problem) is { } set) return set;
        result.AddError($"--seeds needs seeds and ranges like 1-200 or 1,5,9-12; \"{text}\": {problem}.");
        return null;
    }

    /// <summary>False after writing the fault when <paramref name="language"/> is no language of the content played.</summary>
    private static bool KnowsLanguage(Game.Catalogue.ContentFiles? files, string language, TextWriter error)
    {
        // Looks the language up in the content about to be played, edits included, so a code added
        // by an edited copy passes here although the help text does not list it.
        var languages = Game.Translation.TextLibrary.For(files);
        if (languages.Find(language) != null) return true;
        var list = string.Join(", ", languages.Books.Select(b => $"{b.Code} ({b.Name})"));
        error.WriteLine($"error: --lang needs one of {list}; \"{language}\" is not.");
        return false;
    }
}
