/*
 * Checks the script that BattleSceneStep.Consider returns for hand-made dumps of the battle scene.
 * Battle and Button build the dump as JSON text, and a test hands the resulting BotView to a new
 * step together with an empty BotMemory, so nothing carries over from one case to another. The
 * answer is judged by its script text, whole or by its first line, or by being null when there is
 * nothing to press.
 */
using System.Text.Json.Nodes;
using Skyrise.Simulation;
using Skyrise.Simulation.Steps;

namespace Skyrise.Tests.Simulation;

/// <summary>What the bot presses in the battle scene, read from the dump alone.</summary>
public class BattleSceneStepTests
{
    /// <summary>
    /// The two dollar signs make double braces the placeholders, so single braces stay plain JSON.
    /// The buttons text is pasted in as ready array elements; the caller joins them with commas, or
    /// the parse fails here.
    /// </summary>
    private static BotView Battle(bool isFight, string buttons) => new(JsonNode.Parse($$"""
        { "scene": { "name": "Battle", "buildIndex": 1 }, "frame": 100,
          "buttons": [{{buttons}}],
          "battle": { "isFight": {{(isFight ? "true" : "false")}}, "speed": 1 } }
        """)!.AsObject());

    private static string Button(string path, bool on = true) => $$"""{ "path": "{{path}}", "label": "", "interactable": {{(on ? "true" : "false")}} }""";

    [Fact]
    public void Before_the_fight_it_fills_the_lanes_with_the_first_free_avatars_and_starts_at_double_speed()
    {
        // Avatar0 cannot be pressed, so lanes 0 to 2 are expected to get avatars 1 to 3, and
        // Avatar4 is left over. FightButton is disabled in this dump, yet the script must click
        // it, after the lanes are filled.
        var view = Battle(false, string.Join(',',
            Button("Canvas/PanelMobs/Avatar0", false), Button("Canvas/PanelMobs/Avatar1"), Button("Canvas/PanelMobs/Avatar2"),
            Button("Canvas/PanelMobs/Avatar3"), Button("Canvas/PanelMobs/Avatar4"), Button("Canvas/FightButton", false)));
        var action = new BattleSceneStep().Consider(view, new BotMemory())!;
        Assert.Equal(
            "tap Lane0\nclick Canvas/PanelMobs/Avatar1\ntap Lane1\nclick Canvas/PanelMobs/Avatar2\ntap Lane2\nclick Canvas/PanelMobs/Avatar3\n" +
            "click Canvas/FightButton\nframes 3\nclick Canvas/TopBar/SpeedButton\nframes 3\n", action.Script);
    }

    [Theory]
    [InlineData("Canvas/WinPanel/NormalRewardButton", "click Canvas/WinPanel/NormalRewardButton")]
    [InlineData("Canvas/LosePanel/ToStreetButton", "click Canvas/LosePanel/ToStreetButton")]
    public void After_the_fight_it_takes_the_way_back(string button, string line)
    {
        var action = new BattleSceneStep().Consider(Battle(true, Button(button)), new BotMemory())!;
        // The line break belongs to the prefix, so a longer path that merely begins the same way
        // does not pass.
        Assert.StartsWith(line + "\n", action.Script);
        Assert.Equal(BotActionKind.Fight, action.Kind);
    }

    [Fact]
    public void When_both_sides_fall_together_it_presses_the_way_back_on_top()
    {
        // The win button is listed first here, so a step that took the first matching button in
        // dump order would fail.
        var view = Battle(true, string.Join(',', Button("Canvas/WinPanel/NormalRewardButton"), Button("Canvas/LosePanel/ToStreetButton")));
        Assert.StartsWith("click Canvas/LosePanel/ToStreetButton\n", new BattleSceneStep().Consider(view, new BotMemory())!.Script);
    }

    [Fact]
    public void During_the_fight_it_watches_and_with_no_one_to_send_it_leaves()
    {
        Assert.Null(new BattleSceneStep().Consider(Battle(true, Button("Canvas/TopBar/SpeedButton")), new BotMemory()));
        var leave = new BattleSceneStep().Consider(
            Battle(false, string.Join(',', Button("Canvas/PanelMobs/Avatar0", false), Button("Canvas/FightButton", false), Button("Canvas/TopBar/LeaveButton"))),
            new BotMemory())!;
        Assert.StartsWith("click Canvas/TopBar/LeaveButton\n", leave.Script);
    }
}
