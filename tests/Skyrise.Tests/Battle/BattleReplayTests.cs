/*
 * Checks that a battle depends only on its seed, by fighting it several times and comparing dumps
 * of the fighters' state. Fight plays one battle on a freshly booted field and returns the dumps
 * with the survivors on each side.
 */
using Skyrise.Game.Battle;

namespace Skyrise.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public class BattleReplayTests
{
    /// <summary>Three against three, every fighter's dump entry each tenth of a second until one side is down and a second after.</summary>
    private static (List<string> Dumps, int PlayersLeft, int EnemiesLeft) Fight(int seed)
    {
        var field = TestBattlefield.Boot(seed);
        var fighters = new List<MobScript>
        {
            field.Enemy(13, 0, strength: 5f, def: 30f), field.Enemy(0, 1, strength: 5f, def: 30f), field.Enemy(15, 2, strength: 5f, def: 30f),
            field.Player(3, 0), field.Player(4, 1), field.Player(9, 2),
        };
        field.StartFight();
        var dumps = new List<string>();
        var afterEnd = 0;
        // At 60 frames a second this stops after 120 seconds, or 60 frames after a side is down.
        for (var frame = 0; frame < 60 * 120 && afterEnd < 60; frame++)
        {
            field.Step();
            if (MobSpawner.curEnemyAlive < 1 || MobSpawner.curPlayerAlive < 1) afterEnd++;
            // Frames 0, 6, 12 and so on add six entries each; "gone" holds a removed fighter's
            // place, so later entries stay aligned.
            if (frame % 6 != 0) continue;
            foreach (var f in fighters)
                dumps.Add(f.IsGone ? "gone" : f.ToDumpEntry().ToJsonString());
        }
        return (dumps, MobSpawner.curPlayerAlive, MobSpawner.curEnemyAlive);
    }

    [Fact]
    public void The_same_seed_replays_a_battle_exactly_and_another_seed_plays_it_differently()
    {
        var first = Fight(seed: 7);
        var second = Fight(seed: 7);
        // Without this, two fights that merely ran out of time could match.
        Assert.True(first.PlayersLeft < 1 || first.EnemiesLeft < 1, "the battle was decided");
        Assert.Equal(first.Dumps, second.Dumps);
        Assert.Equal((first.PlayersLeft, first.EnemiesLeft), (second.PlayersLeft, second.EnemiesLeft));
        // Attacks and deaths must appear, or equal dumps could come from fighters standing idle.
        Assert.Contains(first.Dumps, d => d.Contains("\"state\":\"attacking\""));
        Assert.Contains(first.Dumps, d => d.Contains("\"state\":\"dying\"") || d == "gone");

        var other = Fight(seed: 8);
        Assert.NotEqual(first.Dumps, other.Dumps);
    }
}
