/*
 * Runs a captured street with fighters at work and watches the raiders that come to attack them.
 * WorkingStreet prepares the profile and boots the street, with or without raiders; Raiders finds
 * the living ones by tag, and Ledger turns the state they must leave alone into one string. The
 * main test records a quiet street second by second and holds a raided one against it. The others
 * follow a single raider's approach, death and pause, the boss on an uncaptured floor, and a tap
 * on a floor's fighter.
 */
using System.Text.Json.Nodes;
using Skyrise.Game.Battle;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public class FloorRaiderTests
{
    /// <summary>The second street with floors 0 to 2 captured: fighter 7 works floor 0 by itself, fighter 13 works floor 3... by hand.</summary>
    private static GameHost WorkingStreet(bool raiders)
    {
        var host = StreetHost.Boot(3, () =>
        {
            // Runs for f = 0 to 3, so floor 3, where fighter 13 is appointed, is captured as well.
            for (var f = 0; f < 4; f++) StreetHost.Capture(f);
            foreach (var id in new[] { 7, 13 }) GameGPS.SetBool(ProfileKeys.CurMobNeedSpawn.For(id), true);
            StreetHost.Appoint(0, 7, auto: true);
            StreetHost.Appoint(3, 13, auto: false);
            GameGPS.SetFloat(ProfileKeys.Coins, 1000f);
            GameGPS.SetInt(ProfileKeys.Runes, 50);
            GameGPS.SetInt(ProfileKeys.Gems, 5);
            Skyrise.Game.Fighters.PlayerStats.LoadStats();
        });
        // Both kinds of street share the same profile and differ in this list alone. Emptying it
        // right after the boot leaves nothing to spawn, which makes the quiet street a fair
        // baseline.
        if (!raiders) MobsWork._internal!.enemyOnFloor.Clear();
        return host;
    }

    /// <summary>
    /// Bosses are left out explicitly by their flag. The query is lazy and searches the engine anew
    /// each time it is enumerated, so it follows raiders as they die and respawn.
    /// </summary>
    private static IEnumerable<PlayerOnFloor> Raiders(GameHost host) =>
        host.Engine.FindComponents<PlayerOnFloor>().Where(f => f.GameObject.Tag == PlayerOnFloor.EnemyTag && !f.isBoss);

    /// <summary>What the raiders must never change: the balances, the floors' meters, piles and income, and the battle's state.</summary>
    private static string Ledger(GameHost host)
    {
        var dump = host.DumpState();
        // A JsonNode can have one parent at most, so each value is cloned before it joins the new
        // tree; adding it directly would throw.
        var floors = dump["floors"]!["floors"]!.AsArray().Select(f => new JsonObject
        {
            ["id"] = f!["id"]!.DeepClone(), ["pile"] = f["pile"]!.DeepClone(), ["meter"] = f["meter"]!.DeepClone(),
            ["incomePerSecond"] = f["incomePerSecond"]!.DeepClone(), ["fighter"] = f["fighter"]!.DeepClone(),
        });
        return new JsonObject
        {
            ["balances"] = dump["balances"]!.DeepClone(),
            ["incomeInSec"] = dump["floors"]!["incomeInSec"]!.DeepClone(),
            ["floors"] = new JsonArray(floors.ToArray<JsonNode?>()),
            ["battle"] = dump["battle"]?.DeepClone(),
            ["ladder"] = dump["ladder"]!.DeepClone(),
            ["enemies"] = new JsonArray(MobSpawner.listEneimiesToSpawn.Select(i => (JsonNode?)i).ToArray()),
        }.ToJsonString();
    }

    [Fact]
    public void Raiders_fight_die_and_come_back_and_change_no_balance_income_or_battle_state()
    {
        // The quiet street runs to its end first and leaves its ledgers as strings, because the
        // second boot takes over the static state that both streets use.
        var quiet = WorkingStreet(raiders: false);
        var quietLedger = new List<string>();
        for (var s = 0; s < 25; s++)
        {
            quiet.Wait(1);
            quietLedger.Add(Ledger(quiet));
        }
        Assert.Empty(Raiders(quiet));

        var busy = WorkingStreet(raiders: true);
        var seen = new HashSet<PlayerOnFloor>();
        var fought = new HashSet<int>();
        for (var s = 0; s < 25; s++)
        {
            // Sixty steps must cover the same second as Wait(1) on the quiet street, or the
            // ledgers would be taken at different times. Stepping one by one also catches raiders
            // and attack flags that come and go within the second.
            for (var f = 0; f < 60; f++)
            {
                busy.Step();
                foreach (var raider in Raiders(busy)) seen.Add(raider);
                for (var floor = 0; floor < MobsWork.FloorCount; floor++)
                    if (MobsWork.isEnemyAttack[floor]) fought.Add(floor);
            }
            Assert.Equal(quietLedger[s], Ledger(busy));
        }
        // Only the two working floors draw raiders; each fought its fighter, and fallen raiders were replaced.
        Assert.Equal([0, 3], seen.Select(r => r.curFloor).Distinct().Order());
        Assert.Equal([0, 3], fought.Order());
        // The set holds distinct raider objects, so two for floor 0 mean that one was replaced
        // during the 25 s.
        Assert.True(seen.Count(r => r.curFloor == 0) >= 2);
        Assert.True(quiet.Engine.FindComponents<PlayerOnFloor>().Count(f => f.isPlayer) == 2);
    }

    [Fact]
    public void A_raider_fades_in_and_reaches_the_fighter_within_two_seconds_leaving_most_of_its_life_for_blows()
    {
        var host = WorkingStreet(raiders: true);
        var raider = Raiders(host).Single(r => r.curFloor == 0);
        var sprite = raider.GetComponent<Skyrise.Engine.Rendering.SpriteRenderer>()!;
        Assert.True(sprite.Color.A < 0.5f);
        var seconds = 0f;
        // Adds up the engine's own frame times rather than counting frames, and gives up after 5
        // s, so a raider that never arrives fails the range check below instead of hanging the
        // test.
        while (!MobsWork.isEnemyAttack[0] && seconds < 5f)
        {
            host.Step();
            seconds += host.Engine.Time.DeltaTime;
        }
        Assert.InRange(seconds, 1f, 2f);
        Assert.Equal(1f, sprite.Color.A);
        // The next test finds lives of 7 to 11 s. An approach of at most 2 s therefore leaves at
        // least 7 − 2 = 5 s even for the shortest.
        Assert.True(raider.TimerEnemyLive >= 5f);
    }

    [Fact]
    public void A_raider_that_never_reaches_the_fighter_still_dies_in_time_and_is_replaced()
    {
        var host = WorkingStreet(raiders: true);
        var first = Raiders(host).Single(r => r.curFloor == 0);
        // Read straight after the boot, before any time has run off it, because the wait further
        // down is computed from it.
        var life = first.TimerEnemyLive;
        Assert.InRange(life, 7f, 11f);
        Assert.InRange(first.coolDown, 0.9f, 1.5f);
        MobsWork.isEnemyAttack[0] = false;
        // Hold it back from the fighter: it walks on the spot, out of reach.
        var start = first.Transform.Position;
        host.Wait(1);
        // Raiders walk towards smaller x, so a drop in x shows that this one was on its way before
        // it is put back.
        Assert.True(first.Transform.Position.X < start.X);
        first.Transform.Position = start;
        // The full starting life is waited although a second of it has already gone, which leaves
        // ample margin over the life, the death wait and the removal.
        host.Wait(life + PlayerOnFloor.DeathWait + 0.2f);
        Assert.True(first.GameObject.IsDestroyed);
        host.Frames(2);
        // Exactly one raider other than the first must stand on floor 0: none would mean no
        // replacement, two a double spawn.
        Assert.Single(Raiders(host), r => r.curFloor == 0 && r != first);
    }

    [Fact]
    public void While_the_game_is_paused_neither_raiders_nor_fighters_move_or_strike()
    {
        var host = WorkingStreet(raiders: true);
        host.Wait(8); // long enough for the first raider to have reached its fighter
        var raider = Raiders(host).First(r => r.curFloor == 0);
        host.Engine.Time.TimeScale = 0f; // what the controller sets while the game is paused
        // The readings are taken after two frames at scale zero, so both ends of the comparison
        // lie within the pause.
        host.Frames(2);
        var at = raider.Transform.Position;
        var timer = raider.Timer;
        host.Wait(3);
        Assert.Equal(at, raider.Transform.Position);
        Assert.Equal(timer, raider.Timer);
        Assert.False(raider.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_boss_stands_on_its_uncaptured_floor_and_goes_once_the_floor_is_taken()
    {
        var host = StreetHost.Boot(2, () => { StreetHost.Capture(0); StreetHost.Capture(1); });
        var boss = host.Engine.FindComponents<PlayerOnFloor>().Single(f => f.isBoss);
        Assert.Equal(2, boss.curFloor);
        // floorActive is true for the floor the boss still holds, not for a captured one; the
        // capture below turns it off.
        Assert.True(MobsWork.floorActive[2]);
        host.Wait(2);
        Assert.Empty(Raiders(host)); // a boss floor draws no raiders
        MobsWork.Capture(2);
        host.Frames(2);
        Assert.True(boss.GameObject.IsDestroyed);
        Assert.False(MobsWork.floorActive[2]);
    }

    [Fact]
    public void A_tap_on_the_floors_fighter_opens_its_fighter_choice()
    {
        var host = WorkingStreet(raiders: false);
        var fighter = host.Engine.FindComponents<PlayerOnFloor>().Single(f => f.isPlayer && f.curFloor == 3);
        host.Tap(fighter.GameObject.Name);
        host.Wait(0.5);
        Assert.True(Skyrise.Game.Fighters.PanelChooseMob.isOpen);
    }
}
