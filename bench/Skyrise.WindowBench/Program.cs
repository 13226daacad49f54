/*
 * Measures what drawing the street costs, in CPU time and memory, and prints the figures as JSON.
 * Main picks a mode: two replay one captured draw list through Measure, one plays the live game at
 * its frame cap, and one compares two images. The compare mode measures nothing itself; it starts
 * this same program once per run, reads the last line of each child's output and prints a summary
 * with ratios. That last line is the contract between parent and child, so a measuring mode must
 * print its result as one line, after everything else.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Raylib_cs;
using Skyrise.Engine.Platform;
using Skyrise.Window;

namespace Skyrise.WindowBench;

/// <summary>
/// The window benchmark. Run under a display (xvfb-run), in Release:
///   compare           runs each measurement below in a process of its own and prints the figures and ratios;
///   game              replays the game's own draw list of the test-mode street through the window backend, uncapped;
///   plain             replays the same list with a minimal raylib program drawing it naively, uncapped;
///   capped            plays the test-mode street in the window at its 60 fps cap and reports the cores it uses;
///   diff A B [OUT]    counts the pixels two screenshots differ in, and writes them side by side with the differences.
/// Options: --frames N (replays), --seconds S (capped), --width W --height H (window, default 450 × 1000),
/// --screenshot FILE (replays: a PNG of the last frame).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "compare";
        // The diff mode takes bare file paths, which the option parser would reject as unknown
        // names.
        var options = mode == "diff" ? Options.Parse([]) : Options.Parse(args.Skip(1).ToArray());
        switch (mode)
        {
            case "compare": return Compare(options);
            case "game": Print(ReplayThroughBackend(options)); return 0;
            case "plain": Print(ReplayPlain(options)); return 0;
            case "capped": Print(PlayCapped(options)); return 0;
            // The count includes the mode word itself; with fewer than two paths the call falls
            // through to the usage message and exit code 2.
            case "diff" when args.Length >= 3: Print(ImageDiff.Compare(args[1], args[2], args.Length > 3 ? args[3] : null)); return 0;
            default:
                Console.Error.WriteLine($"unknown mode '{mode}': use compare, game, plain, capped or diff");
                return 2;
        }
    }

    private static JsonObject ReplayThroughBackend(Options options)
    {
        using var window = new RaylibWindow(new WindowOptions { Width = options.Width, Height = options.Height, TargetFps = 0, AudioEnabled = false, Log = new MemoryLog() });
        window.Open();
        var host = StreetDrawList.BootSettled(window.TextMeasurer);
        var list = StreetDrawList.Capture(host);
        // The list is captured once and drawn unchanged, so the game's own update and list
        // building stay out of the figures.
        var result = Measure("game", options.Frames, () => window.Draw(list));
        result["commands"] = list.Commands.Count;
        if (options.Screenshot != null) window.SaveScreenshot(options.Screenshot);
        return result;
    }

    private static JsonObject ReplayPlain(Options options)
    {
        // Made only for its font and measurer, so the list is laid out exactly as the game lays it out; never opened.
        using var fontSource = new RaylibWindow(new WindowOptions { AudioEnabled = false, Log = new MemoryLog() });
        // raylib logs to standard output, which also carries the JSON result.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Plain replay");
        Raylib.SetTargetFPS(0);
        try
        {
            // Taken once from the window's real size; the same letterbox serves Prepare and Draw,
            // so the font sizes match.
            var letterbox = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var host = StreetDrawList.BootSettled(fontSource.TextMeasurer);
            var list = StreetDrawList.Capture(host);
            // Declared inside the try, so it is disposed before the finally block closes the
            // window and its textures and fonts are freed while the graphics context still exists.
            using var replay = new PlainReplay(list, fontSource.Font);
            replay.Prepare(letterbox.Scale);
            var result = Measure("plain", options.Frames, () => replay.Draw(letterbox));
            result["commands"] = list.Commands.Count;
            if (options.Screenshot != null)
            {
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, options.Screenshot);
                Raylib.UnloadImage(image);
            }
            return result;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static JsonObject PlayCapped(Options options)
    {
        var stopwatch = Stopwatch.StartNew();
        using var window = new RaylibWindow(new WindowOptions { Width = options.Width, Height = options.Height, TargetFps = 60, AudioEnabled = false, Log = new MemoryLog() });
        window.Open();
        // The game's clock is the stopwatch that also times the loops below, so the game runs in
        // real time.
        var host = StreetDrawList.Boot(window.TextMeasurer, () => stopwatch.Elapsed.TotalSeconds);
        var list = new Skyrise.Engine.Rendering.DrawList();
        void Frame()
        {
            window.PollInput(host.Engine.Input);
            host.Step(window.FrameTime);
            host.Engine.BuildDrawList(list);
            window.Draw(list);
        }
        // Up to the street and two seconds more, then the measured stretch.
        while (host.Engine.Scenes.Active?.BuildIndex is not >= 2 && stopwatch.Elapsed.TotalSeconds < 30) Frame();
        // The loop above also gives up after 30 seconds without a street; the "scene" field of the
        // result tells which scene was really measured.
        var settle = stopwatch.Elapsed.TotalSeconds + 2;
        while (stopwatch.Elapsed.TotalSeconds < settle) Frame();
        var start = CpuMeter.Now();
        var frames = 0;
        while (stopwatch.Elapsed.TotalSeconds < settle + options.Seconds)
        {
            Frame();
            frames++;
        }
        var end = CpuMeter.Now();
        // Taken from the samples and not from the requested seconds, since the last frame can run
        // past the end. CPU seconds divided by this give cores: 3 s of CPU over 10 s of wall time
        // is 0.3.
        var wall = end.Wall - start.Wall;
        return new JsonObject
        {
            ["mode"] = "capped",
            ["scene"] = host.Engine.Scenes.Active?.Name,
            ["frames"] = frames,
            ["fps"] = Round(frames / wall),
            ["cores"] = Round((end.Process - start.Process) / wall, 3),
            ["mainThreadCores"] = Round((end.Thread - start.Thread) / wall, 3),
            ["peakRssMb"] = Round(CpuMeter.PeakRssMb(), 1),
            ["managedHeapMb"] = Round(GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0, 1),
            ["spritePages"] = window.SpritePages,
        };
    }

    private static JsonObject Measure(string mode, int frames, Action draw)
    {
        // Warm-up frames, left out of the figures, let first-use work such as JIT compilation
        // pass: 150 for a run of 1500, and never fewer than 60.
        for (var i = 0; i < Math.Max(60, frames / 10); i++) draw();
        var start = CpuMeter.Now();
        for (var i = 0; i < frames; i++) draw();
        var end = CpuMeter.Now();
        // Process time covers all threads and so can exceed wall time: 1500 frames in 3 s are 500
        // fps, and 4.5 s of CPU spent meanwhile are 3 ms per frame. Peak memory is that of the
        // whole process so far, boot included.
        return new JsonObject
        {
            ["mode"] = mode,
            ["frames"] = frames,
            ["fps"] = Round(frames / (end.Wall - start.Wall)),
            ["processMsPerFrame"] = Round((end.Process - start.Process) * 1000 / frames, 4),
            ["mainThreadMsPerFrame"] = Round((end.Thread - start.Thread) * 1000 / frames, 4),
            ["peakRssMb"] = Round(CpuMeter.PeakRssMb(), 1),
        };
    }

    private static int Compare(Options options)
    {
        var self = Environment.ProcessPath!;
        // Started as "dotnet X.dll", the process path is the dotnet host, which needs the assembly
        // as its first argument; the program's own executable needs nothing in front.
        var prefix = Path.GetFileNameWithoutExtension(self) == "dotnet" ? new[] { typeof(Program).Assembly.Location } : [];
        // Runs one mode in a fresh process, because peak memory only ever rises within a process
        // and would otherwise carry over from one run to the next.
        JsonObject Run(string mode)
        {
            var info = new ProcessStartInfo(self) { RedirectStandardOutput = true };
            foreach (var a in prefix) info.ArgumentList.Add(a);
            info.ArgumentList.Add(mode);
            // Every mode gets all the options and ignores those it has no use for, such as
            // --seconds in a replay.
            foreach (var a in options.Raw) info.ArgumentList.Add(a);
            using var child = Process.Start(info)!;
            // Read to the end before waiting: a child blocked on a full pipe would never exit.
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            if (child.ExitCode != 0) throw new InvalidOperationException($"{mode} failed with exit code {child.ExitCode}");
            // Only the last line is parsed, so log lines printed before the result do no harm.
            return JsonNode.Parse(output.Trim().Split('\n')[^1])!.AsObject();
        }
        // Alternated twice, so a slow moment of the machine does not land on one side only; the better run counts.
        var game = new List<JsonObject>();
        var plain = new List<JsonObject>();
        for (var round = 0; round < 2; round++)
        {
            plain.Add(Run("plain"));
            game.Add(Run("game"));
        }
        var capped = Run("capped");
        // The minimum is taken for each key by itself, so the figures of one side may come from
        // different runs. It suits only values where lower is better, which is why fps is not
        // compared this way.
        double Best(List<JsonObject> runs, string key) => runs.Min(r => r[key]!.GetValue<double>());
        var g = (Process: Best(game, "processMsPerFrame"), Thread: Best(game, "mainThreadMsPerFrame"), Rss: Best(game, "peakRssMb"));
        var p = (Process: Best(plain, "processMsPerFrame"), Thread: Best(plain, "mainThreadMsPerFrame"), Rss: Best(plain, "peakRssMb"));
        // Ratios are game over plain, so below 1 the game's backend is cheaper: 2 ms against 2.5
        // ms gives 0.8.
        var summary = new JsonObject
        {
            ["window"] = $"{options.Width}x{options.Height}",
            ["commands"] = game[0]["commands"]!.GetValue<int>(),
            ["gameProcessMsPerFrame"] = g.Process,
            ["plainProcessMsPerFrame"] = p.Process,
            ["processRatio"] = Round(g.Process / p.Process, 3),
            ["gameMainThreadMsPerFrame"] = g.Thread,
            ["plainMainThreadMsPerFrame"] = p.Thread,
            ["mainThreadRatio"] = Round(g.Thread / p.Thread, 3),
            ["gamePeakRssMb"] = g.Rss,
            ["plainPeakRssMb"] = p.Rss,
            ["rssRatio"] = Round(g.Rss / p.Rss, 3),
            ["cappedCores"] = capped["cores"]!.GetValue<double>(),
            ["cappedFps"] = capped["fps"]!.GetValue<double>(),
            ["cappedPeakRssMb"] = capped["peakRssMb"]!.GetValue<double>(),
        };
        Console.WriteLine(summary.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        return 0;
    }

    /// <summary>
    /// Writes compact JSON on a single line, as the parent's parser needs. The measuring methods
    /// have returned by then, so their windows are already closed and can log nothing after it.
    /// </summary>
    private static void Print(JsonObject result) => Console.WriteLine(result.ToJsonString());

    private static double Round(double value, int digits = 2) => Math.Round(value, digits);

    /// <summary>
    /// Raw holds the name and value pairs to hand on to child processes, without the screenshot
    /// option.
    /// </summary>
    private sealed record Options(int Frames, double Seconds, int Width, int Height, string? Screenshot, string[] Raw)
    {
        public static Options Parse(string[] args)
        {
            int frames = 1500, width = 450, height = 1000;
            double seconds = 10;
            string? screenshot = null;
            var raw = new List<string>();
            // Names and values come in pairs; when a name is repeated, the last value counts.
            for (var i = 0; i + 1 < args.Length; i += 2)
            {
                var value = args[i + 1];
                switch (args[i])
                {
                    case "--frames": frames = int.Parse(value, CultureInfo.InvariantCulture); break;
                    case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
                    case "--width": width = int.Parse(value, CultureInfo.InvariantCulture); break;
                    case "--height": height = int.Parse(value, CultureInfo.InvariantCulture); break;
                    // The continue skips the two Raw lines below, so children started by the
                    // compare mode do not all write to the same image file.
                    case "--screenshot": screenshot = Path.GetFullPath(value); continue;
                    default: throw new ArgumentException($"unknown option '{args[i]}'");
                }
                raw.Add(args[i]);
                raw.Add(value);
            }
            return new Options(frames, seconds, width, height, screenshot, raw.ToArray());
        }
    }
}
