using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

/// <summary>
/// Boots a street scene straight away (no start scene), after a test has written the profile values it
/// needs; the street then starts as it would on a saved game.
/// </summary>
internal static class StreetHost
{
    public static GameHost Boot(int buildIndex, Action? profile = null, bool tutorialOver = true, string language = "en")
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), BootScene = buildIndex, Language = language });
        TutorialScript.isTutOver = tutorialOver;
        profile?.Invoke();
        host.Boot();
        host.Frames(3);
        return host;
    }

    public static void Capture(int floor) => GameGPS.SetBool(ProfileKeys.BuildsActive.For(floor), true);

    /// <summary>Puts fighter <paramref name="fighter"/> on the floor, as the fighter choice would have stored it.</summary>
    public static void Appoint(int floor, int fighter, bool auto)
    {
        GameGPS.SetInt(ProfileKeys.IdWhoAppoint.For(floor), fighter);
        GameGPS.SetBool(ProfileKeys.IsAuto.For(floor), auto);
    }

    public static BuildScript Building(this GameHost host, int floor) => host.Engine.Require("Build" + floor).RequireComponent<BuildScript>();
    public static BuildUI Display(this GameHost host, int floor) => host.Engine.Require("Build" + floor).RequireComponent<BuildUI>();
    public static PanelAboutBuilding AboutPanel(this GameHost host) => host.Engine.Require(PanelAboutBuilding.ObjectName).RequireComponent<PanelAboutBuilding>();

    public static bool IsShown(this GameHost host, string path) => UiQuery.Find(host.Engine, path) is { } obj && UiQuery.IsVisible(obj);
}
