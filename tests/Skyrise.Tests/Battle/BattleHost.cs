using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Battle;

/// <summary>Boots the real game for the battle tests and moves it to the street a test needs.</summary>
internal static class BattleHost
{
    public static GameHost Boot(bool testMode = true, string language = "en", int seed = 1, bool finishedTutorial = true)
    {
        var host = new GameHost(new GameHostOptions
        {
            Seed = seed, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = testMode, Language = language, FinishedTutorial = finishedTutorial,
        }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(2);
        return host;
    }

    /// <summary>Loads the street of build index <paramref name="street"/> and lets it start.</summary>
    public static void GoToStreet(GameHost host, int street)
    {
        if (host.Engine.Scenes.Active?.BuildIndex != street)
        {
            host.Engine.Scenes.Load(street);
            host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == street, maxSeconds: 5);
        }
        host.Frames(2);
    }
}
