/*
 * Checks what the shop's chests cost and what they give. Most tests build an ItemsTestGame, stock
 * keys or gems, open a chest through ShopScript and step the game, then read the result from the
 * new-fighter panel, the static owned flags, the currencies and the saved counters. Where the
 * outcome depends on chance, a ScriptedRandom supplies the numbers in the order the chest asks for
 * them and records the bounds of each request. The fixed first chests, the second street's
 * guaranteed fighter and the tutorial's limits are tried separately from the draws.
 */
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Items;

namespace Skyrise.Tests.Fighters.Chests;

/// <summary>
/// Chests change static game state, so these tests share a collection and xUnit does not run them
/// in parallel with others in it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class ChestTests
{
    /// <summary>
    /// Looked up at each use, so a test that builds a second game works with whatever instance the
    /// static field holds then.
    /// </summary>
    private static ShopScript Shop => ShopScript._internal!;
    private static NewHero Panel => NewHero._internal!;

    /// <summary>The fighter the new-fighter panel shows, by its name.</summary>
    private static int Shown() => Array.IndexOf(PlayerStats.nameMob, Panel.nameText!.Text);

    private static int Open(ItemsTestGame game, int chest)
    {
        // Emptied first, so a name left from an earlier chest cannot be taken for this one's
        // result. If no fighter's name appears, Shown gives -1, as it also does for a heap of
        // runes.
        Panel.nameText!.Text = "";
        Shop.OpenChest(chest);
        game.Step();
        return Shown();
    }

    [Fact]
    public void A_fresh_profile_gets_the_fixed_first_chests()
    {
        var game = new ItemsTestGame();
        Inventory.AddItem(ItemNames.CommonKey, 7);
        Currency.AddGems(300);
        // ToArray makes the lazy query open the seven chests here, in order and once each, before
        // the counters are checked.
        var common = Enumerable.Range(0, 7).Select(_ => Open(game, ShopScript.CommonChest)).ToArray();
        Assert.Equal([0, 1, 2, 7, 11, 3, 4], common);
        Assert.Equal(7, GameGPS.GetInt(ProfileKeys.OpenChestCounter));
        Assert.False(Inventory.CheckItem(ItemNames.CommonKey));
        Assert.Equal(7, MobSpawner.isPlusCountHelper);
        // This is the highest number among the fighters granted, not the last one, which was 4.
        Assert.Equal(11, MobSpawner.lastIdMob);

        // Fighter 3 is owned by now, so the first rare chest would draw; a fresh rare counter is tried on its own below.
        var fresh = new ItemsTestGame();
        Currency.AddGems(300);
        Assert.Equal(3, Open(fresh, ShopScript.RareChest));
        Assert.Equal(5, Open(fresh, ShopScript.RareChest));
        Assert.Equal(6, Open(fresh, ShopScript.EpicChest));
        // Two rare chests at 50 gems and an epic one at 100 take 200 of the 300.
        Assert.Equal(100, Currency.Gems);
        Assert.Equal(2, GameGPS.GetInt(ProfileKeys.OpenGoldChestCounter));
        Assert.Equal(1, GameGPS.GetInt(ProfileKeys.OpenDiamondChestCounter));
    }

    [Fact]
    public void First_rare_and_epic_chests_skip_a_fighter_already_owned()
    {
        // The numbers go to the rune heap, the roll and the pick within the class, in that order.
        // Roll 0 gives two stars, and pick 1 of 0, 2, 7, 11 is fighter 2.
        var random = new ScriptedRandom(150, 0, 1);
        var game = new ItemsTestGame(random: random);
        MobSpawner.curMobNeedSpawn[3] = true;
        MobSpawner.curMobNeedSpawn[6] = true;
        // Enough for exactly one rare chest at 50 and one epic chest at 100.
        Currency.AddGems(150);
        Assert.Equal(2, Open(game, ShopScript.RareChest)); // drawn: 2 stars, the second of 0, 2, 7, 11
        // Fighter 6 is the epic chest's usual first one; as he is owned, 5 comes in his place.
        Assert.Equal(5, Open(game, ShopScript.EpicChest));
    }

    [Theory]
    [InlineData(30, true, 30, false)]
    [InlineData(60, false, 10, false)]
    [InlineData(49, false, 49, false)]
    public void A_rare_chest_takes_a_gold_key_before_gems(int gems, bool goldKey, int gemsAfter, bool keyAfter)
    {
        // With a key, the 30 gems stay whole and the key goes; with 60 gems and no key, 10 remain;
        // with 49 and no key, nothing is spent or opened.
        var game = new ItemsTestGame();
        Currency.AddGems(gems);
        if (goldKey) Inventory.AddItem(ItemNames.GoldKey, 1);
        Shop.OpenChest(ShopScript.RareChest);
        game.Step();
        Assert.Equal(gemsAfter, Currency.Gems);
        Assert.Equal(keyAfter, Inventory.CheckItem(ItemNames.GoldKey));
        // The condition covers the whole of "gems or key", so the counter is 1 if either could pay
        // and 0 if neither could.
        Assert.Equal(gems >= 50 || goldKey ? 1 : 0, Shop.openGoldChestCounter);
    }

    [Theory]
    [InlineData(0, 66, ChestOdds.TwoStars)]
    [InlineData(0, 67, ChestOdds.ThreeStars)]
    [InlineData(0, 91, ChestOdds.ThreeStars)]
    [InlineData(0, 92, ChestOdds.FourStars)]
    [InlineData(0, 98, ChestOdds.FourStars)]
    [InlineData(0, 99, ChestOdds.FiveStars)]
    [InlineData(0, 100, ChestOdds.FiveStars)]
    [InlineData(0, 101, ChestOdds.Runes)]
    [InlineData(0, 109, ChestOdds.Runes)]
    [InlineData(1, 35, ChestOdds.TwoStars)]
    [InlineData(1, 36, ChestOdds.ThreeStars)]
    [InlineData(1, 70, ChestOdds.ThreeStars)]
    [InlineData(1, 71, ChestOdds.FourStars)]
    [InlineData(1, 90, ChestOdds.FourStars)]
    [InlineData(1, 91, ChestOdds.FiveStars)]
    [InlineData(1, 101, ChestOdds.Runes)]
    [InlineData(1, 104, ChestOdds.Runes)]
    [InlineData(2, 0, ChestOdds.TwoStars)]
    [InlineData(2, 10, ChestOdds.TwoStars)]
    [InlineData(2, 11, ChestOdds.ThreeStars)]
    [InlineData(2, 30, ChestOdds.ThreeStars)]
    [InlineData(2, 31, ChestOdds.FourStars)]
    [InlineData(2, 80, ChestOdds.FourStars)]
    [InlineData(2, 81, ChestOdds.FiveStars)]
    [InlineData(2, 100, ChestOdds.FiveStars)]
    [InlineData(2, 101, ChestOdds.Runes)]
    public void A_draw_falls_in_its_class_at_the_bounds_of_the_roll(int chest, int roll, int expected)
    {
        // For each chest: the smallest and largest heap of runes, and the highest number the roll
        // can reach.
        var (runesMin, runesMax, rollMax) = chest switch { 0 => (50, 94, 109), 1 => (150, 214, 104), _ => (350, 499, 101) };
        // The heap at its largest, then the roll, then the last fighter of the class.
        var random = new ScriptedRandom(runesMax, roll, 3);
        var game = new ItemsTestGame(random: random);
        Shop.GetChance(chest);
        game.Step();

        // Exactly one class flag is set, at the index of the expected class.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k == expected), ShopScript.chanceBool);
        Assert.Equal(roll, ShopScript.chance);
        // The upper bound of a request is exclusive, hence the added one. The heap is drawn first
        // even when the roll then gives a fighter.
        Assert.Equal((runesMin, runesMax + 1), random.Asked[0]);
        Assert.Equal((0, rollMax + 1), random.Asked[1]);
        if (expected == ChestOdds.Runes)
        {
            // A heap of runes needs no pick within a class, so there is no third request.
            Assert.Equal(2, random.Asked.Count);
            Assert.Equal(runesMax, Currency.Runes);
            Assert.Equal("You received <color=#00F4FF>" + runesMax + "</color> runes", Panel.textRunes!.Text);
            Assert.Equal("Runes", Panel.nameText!.Text);
            Assert.DoesNotContain(true, MobSpawner.curMobNeedSpawn);
        }
        else
        {
            Assert.Equal((0, 4), random.Asked[2]);
            // The pick is from 0 to 3, so the scripted 3 takes the last of the four fighters in
            // the class.
            var fighter = ChestOdds.FightersOf(expected)[3];
            Assert.True(MobSpawner.curMobNeedSpawn[fighter]);
            Assert.Equal(fighter, Shown());
            // Class 0 is the two-star one, so a fighter's stars are his class plus two.
            Assert.Equal(expected + 2, PlayerStats.star[fighter]);
            Assert.Equal(0, Currency.Runes);
        }
    }

    [Fact]
    public void The_eighth_common_chest_draws()
    {
        // Roll 100 lands in the common chest's five-star class, and pick 2 there is fighter 13.
        var random = new ScriptedRandom(60, 100, 2);
        // The saved counter says seven chests were opened, so the fixed ones are used up before
        // the game starts.
        var game = new ItemsTestGame(() => GameGPS.SetInt(ProfileKeys.OpenChestCounter, 7), random);
        Inventory.AddItem(ItemNames.CommonKey, 1);
        Assert.Equal(13, Open(game, ShopScript.CommonChest));
        Assert.Equal(8, GameGPS.GetInt(ProfileKeys.OpenChestCounter));
    }

    [Theory]
    [InlineData(6, 100, false, true)] // 5 stars: a part and 100 runes
    [InlineData(5, 0, true, false)] // 4 stars: only the part
    public void A_duplicate_becomes_a_part(int fighter, int runes, bool alreadyNote, bool limitNote)
    {
        var game = new ItemsTestGame();
        MobSpawner.curMobNeedSpawn[fighter] = true;
        // Grants the fighter directly, without paying for a chest or drawing.
        ShopScript.Grant(fighter);
        game.Step();
        Assert.Equal(runes, Currency.Runes);
        Assert.Equal(1, Inventory.CountItem("player" + fighter + "part"));
        Assert.Equal(alreadyNote, Panel.textAlreadyInInv!.GameObject.ActiveSelf);
        Assert.Equal(limitNote, Panel.textOverInInv!.GameObject.ActiveSelf);
        // Turning the duplicate into a part must leave the fighter himself owned.
        Assert.True(GameGPS.GetBool(ProfileKeys.CurMobNeedSpawn.For(fighter)));
    }

    [Fact]
    public void On_the_second_street_every_chest_gives_the_rogue_until_it_is_owned()
    {
        var game = new ItemsTestGame(buildIndex: Skyrise.Game.Catalogue.Street.Second.BuildIndex);
        // The street alone is not all that is set up: the guaranteed floor is also made active
        // before any chest is opened.
        MobsWork.BuildsActive[ShopScript.GuaranteedFloor] = true;
        Inventory.AddItem(ItemNames.CommonKey, 2);
        Inventory.AddItem(ItemNames.GoldKey, 1);
        Currency.AddGems(100);
        foreach (var chest in new[] { 0, 1, 2 })
        {
            // Ownership is taken back before each chest, because the guarantee ends once the
            // fighter is owned.
            MobSpawner.curMobNeedSpawn[ShopScript.GuaranteedFighter] = false;
            Assert.Equal(4, Open(game, chest));
        }
        Assert.Equal(1, Inventory.CountItem(ItemNames.CommonKey));
        Assert.False(Inventory.CheckItem(ItemNames.GoldKey));
        // The rare chest took the gold key, so the 100 gems went to the epic one alone.
        Assert.Equal(0, Currency.Gems);
        // Guaranteed chests do not count as opened, so the fixed order has not moved on, and the
        // common chest below still pays its first fighter, 0.
        Assert.Equal((0, 0, 0), (Shop.openChestCounter, Shop.openGoldChestCounter, Shop.openDiamondChestCounter));

        // Owned now: the next common chest pays its own first fighter again.
        Assert.Equal(0, Open(game, ShopScript.CommonChest));
    }

    [Fact]
    public void During_the_tutorial_only_the_common_chest_opens()
    {
        var game = new ItemsTestGame();
        // Set after the game is built, so the tutorial counts as running from here on.
        Skyrise.Game.Engagement.TutorialScript.isTutOver = false;
        Currency.AddGems(500);
        Shop.OpenShop();
        game.Step();
        // The first lock is skipped because it belongs to the common chest, which may be opened.
        Assert.All(Shop.chestLocks.Skip(1), padlock => Assert.True(padlock!.GameObject.ActiveSelf));
        Shop.OpenChest(ShopScript.RareChest);
        Shop.OpenChest(ShopScript.EpicChest);
        // 500 gems would pay for both chests, so it is the tutorial and not the price that stops
        // them.
        Assert.Equal(500, Currency.Gems);
        Assert.DoesNotContain(true, MobSpawner.curMobNeedSpawn);
    }

    [Fact]
    public void A_common_chest_without_a_key_only_points_at_the_free_key()
    {
        var game = new ItemsTestGame();
        Shop.OpenShop();
        game.Step();
        Shop.OpenChest(ShopScript.CommonChest);
        game.Step();
        Assert.True(Shop.Hand!.ActiveSelf);
        // The attempt does not count as an opening, so the fixed first fighter is still to come.
        Assert.Equal(0, Shop.openChestCounter);
        Assert.DoesNotContain(true, MobSpawner.curMobNeedSpawn);
        Assert.False(Panel.Panel!.ActiveSelf);
    }
}
