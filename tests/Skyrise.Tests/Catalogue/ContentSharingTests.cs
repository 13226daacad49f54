using Skyrise.Engine.Platform;
using Skyrise.Game.Catalogue;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Catalogue;

/// <summary>
/// Games booted one after another in one process (the simulator's sessions) share what was read of a
/// content, and each still plays the content it was given: never what an earlier boot read from another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContentSharingTests
{
    private static string ShopLabel(GameHost host) =>
        host.DumpState()["labels"]!.AsArray().Single(l => (string)l!["path"]! == "Canvas/HeaderUI/NavBar/ShopButton/Text")!["text"]!.GetValue<string>();

    private static (int Income, string Shop, Rules Rules) Boot(ContentFiles? files)
    {
        var host = new GameHost(new GameHostOptions
        {
            Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), FinishedTutorial = true, Content = files,
        }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 2);
        return (Rules.Current.Fighter(0).IncomeMultiplier, ShopLabel(host), Rules.Current);
    }

    private static EditedContent Edited(int income, string shop) => new EditedContent()
        .Replace("rules/fighters.jsonc", "\"incomeMultiplier\": 2, \"battleSkill\": 21", $"\"incomeMultiplier\": {income}, \"battleSkill\": 21")
        .Replace("texts/en.jsonc", "\"shop\": \"Shop\"", $"\"shop\": \"{shop}\"");

    [Fact]
    public void Each_boot_plays_its_own_content_and_a_content_given_again_is_read_once()
    {
        using var first = Edited(7, "Bazaar");
        using var second = Edited(9, "Market");
        var firstFiles = first.Files();

        var a = Boot(firstFiles);
        var builtIn = Boot(null);
        var b = Boot(second.Files());
        // The same folder opened again is another content: it may have been edited in between.
        File.WriteAllText(first.PathOf("texts/en.jsonc"), File.ReadAllText(first.PathOf("texts/en.jsonc")).Replace("Bazaar", "Stall"));
        var reopened = Boot(first.Files());
        var again = Boot(firstFiles);

        Assert.Equal((7, "Bazaar"), (a.Income, a.Shop));
        Assert.Equal((2, "Shop"), (builtIn.Income, builtIn.Shop));
        Assert.Same(Rules.BuiltIn, builtIn.Rules);
        Assert.Equal((9, "Market"), (b.Income, b.Shop));
        Assert.Equal((7, "Stall"), (reopened.Income, reopened.Shop));
        Assert.Equal((7, "Bazaar"), (again.Income, again.Shop));
        Assert.Same(a.Rules, again.Rules);
        Assert.NotSame(a.Rules, reopened.Rules);
    }
}
