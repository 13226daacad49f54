/*
 * Checks that an expedition keeps running down while the game is closed. A first game sends a
 * fighter out and is told it is quitting, then a second game boots on the same data directory with
 * its clock set 600 seconds later. The expedition's state must come back from that directory, less
 * the time away.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Expeditions;
using Skyrise.Game.Hosting;
using static Skyrise.Tests.Expeditions.ExpeditionHost;

namespace Skyrise.Tests.Expeditions;

[Collection(GameStaticsCollection.Name)]
public class ExpeditionRestartTests
{
    private static GameHost Launch(string data, long clock)
    {
        var host = new GameHost(new GameHostOptions { DataDirectory = data, Seed = 2, ClockStart = clock, Log = new MemoryLog(), TestMode = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 3, 10); // test mode lands on the second street
        // This player has done the expedition tutorial, so the third floor opens the expeditions freely.
        Skyrise.Game.Engagement.TutorialScript.tutExtOver = true;
        // The flag is set both as a static and in the profile, so the second launch can also find
        // it in the saved data.
        Skyrise.Game.State.GameGPS.SetBool(Skyrise.Game.State.ProfileKeys.TutExtOver, true);
        host.Wait(1.2);
        return host;
    }

    [Fact]
    public void Ten_minutes_closed_during_a_fifteen_minute_expedition_leave_five_minutes()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-exp-");
        try
        {
            var first = Launch(data.FullName, 1_700_000_000);
            for (var floor = 0; floor < 3; floor++) first.BuyFloor(floor);
            first.OpenFights();
            first.Send(slot: 0, fighter: 13, difficulty: 1);
            first.Wait(3);
            // Read before quitting, as the baseline that the second game's remaining time is
            // measured against.
            var leftAtQuit = Exp.curExpeditiontime[0];
            first.Engine.NotifyQuitting();
            var quitAt = first.Engine.Clock.UnixTimeSeconds;

            var again = Launch(data.FullName, quitAt + 600);
            Assert.True(ExpeditionsScript.isActiveExpeditionPanel);
            Assert.True(Exp.playExpedition[0]);
            Assert.Equal([13], Exp.idAppointList);
            // 600 s away, and the few seconds the second start has run since.
            Assert.InRange(Exp.curExpeditiontime[0], leftAtQuit - 600 - 5, leftAtQuit - 600 + 1);
            // Medium runs 900 s; about 3 s pass before quitting and 600 s while closed, which
            // leaves roughly 297 s.
            Assert.InRange(Exp.curExpeditiontime[0], 290f, 300f);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
