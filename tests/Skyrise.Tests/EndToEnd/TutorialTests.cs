using Skyrise.Engine.Platform;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Tests.EndToEnd;

[Collection(GameStaticsCollection.Name)]
public class TutorialTests
{
    [Fact]
    public void Explore()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-tut-");
        try
        {
            var host = new GameHost(new GameHostOptions { DataDirectory = data.FullName, Seed = 3, ClockStart = 1_700_000_000, Log = new MemoryLog(), TutorialStandIn = false }).Boot();
            host.WaitUntil(() => host.Engine.Scenes.Active?.Name == "Street", 10);
            host.Wait(0.5);
            var trace = TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["isTutOver"]!, 150);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
