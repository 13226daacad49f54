using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Engagement;

/// <summary>
/// A language chosen in the settings reaches what was made once per run, not only what each scene
/// builds: the floors' bars (copied from a template built on first use) and the fighters' names.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LanguageSwitchTests
{
    private const string Window = "Canvas/SettingsScript/Panel/Window/";

    private static GameHost Boot(string language)
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true, Language = language }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(2);
        // A bought floor with nobody on it: its bar asks for a fighter.
        host.RunScript("""
            tap Build0
            wait 0.8
            click Canvas/PanelBattleParent/PanelBattle/BuyButton
            wait 2
            """);
        return host;
    }

    /// <summary>The first floor's bar and the fighters panel's names, as the player reads them.</summary>
    private static List<string> Read(GameHost host)
    {
        host.RunScript("""
            click Canvas/HeaderUI/NavBar/FightersButton
            wait 0.8
            """);
        return host.DumpState()["labels"]!.AsArray()
            .Select(l => $"{l!["path"]}={l["text"]}")
            .Where(l => l.StartsWith("Canvas/FloorPanels/FloorPanel0/", StringComparison.Ordinal) || l.Contains("/Name=", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
    }

    [Theory]
    [InlineData("en", "ru")]
    [InlineData("ru", "en")]
    public void The_floors_and_the_fighters_read_after_a_switch_as_in_a_game_started_in_the_language(string from, string to)
    {
        var expected = Read(Boot(to));

        var switched = Boot(from);
        switched.RunScript($"""
            click Canvas/HeaderUI/TopBar/SettingsButton
            wait 0.8
            click {Window}LanguageButton{char.ToUpperInvariant(to[0])}{to[1..]}
            wait 0.8
            click {Window}CloseButton
            wait 0.8
            """);

        Assert.Contains(expected, l => l.EndsWith(to == "ru" ? "=Назначьте бойца" : "=Assign a fighter", StringComparison.Ordinal));
        Assert.Equal(expected, Read(switched));
    }
}
