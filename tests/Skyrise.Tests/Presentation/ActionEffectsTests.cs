/*
 * Drives the game through its own UI and checks the effects that answer an action: flying coins,
 * flashes, captions, shakes and bursts. Most tests boot a host, bring about one action and hand
 * the host to AssertPlaysAndSettles, which compares successive text snapshots from Picture and
 * then waits for the effect layers to empty. The effects object is reached through a static, so a
 * host must be booted before Effects is read. The refused purchase and the random number test
 * compare positions and draws directly instead.
 */
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Presentation;

[Collection(GameStaticsCollection.Name)]
public class ActionEffectsTests
{
    private const string BattlePanel = "Canvas/PanelBattleParent/PanelBattle/";
    private const string AboutPanel = "Canvas/ParentAboutBuilding/PanelAboutBuilding/";

    /// <summary>What the effect layers show now: each visible piece's name, place, size and opacity.</summary>
    private static List<string> Picture(GameHost host, params string[] watched)
    {
        var seen = new List<string>();
        // Watched pieces are listed even while inactive, with their active flag, so a piece that
        // vanishes also counts as a change. Places are rounded to whole pixels, which means a
        // smaller movement can go unseen between two snapshots.
        foreach (var path in watched)
        {
            var obj = UiQuery.Find(host.Engine, path)!;
            var rect = obj.RequireComponent<UIRect>().ScreenRect;
            seen.Add(FormattableString.Invariant($"{path} {obj.ActiveSelf} {rect.X:0} {rect.Y:0} {rect.Width:0}"));
        }
        foreach (var layer in new[] { "Canvas/" + ActionEffects.ObjectName, "Canvas/ActionEffectsGround" })
        {
            var root = UiQuery.Find(host.Engine, layer)!;
            foreach (var child in root.Transform.Children)
            {
                var obj = child.GameObject;
                // Inactive children are left out, so with no watched paths a layer at rest adds
                // nothing and the whole list is empty.
                if (!obj.ActiveSelf) continue;
                var rect = obj.RequireComponent<UIRect>().ScreenRect;
                // A piece without an Image has no colour to read and counts as fully opaque.
                var alpha = obj.GetComponent<Image>()?.Color.A ?? 1f;
                seen.Add(FormattableString.Invariant($"{obj.Name} {rect.X:0} {rect.Y:0} {rect.Width:0} {alpha:0.00}"));
            }
        }
        return seen;
    }

    private static ActionEffects Effects => ActionEffects._internal!;

    /// <summary>Frames a tenth of a second apart differ while the effect plays, and everything settles within three seconds.</summary>
    private static void AssertPlaysAndSettles(GameHost host, params string[] watched)
    {
        host.Frames(2);
        Assert.True(Effects.PlayingCount > 0, "no effect started");
        var frames = new List<List<string>> { Picture(host, watched) };
        for (var i = 0; i < 3; i++)
        {
            host.Wait(0.1);
            frames.Add(Picture(host, watched));
        }
        // Four snapshots give three neighbouring pairs, and each pair must differ. An effect that
        // stands still for one tenth of a second fails here even if it moves again later.
        for (var i = 1; i < frames.Count; i++)
            Assert.NotEqual(frames[i - 1], frames[i]);
        host.Wait(3);
        Assert.Equal(0, Effects.PlayingCount);
        // Called without the watched paths on purpose: those are listed even at rest and would
        // keep the list from ever being empty.
        Assert.Empty(Picture(host));
    }

    [Fact]
    public void Buying_a_floor_lights_it_up_and_sends_coins_from_the_counter()
    {
        var host = BattleHost.Boot();
        host.Tap("Build0");
        host.Wait(0.6);
        host.Click(BattlePanel + "BuyButton");
        AssertPlaysAndSettles(host);
    }

    [Fact]
    public void Collecting_a_pile_sends_its_coins_to_the_counter()
    {
        var host = StreetHost.Boot(2, () =>
        {
            StreetHost.Capture(0);
            StreetHost.Appoint(0, 0, auto: false);
        });
        host.Wait(3.3);
        host.Click("Canvas/FloorPanels/FloorPanel0/CollectButton");
        AssertPlaysAndSettles(host);
    }

    [Fact]
    public void A_building_upgrade_flashes_and_each_doubling_of_income_is_celebrated()
    {
        var host = StreetHost.Boot(2, () => StreetHost.Capture(0));
        Currency.AddCoins(1_000_000f);
        host.Building(0).Tapped();
        host.Wait(0.5);
        host.Click(AboutPanel + "UpgradeButton");
        AssertPlaysAndSettles(host);

        // Max mode up to the milestone: the income doubles and a caption says so.
        host.Click(AboutPanel + "MaxButton");
        host.Click(AboutPanel + "UpgradeButton");
        host.Frames(2);
        // The query is lazy and runs inside the assertion below. Other captions may be showing at
        // the same time, so one match is enough.
        var captions = UiQuery.Find(host.Engine, "Canvas/" + ActionEffects.ObjectName)!.Transform.Children
            .Select(c => c.GameObject).Where(o => o.ActiveSelf && o.Name.StartsWith("Caption", StringComparison.Ordinal));
        Assert.Contains(captions, c => c.FindChild("Text")!.RequireComponent<Label>().Text == "Income x2!");
    }

    [Fact]
    public void A_refused_purchase_shakes_its_button_says_why_and_comes_back_to_rest()
    {
        var host = BattleHost.Boot();
        // Taking away the whole balance leaves nothing to pay with. The button then reads as not
        // interactable, yet a click on it must still be answered with a reason.
        Currency.MinusCoins(Currency.Coins);
        host.Tap("Build0");
        host.Wait(0.6);
        var button = UiQuery.Find(host.Engine, BattlePanel + "BuyButton")!;
        Assert.False(button.RequireComponent<Button>().Interactable);
        // Read before the click, because the shake moves this same LocalPosition and the last
        // comparison needs the undisturbed place.
        var rest = button.Transform.LocalPosition;

        host.Click(BattlePanel + "BuyButton");
        Assert.Equal("Not enough coins", HeaderUI._internal!.textAllert!.Text);
        // Two samples, 0.05 and 0.15 seconds after the click, must differ to show a shake; one
        // second later the button must be back at exactly its resting place, with no offset left
        // over.
        host.Wait(0.05);
        var first = button.Transform.LocalPosition;
        host.Wait(0.1);
        Assert.NotEqual(first, button.Transform.LocalPosition);
        host.Wait(1);
        Assert.Equal(rest, button.Transform.LocalPosition);
        Assert.False(MobsWork.BuildsActive[0]);
    }

    [Fact]
    public void Opening_a_chest_shakes_and_bursts_it_while_the_card_rises()
    {
        var host = BattleHost.Boot();
        Skyrise.Game.Items.Inventory.AddItem(Skyrise.Game.Items.ItemNames.CommonKey, 1);
        host.Click("Canvas/HeaderUI/NavBar/ShopButton");
        host.Wait(0.5);
        host.Click("Canvas/ShopScript/Panel/Scroll/Content/Chests/CommonChest/OpenButton");
        var chest = UiQuery.Find(host.Engine, "Canvas/NewHero/Chest")!;
        host.Frames(1);
        Assert.True(chest.ActiveSelf);
        // The chest and the card lie outside the two effect layers, so they are named here to have
        // their own movement included in the snapshots.
        AssertPlaysAndSettles(host, "Canvas/NewHero/Chest", "Canvas/NewHero/Panel/Card");
        Assert.False(chest.ActiveSelf);
    }

    [Fact]
    public void Effects_never_draw_from_the_games_random_numbers()
    {
        // Both runs start from seed 7 and wait equally long, so the three effect calls are the
        // only difference. A single draw taken by an effect would shift the sequence, and the
        // number drawn at the end would no longer match.
        static int NextDraw(bool withEffects)
        {
            var host = BattleHost.Boot(seed: 7);
            if (withEffects)
            {
                ActionEffects.Celebrate(new Vector2(540, 1200), "x2");
                ActionEffects.CoinsToCounter(new Vector2(540, 1600));
                ActionEffects.Burst(new Vector2(540, 1000));
            }
            host.Wait(1);
            return host.Engine.Random.Range(0, 1_000_000);
        }

        Assert.Equal(NextDraw(false), NextDraw(true));
    }
}
