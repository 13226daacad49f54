/*
 * Checks that the moving scenery of a street is decoration only, and that it starts over with each
 * street. The first test plays the same street with the scenery off and on and compares the saved
 * state and the next random number. The second compares the scenery timers of a freshly booted
 * street with those found after coming from another street.
 */
using Skyrise.Game.Hosting;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Presentation;

[Collection(GameStaticsCollection.Name)]
public class StreetAmbienceTests
{
    private static StreetAmbience Ambience(GameHost host) => host.Engine.Require("StreetAmbience").RequireComponent<StreetAmbience>();

    [Fact]
    public void The_living_street_moves_and_changes_nothing_of_the_game()
    {
        static (string Game, int NextDraw) Play(bool alive)
        {
            var host = StreetHost.Boot(2, () =>
            {
                StreetHost.Capture(0);
                StreetHost.Appoint(0, 0, auto: true);
            });
            var ambience = Ambience(host);
            ambience.Enabled = alive;
            var cloud = ambience.clouds[0].Transform.LocalPosition;
            var moved = 0;
            for (var i = 0; i < 40; i++)
            {
                host.Wait(0.5);
                // The highest count over 20 seconds is kept, because whether something is moving
                // at one given sample is left to chance.
                moved = Math.Max(moved, ambience.MovingCount);
            }
            Assert.Equal(alive, ambience.clouds[0].Transform.LocalPosition != cloud);
            Assert.Equal(alive, moved > 0);
            var dump = host.DumpState();
            var game = dump["balances"]!.ToJsonString() + dump["profile"]!.ToJsonString() + dump["floors"]!.ToJsonString();
            // Drawn last, so any number the scenery took from the game's random source during play
            // would change this one.
            return (game, host.Engine.Random.Range(0, 1_000_000));
        }

        var still = Play(alive: false);
        var alive = Play(alive: true);
        Assert.Equal(still.Game, alive.Game);
        Assert.Equal(still.NextDraw, alive.NextDraw);
    }

    [Fact]
    public void Every_street_starts_its_scenery_afresh()
    {
        var fresh = StreetHost.Boot(3);
        var firstTimers = Ambience(fresh).Timers;

        var host = BattleHost.Boot();
        BattleHost.GoToStreet(host, 2);
        host.Wait(12);
        // Makes sure the timers have moved away from their starting values, without which the
        // reset below would prove nothing.
        Assert.NotEqual(firstTimers, Ambience(host).Timers);
        BattleHost.GoToStreet(host, 3);
        var ambience = Ambience(host);
        Assert.Equal(0, ambience.MovingCount);
        var (bird, walker) = ambience.Timers;
        // The tolerance of 0.1 leaves room for the few frames that may pass between the start of a
        // street and this reading.
        Assert.InRange(MathF.Abs(firstTimers.Bird - bird), 0f, 0.1f);
        Assert.InRange(MathF.Abs(firstTimers.Walker - walker), 0f, 0.1f);
    }
}
