using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Hosting;

/// <summary>
/// Panels grow a step a frame, so on a slow machine a script's wait can end while one is still growing:
/// its taps must still land on the button they name, at any frame rate.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class PopInTapTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(1f / 10f)]
    public void A_click_on_a_panel_still_popping_in_presses_its_button(float frameTime)
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true, FrameTime = frameTime }).Boot();
        host.Wait(4);

        host.RunScript("""
            click Canvas/HeaderUI/NavBar/ShopButton
            wait 0.3
            click Canvas/ShopScript/Panel/Scroll/Content/Gems/FreeKey/ClaimButton
            wait 0.1
            """);

        Assert.True(UiQuery.Find(host.Engine, "Canvas/AskForAds/Panel/Card/AcceptButton") is { } accept && UiQuery.IsVisible(accept),
            "the free key's claim opens its question");
    }
}
