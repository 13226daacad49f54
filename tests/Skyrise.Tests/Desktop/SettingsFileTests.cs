/*
 * Covers the round trip of settings.json: SettingsFile.Update merges new values into the file and
 * LaunchSettings.Load reads them back. Each test writes a starting file into its own temporary
 * directory, acts on it, then checks the files left behind and the warnings collected in a
 * StringWriter. The class belongs to the game statics collection, so xUnit does not run it in
 * parallel with that collection's other classes; its last test runs a whole headless game.
 */
using System.Text.Json.Nodes;
using Skyrise.Tests.Reliability;

namespace Skyrise.Tests.Desktop;

/// <summary>settings.json as the game writes it back: the other keys kept, the file before kept, a broken one set aside.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SettingsFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Builds the change set for Update. ToDictionary throws on a repeated key, so a test cannot
    /// pass the same setting twice.
    /// </summary>
    private static Dictionary<string, JsonNode?> Values(params (string Key, JsonNode? Value)[] pairs) => pairs.ToDictionary(p => p.Key, p => p.Value);

    [Fact]
    public void A_write_keeps_every_other_key_and_the_file_it_replaced()
    {
        const string before = "{\"profilePassword\": \"Zq5&yTk8%Db1*Gs6\", \"language\": \"en\", \"fontPath\": \"/old/font.ttf\"}";
        File.WriteAllText(dir.File("settings.json"), before);
        var error = new StringWriter();

        // The three values cover a replaced key, a new negative number and a new boolean;
        // profilePassword and fontPath are left out so that their survival can be checked.
        Assert.True(SettingsFile.Update(dir.Path, Values(("language", "ru"), ("windowX", -40), ("fullscreen", true)), error));

        var after = JsonNode.Parse(File.ReadAllText(dir.File("settings.json")))!.AsObject();
        Assert.Equal("Zq5&yTk8%Db1*Gs6", (string?)after["profilePassword"]);
        Assert.Equal("/old/font.ttf", (string?)after["fontPath"]);
        Assert.Equal("ru", (string?)after["language"]);
        // The backup must equal the earlier text exactly, not merely hold the same values, and the
        // temporary file must be gone once the write is done.
        Assert.Equal(before, File.ReadAllText(dir.File("settings.json.bak")));
        Assert.False(File.Exists(dir.File("settings.json.tmp")));
        var read = LaunchSettings.Load(dir.Path, error);
        Assert.Equal(("ru", -40, true), (read.Language, read.WindowX, read.Fullscreen));
        Assert.Equal("", error.ToString()); // an old file's fontPath is taken without a word
    }

    /// <summary>
    /// Three ways to fail: text that does not parse, valid JSON whose root is an array, and an
    /// object that names one key twice.
    /// </summary>
    [Theory]
    [InlineData("not json at all {")]
    [InlineData("[1, 2]")]
    [InlineData("{\"language\": \"en\", \"language\": \"ru\"}")]
    public void A_file_that_is_not_one_JSON_object_is_set_aside_whole_before_a_new_one_is_written(string content)
    {
        File.WriteAllText(dir.File("settings.json"), content);
        var error = new StringWriter();

        Assert.True(SettingsFile.Update(dir.Path, Values(("muteInBackground", false)), error));

        // Assert.Single both demands exactly one set-aside file and returns its path, which the
        // warning must then mention.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "settings.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(aside, error.ToString(), StringComparison.Ordinal);
        // An explicit false must come back as false; a setting that was not read would be null and
        // fail here.
        Assert.Equal(false, LaunchSettings.Load(dir.Path, TextWriter.Null).MuteInBackground);
    }

    [Theory]
    [InlineData("{\"windowX\": 1e12}", "windowX")]
    [InlineData("{\"windowY\": \"up\"}", "windowY")]
    [InlineData("{\"fullscreen\": \"yes\"}", "fullscreen")]
    [InlineData("{\"muteInBackground\": 1}", "muteInBackground")]
    [InlineData("{\"language\": \"de\"}", "language")]
    public void A_value_of_the_wrong_kind_is_ignored_with_a_warning_naming_its_key(string content, string key)
    {
        File.WriteAllText(dir.File("settings.json"), content);
        var error = new StringWriter();

        var settings = LaunchSettings.Load(dir.Path, error);

        // The language warning is worded differently from the others, so it is matched by
        // "language in" and not by the quoted key.
        Assert.Contains(key == "language" ? "language in" : $"\"{key}\"", error.ToString(), StringComparison.Ordinal);
        // Each file holds just the one bad key, so a rejected value has to leave all five settings
        // null.
        Assert.True(settings.Language == null && settings.WindowX == null && settings.WindowY == null && settings.Fullscreen == null && settings.MuteInBackground == null);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_only_a_warning()
    {
        // A plain file occupies the directory's path, so the write fails whatever permissions the
        // tests run with.
        var blocked = dir.File("blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var error = new StringWriter();

        Assert.False(SettingsFile.Update(blocked, Values(("language", "ru")), error));
        Assert.Contains("cannot write", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--lang", "ru" }, "ru")]
    [InlineData(new string[0], "en")]
    public void The_command_lines_language_is_for_its_run_only_and_the_stored_one_is_the_default(string[] lang, string spoken)
    {
        File.WriteAllText(dir.File("settings.json"), "{\"language\": \"en\"}");
        var script = dir.File("dump.txt");
        // The dump goes to the run's output, which is parsed below as one JSON document; anything
        // else printed there would break the parse.
        File.WriteAllText(script, "wait 0.5\ndump -\n");
        var output = new StringWriter();

        Assert.Equal(0, Program.Run(["--headless", "--data-dir", dir.Path, "--script", script, .. lang], output, TextWriter.Null));

        Assert.Equal(spoken, (string?)JsonNode.Parse(output.ToString())!["controller"]!["lang"]);
        // The stored language must still be "en" even after the run that spoke "ru".
        Assert.Equal("en", LaunchSettings.Load(dir.Path, TextWriter.Null).Language);
    }
}
