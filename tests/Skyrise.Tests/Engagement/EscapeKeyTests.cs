/*
 * Checks that Escape closes an open panel and, with two open, only the upper one. Panels are
 * opened and the key is sent as script commands, and the outcome is read from each panel's static
 * open flag.
 */
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Floors;
using Skyrise.Tests.Battle;

namespace Skyrise.Tests.Engagement;

[Collection(GameStaticsCollection.Name)]
public class EscapeKeyTests
{
    [Theory]
    [InlineData("click Canvas/HeaderUI/NavBar/ShopButton", "shop")]
    [InlineData("click Canvas/HeaderUI/NavBar/FightersButton", "roster")]
    [InlineData("tap Build0", "battle")]
    [InlineData("click Canvas/HeaderUI/TopBar/SettingsButton", "settings")]
    public void Escape_closes_the_panel_on_top(string open, string panel)
    {
        var host = BattleHost.Boot();
        host.RunScript(open);
        host.Wait(0.6);
        // Without this check, a panel that never opened would pass as closed by Escape.
        Assert.True(IsOpen(panel));
        host.RunScript("key Escape");
        host.Frames(2);
        Assert.False(IsOpen(panel));
    }

    [Fact]
    public void Escape_closes_only_the_top_panel_of_two()
    {
        var host = BattleHost.Boot();
        host.RunScript("click Canvas/HeaderUI/NavBar/FightersButton");
        host.Wait(0.6);
        host.RunScript("click Canvas/PanelUpgradeParent/PanelUpgrade/Scroll/Content/Mob0/PortraitButton");
        host.Wait(0.6);
        Assert.True(PanelCurUpgrade.isGo);
        host.RunScript("key Escape");
        host.Frames(2);
        Assert.False(PanelCurUpgrade.isGo);
        // The roster below must survive the key press that closed the fighter's own panel.
        Assert.True(PanelUpgrade.isOpen);
    }

    /// <summary>
    /// An unknown name throws, so a mistyped data row fails instead of reading as a closed panel.
    /// </summary>
    private static bool IsOpen(string panel) => panel switch
    {
        "shop" => ShopScript.isShopOpen,
        "roster" => PanelUpgrade.isOpen,
        "battle" => Skyrise.Game.Battle.PanelBattle.isOpen,
        "settings" => SettingsScript.isOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(panel)),
    };
}
