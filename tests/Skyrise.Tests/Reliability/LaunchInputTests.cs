/*
 * Feeds odd input to the launch, settings, script and profile code inside the test process, then
 * checks exit codes, messages and the files left behind. The code under test writes its messages
 * to writers passed in as arguments, so a StringWriter catches what a player would read. xUnit
 * makes a new instance for each case, so each starts with an empty temporary directory, and a
 * store.json found there was written during that case. The script tests skip the command line and
 * drive a GameHost or the command parser directly.
 */
using System.Text;
using Skyrise.Engine.Platform;
using Skyrise.Game.State;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// The command line, the settings file, the profile tool and automation output take whatever they are
/// given: a bad value is exit 2 (or 3 for a script) with a message, never an exception or a run without end.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LaunchInputTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Several rows are numbers that parse but cannot be used. As a float, 1e-300 becomes 0 and
    /// 1e-40 is below the smallest normal value. The clock rows include the last second of year
    /// 9999 and the second before year 1, and the seed 99999999999 does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "abc")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "-1")]
    [InlineData("--frame-time", "xyz")]
    [InlineData("--frame-time", "NaN")]
    [InlineData("--frame-time", "0")]
    [InlineData("--frame-time", "2")]
    [InlineData("--frame-time", "1e-300")]
    [InlineData("--frame-time", "1e-40")]
    [InlineData("--clock", "999999999999")]
    [InlineData("--clock", "253402300799")]
    [InlineData("--clock", "-62135596801")]
    [InlineData("--clock", "1.5")]
    [InlineData("--clock", "soon")]
    [InlineData("--width", "0")]
    [InlineData("--height", "1e9")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "seven")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--lang", "de")]
    public void A_value_out_of_range_or_not_a_number_is_refused_with_exit_2_and_names_the_option(string option, string value)
    {
        var error = new StringWriter();

        var exit = Skyrise.Program.Run(["--headless", "--data-dir", dir.Path, option, value], TextWriter.Null, error);

        Assert.Equal(2, exit);
        Assert.Contains(option, error.ToString(), StringComparison.Ordinal);
        Assert.Contains($"\"{value}\" is not", error.ToString(), StringComparison.Ordinal); // the friendly wording, with the range
        // An exception type or stack trace in the output would contain this text.
        Assert.DoesNotContain("System.", error.ToString(), StringComparison.Ordinal);
        // The refusal must come before anything is saved.
        Assert.False(File.Exists(dir.File("store.json")));
    }

    [Fact]
    public void A_clock_at_the_edge_of_dates_never_throws()
    {
        // The two middle values are the first and last whole seconds DateTimeOffset can hold, so
        // advancing an hour pushes the last one past the end. The outer two lie far outside from
        // the start.
        foreach (var start in new[] { long.MinValue, -62135596800, 253402300799, long.MaxValue })
        {
            var clock = new ManualClock(start);
            clock.Advance(3600);
            // Reading the property is the check: converting to local time can itself cross the
            // edge of the date range.
            _ = clock.LocalNow;
            clock.Advance(double.NaN);
            _ = clock.LocalNow;
        }
    }

    [Fact]
    public void A_dump_that_cannot_be_written_fails_the_script_with_exit_3()
    {
        var script = dir.File("s.txt");
        // The target is an existing directory, so opening it as a file fails whatever rights the
        // user has.
        File.WriteAllText(script, "dump " + dir.Path + "\n");
        var error = new StringWriter();

        var exit = Skyrise.Program.Run(["--headless", "--data-dir", dir.File("data"), "--script", script], TextWriter.Null, error);

        Assert.Equal(3, exit);
        Assert.Contains("line 1", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Fails for any path, so the test does not depend on the machine's file system or permissions.
    /// </summary>
    private sealed class UnwritableScreenshots : Skyrise.Engine.Automation.IScreenshotTaker
    {
        public void SaveScreenshot(string path) => throw new IOException("Permission denied");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_script_on_its_line()
    {
        var host = new Skyrise.Game.Hosting.GameHost(new Skyrise.Game.Hosting.GameHostOptions { Log = new MemoryLog() }).Boot();
        var runner = host.CreateRunner(Skyrise.Engine.Automation.AutomationRunner.Read(new StringReader("frames 1\nscreenshot /proc/x/shot.png\n")), TextWriter.Null, new UnwritableScreenshots());

        var e = Assert.Throws<Skyrise.Engine.Automation.AutomationException>(() => { while (runner.BeforeFrame()) host.Step(); });

        Assert.Equal(2, e.LineNumber);
        Assert.Contains("/proc/x/shot.png", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dump_shows_a_balance_that_is_not_a_number_instead_of_throwing()
    {
        var host = new Skyrise.Game.Hosting.GameHost(new Skyrise.Game.Hosting.GameHostOptions { Log = new MemoryLog() }).Boot();
        // Set after Boot, so that starting the game cannot overwrite it. JSON has no number for
        // NaN, which is why the dump is expected to hold it as text.
        Currency.Coins = float.NaN;
        Currency.Gems = 3;

        var text = Skyrise.Engine.Automation.StateDump.ToText(host.DumpState(), indented: false);

        Assert.Contains("\"coins\":\"NaN\"", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("wait NaN")]
    [InlineData("wait Infinity")]
    [InlineData("press NaN 4")]
    [InlineData("release 4 -Infinity")]
    public void A_script_number_that_is_not_finite_is_refused_on_its_line(string line)
    {
        var e = Assert.Throws<Skyrise.Engine.Automation.AutomationException>(() => Skyrise.Engine.Automation.AutomationCommand.Parse(line, 7));
        Assert.Equal(7, e.LineNumber);
    }

    /// <summary>
    /// Rows are bytes, not strings, because the invalid UTF-8 sequences could not come out of
    /// encoding a C# string. The empty row is a file of zero length, and 99999999999 is too large
    /// for a 32-bit window size.
    /// </summary>
    public static TheoryData<string, byte[]> OddSettingsFiles() => new()
    {
        { "an array", "[1, 2]"u8.ToArray() },
        { "a text", "\"settings\""u8.ToArray() },
        { "a number", "42"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "empty", [] },
        { "invalid UTF-8 in a cipher text", [.. "{\"profilePassword\":\""u8.ToArray(), 0xFF, 0xFE, 0x41, .. "\",\"language\":\""u8.ToArray(), 0xC3, 0x28, .. "\"}"u8.ToArray()] },
        { "window sizes out of range", "{\"windowWidth\": -5, \"windowHeight\": 99999999999}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(OddSettingsFiles))]
    public void A_settings_file_of_any_shape_leaves_the_defaults_and_the_game_starts(string kind, byte[] content)
    {
        File.WriteAllBytes(dir.File("settings.json"), content);
        var error = new StringWriter();

        // Two separate readers take the same file, so each must fall back by itself: the window
        // sizes stay null and the password stays the default. The run that follows shows that a
        // whole start copes too.
        var launch = Skyrise.LaunchSettings.Load(dir.Path, error);
        var cipher = ProfileCipherSettings.Load(dir.Path, new MemoryLog(), _ => null);

        Assert.True(launch.WindowWidth == null && launch.WindowHeight == null, kind);
        Assert.Equal(ProfileCipherSettings.DefaultPassword, cipher.Password);
        Assert.Equal(0, Skyrise.Program.Run(["--headless", "--data-dir", dir.Path, "--seconds", "0.1"], TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void A_broken_settings_file_is_reported_without_quoting_any_of_it()
    {
        // The stray text after the password's closing quote breaks the JSON. Comparing the whole
        // message, not a part of it, makes sure that no piece of the file slips into the output.
        File.WriteAllText(dir.File("settings.json"), "{\"profilePassword\": \"Zq5&yTk8%Db1*Gs6\" Zq5&yTk8}");
        var error = new StringWriter();

        Skyrise.LaunchSettings.Load(dir.Path, error);

        Assert.Equal($"warning: {dir.File("settings.json")} is not valid JSON; its launch settings are ignored.{Environment.NewLine}", error.ToString());
    }

    [Fact]
    public void The_profile_tool_takes_a_store_whose_profile_is_null_and_an_empty_file_name()
    {
        File.WriteAllText(dir.File("store.json"), "{\"profile\": null}");
        var error = new StringWriter();

        Assert.Equal(ProfileTool.NothingStored, ProfileTool.Show(dir.Path, TextWriter.Null, error, _ => null));
        Assert.Equal(ProfileTool.Unreadable, ProfileTool.Import(dir.Path, "", TextWriter.Null, error, _ => null));
        // The same empty name gives NothingStored here, not Unreadable as for the import, because
        // the store has no profile to export.
        Assert.Equal(ProfileTool.NothingStored, ProfileTool.Export(dir.Path, "", TextWriter.Null, error));
        // Three calls on the same damaged store leave exactly one copy set aside.
        Assert.Single(Directory.GetFiles(dir.Path, "store.json.damaged-*"));
    }

    [Theory]
    [InlineData("store.json")]
    [InlineData("store.json.bak")]
    [InlineData("settings.json")]
    [InlineData("cloud/profile.save")]
    public void Export_never_replaces_the_games_own_files(string name)
    {
        new FileStringStore(dir.File("store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, "the saved game");
        File.Copy(dir.File("store.json"), dir.File("store.json.bak"));
        File.WriteAllText(dir.File("settings.json"), "{}");
        Directory.CreateDirectory(dir.File("cloud"));
        File.WriteAllText(dir.File("cloud/profile.save"), "cloud");
        // Taken after all four files exist, so each row compares against the content its own file
        // had just before the export.
        var before = File.ReadAllBytes(dir.File(name));

        Assert.Equal(ProfileTool.Unreadable, ProfileTool.Export(dir.Path, dir.File(name), TextWriter.Null, TextWriter.Null));

        Assert.Equal(before, File.ReadAllBytes(dir.File(name)));
        // Another name in the same folder succeeds, which shows that the refusal came from the
        // name and not from the store.
        Assert.Equal(ProfileTool.Done, ProfileTool.Export(dir.Path, dir.File("backup.txt"), TextWriter.Null, TextWriter.Null));
    }

    /// <summary>
    /// Each outer document is well-formed JSON. The inventory record is JSON inside a string, so
    /// its repeated key or broken text shows only when that inner text is read as well.
    /// </summary>
    public static TheoryData<string, string> UnplayableImports() => new()
    {
        { "play time not a number", "{\"realtimeSinceStartup\":\"NaN\",\"items\":[]}" },
        { "play time infinite", "{\"realtimeSinceStartup\":\"-Infinity\",\"items\":[]}" },
        { "an inventory record with a key given twice", "{\"realtimeSinceStartup\":1,\"items\":[{\"Key\":\"Inventory\",\"Value\":\"{\\\"Money\\\":\\\"1\\\",\\\"Money\\\":\\\"2\\\"}\"}]}" },
        { "an inventory record that is not JSON", "{\"realtimeSinceStartup\":1,\"items\":[{\"Key\":\"Inventory\",\"Value\":\"{oops\"}]}" },
    };

    [Theory]
    [MemberData(nameof(UnplayableImports))]
    public void Import_refuses_a_profile_the_game_could_not_play(string kind, string json)
    {
        var file = dir.File("import.json");
        File.WriteAllText(file, json);

        // Assert.True is used instead of Assert.Equal so that a failure can name the row.
        Assert.True(ProfileTool.Unreadable == ProfileTool.Import(dir.Path, file, TextWriter.Null, TextWriter.Null, _ => null), kind);
        Assert.False(File.Exists(dir.File("store.json")));
    }

    /// <summary>
    /// Besides negative and non-numeric values, some rows are finite but too large: 3000000000 is
    /// above the 32-bit limit of 2147483647, and 1e308 is above the float limit of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("Gems", "-5")]
    [InlineData("Runes", "-1")]
    [InlineData("Coins", "-0.5")]
    [InlineData("Coins", "1e308")]
    [InlineData("Coins", "NaN")]
    [InlineData("Gems", "Infinity")]
    [InlineData("Runes", "1e308")]
    [InlineData("Gems", "3000000000")]
    [InlineData("curExpeditiontime2", "-Infinity")]
    [InlineData("lvlMob4", "many")]
    public void Import_refuses_a_value_the_game_cannot_hold_and_names_its_key(string key, string value)
    {
        var file = dir.File("import.json");
        // A good entry stands before the bad one, so the message has to pick out the right key,
        // and the missing store shows that the good entry was not imported alone.
        File.WriteAllText(file, "{\"realtimeSinceStartup\":1,\"items\":[{\"Key\":\"curStage\",\"Value\":\"4\"},{\"Key\":\"" + key + "\",\"Value\":\"" + value + "\"}]}");
        var error = new StringWriter();

        Assert.Equal(ProfileTool.Unreadable, ProfileTool.Import(dir.Path, file, TextWriter.Null, error, _ => null));
        Assert.Contains("\"" + key + "\"", error.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(dir.File("store.json")));
    }

    [Fact]
    public void The_profile_tool_shows_an_imported_profile_as_it_was_given()
    {
        var file = dir.File("import.json");
        // Passing Encoding.UTF8 puts a byte order mark at the start of the file, so the import has
        // to accept one.
        File.WriteAllText(file, "{\"realtimeSinceStartup\":12,\"items\":[{\"Key\":\"Gems\",\"Value\":\"4\"}]}", Encoding.UTF8);
        var output = new StringWriter();

        Assert.Equal(ProfileTool.Done, ProfileTool.Import(dir.Path, file, TextWriter.Null, TextWriter.Null, _ => null));
        Assert.Equal(ProfileTool.Done, ProfileTool.Show(dir.Path, output, TextWriter.Null, _ => null));
        // The file had no space after the colon, so this match comes from the profile as written
        // out by Show, with the value still text and not turned into a number.
        Assert.Contains("\"Value\": \"4\"", output.ToString(), StringComparison.Ordinal);
    }
}
