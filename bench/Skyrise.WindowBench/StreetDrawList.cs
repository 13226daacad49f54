using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.WindowBench;

/// <summary>
/// The game's own drawing of the test-mode street with its first four floors captured: the game booted
/// with a fixed clock and seed, measured with the window's font, run until the street is up and settled,
/// and its draw list taken.
/// </summary>
internal static class StreetDrawList
{
    public const int Floors = 4;

    public static GameHost Boot(ITextMeasurer measurer, Func<double>? realTime = null)
    {
        var host = new GameHost(new GameHostOptions
        {
            Seed = 1,
            ClockStart = 1_700_000_000,
            TestMode = true,
            Log = new MemoryLog(),
            TextMeasurer = measurer,
            RealTimeSource = realTime,
        });
        CaptureFloors();
        host.Boot();
        return host;
    }

    /// <summary>Boots and runs headless until the street is up and settled.</summary>
    public static GameHost BootSettled(ITextMeasurer measurer)
    {
        var host = Boot(measurer);
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex >= 2, 30);
        // Panels pop in and meters start: let the street settle.
        host.Wait(3);
        return host;
    }

    private static void CaptureFloors()
    {
        for (var floor = 0; floor < Floors; floor++) GameGPS.SetBool(ProfileKeys.BuildsActive.For(floor), true);
    }

    public static DrawList Capture(GameHost host)
    {
        var list = new DrawList();
        host.Engine.BuildDrawList(list);
        return list;
    }
}
