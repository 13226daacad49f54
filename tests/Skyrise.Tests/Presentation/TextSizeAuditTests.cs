using Skyrise.Engine.Rendering;
using Skyrise.Game.Hosting;
using Skyrise.Tests.Battle;
using Skyrise.Window;

namespace Skyrise.Tests.Presentation;

/// <summary>
/// Every text a player reads is drawn at least about 12 pixels tall in the default 450 × 1000 window, and
/// 8.5 pixels in a 360 × 640 one (the design scaled down, so larger letters rather than smaller ones): a
/// tour of the screens and panels, in both languages and measured with the window's font, reads each frame's
/// draw list and names every text drawn smaller.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TextSizeAuditTests
{
    /// <summary>The default window shows the 1080-unit-wide design at 450 pixels.</summary>
    public const float DefaultScale = 450f / 1080f;

    private static readonly Lazy<FontMetrics> Font = new(() =>
        FontMetrics.FromTtf(BundledFont.Bytes, FontCodepoints.All) ?? throw new InvalidOperationException("The bundled font is not a usable TTF."));

    /// <summary>The smallest text a player must read, in the default window's pixels.</summary>
    public const float SmallestPixels = 12f;

    /// <summary>A small window (360 × 640) shows the design at 640/2400; its letters stay at least this tall.</summary>
    public const float SmallWindowScale = 640f / 2400f;
    public const float SmallestPixelsInASmallWindow = 8.5f;

    /// <summary>The larger of the two floors in design units, with a hair's room for rounding.</summary>
    public static float SmallestFontSize => MathF.Max(SmallestPixels / DefaultScale, SmallestPixelsInASmallWindow / SmallWindowScale) - 0.5f;

    private const string BuyFirstFloor = "tap Build0\nwait 0.6\nclick Canvas/PanelBattleParent/PanelBattle/BuyButton\nwait 2.5\n";

    // Each stop of the tour: a name, and the script that goes there from the street of a test game.
    private static readonly (string Stop, string Script)[] Tour =
    [
        ("street", "wait 1"),
        ("floor panel", "tap Build0\nwait 0.8"),
        ("floor bar", BuyFirstFloor + "wait 1"),
        ("building panel", BuyFirstFloor + "tap Build0\nwait 0.8"),
        ("shop", "click Canvas/HeaderUI/NavBar/ShopButton\nwait 0.8"),
        ("fighters", "click Canvas/HeaderUI/NavBar/FightersButton\nwait 0.8"),
        ("fighter card", "click Canvas/HeaderUI/NavBar/FightersButton\nwait 0.6\nclick Canvas/PanelUpgradeParent/PanelUpgrade/Scroll/Content/Mob1/PortraitButton\nwait 0.8"),
        ("settings", "click Canvas/HeaderUI/TopBar/SettingsButton\nwait 0.8"),
        ("fights", "click Canvas/HeaderUI/NavBar/FightsButton\nwait 0.8"),
        ("battle setup", "tap Build0\nwait 0.6\nclick Canvas/PanelBattleParent/PanelBattle/FightButton\nwait 1.5"),
        ("battle info", "tap Build0\nwait 0.6\nclick Canvas/PanelBattleParent/PanelBattle/FightButton\nwait 1.5\nclick Canvas/PanelMobs/Avatar0/Info0\nwait 0.8"),
        ("quest window", "click Canvas/Quests/PanelQuest\nwait 0.8"),
        ("inventory", "click Canvas/HeaderUI/NavBar/ShopButton\nwait 0.6\nclick Canvas/ShopScript/Panel/InventoryButton\nwait 0.8"),
        ("star panel", "click Canvas/HeaderUI/NavBar/FightersButton\nwait 0.6\nclick Canvas/PanelUpgradeParent/PanelUpgrade/Scroll/Content/Mob1/PortraitButton\nwait 0.6\nclick Canvas/PanelCurUpgradeParent/PanelCurUpgrade/StarButton\nwait 0.8"),
        ("fighter choice", BuyFirstFloor + "tap Build0\nwait 0.6\nclick Canvas/ParentAboutBuilding/PanelAboutBuilding/AvatarButton\nwait 0.8"),
        ("win panel", "tap Build0\nwait 0.6\nclick Canvas/PanelBattleParent/PanelBattle/FightButton\nwait 1.5\ntap Lane0\ntap Avatar0\ntap Lane1\ntap Avatar1\nclick Canvas/FightButton\nwait 16"),
        ("fight", "tap Build0\nwait 0.6\nclick Canvas/PanelBattleParent/PanelBattle/FightButton\nwait 1.5\ntap Lane0\ntap Avatar0\nclick Canvas/FightButton\nwait 3"),
    ];

    public static TheoryData<string, string> Stops()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "en", "ru" })
            foreach (var (stop, _) in Tour) data.Add(language, stop);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void No_text_the_player_reads_is_drawn_below_twelve_pixels_in_the_default_window(string language, string stop)
    {
        var host = BattleHost.Boot(language: language);
        // The window's own font decides how far a label that fits its text shrinks.
        host.Engine.TextMeasurer = new FontTextMeasurer(Font.Value);
        host.RunScript(Tour.Single(t => t.Stop == stop).Script);
        var small = SmallTexts(host);
        Assert.True(small.Count == 0, language + ", " + stop + ": " + string.Join("; ", small));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_expedition_panels_draw_no_text_below_the_smallest_size(string language)
    {
        var host = Expeditions.ExpeditionHost.Boot(owned: [13, 14], floorsCaptured: 5, gems: 500, language: language);
        host.Engine.TextMeasurer = new FontTextMeasurer(Font.Value);
        var small = new List<string>();
        Expeditions.ExpeditionHost.OpenFights(host);
        host.Wait(0.4);
        small.AddRange(SmallTexts(host).Select(t => "view: " + t));
        host.Click(Expeditions.ExpeditionHost.View + "Slot2");
        host.Wait(0.6);
        small.AddRange(SmallTexts(host).Select(t => "locked slot: " + t));
        host.Click(Expeditions.ExpeditionHost.View + "PanelClosedInfo/ButtonOK");
        Expeditions.ExpeditionHost.Send(host, 0, 13, 1);
        host.Wait(0.8);
        small.AddRange(SmallTexts(host).Select(t => "run: " + t));
        Assert.True(small.Count == 0, language + ": " + string.Join("; ", small));
    }

    /// <summary>The texts of this frame's drawing below the smallest size, each with its size in the default window's pixels.</summary>
    public static List<string> SmallTexts(GameHost host)
    {
        var list = new DrawList();
        host.Engine.BuildDrawList(list);
        return list.Commands.OfType<DrawText>()
            .Where(t => t.FontSize < SmallestFontSize && t.Color.A > 0.3f && !string.IsNullOrWhiteSpace(t.Text))
            .Select(t => $"\"{t.Text}\" {t.FontSize * DefaultScale:0.#} px")
            .Distinct()
            .ToList();
    }
}
