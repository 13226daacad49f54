using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Game.Hosting;

/// <summary>
/// The dump's "floors": the street's totals and, per floor of the street, whether it is captured and
/// shown, its level, meter, pile, income per second, fighter type, fighter and automatic collection, and the open flags
/// of the street's floor panels. A reader that needs only some of it (a bot's look) takes the typed parts.
/// </summary>
public sealed class FloorsDumpSection : IStateDumpContributor
{
    public string Section => "floors";

    // The street's sign, looked up once per scene: the sign is built with the street and stays with it,
    // and the dump is read at every look of a bot.
    private Scene? markerScene;
    private NextFloorMarker? marker;

    /// <summary>Whether the street's next-street sign stands, and what moving on costs.</summary>
    public NextStreetFacts NextStreet(GameEngine engine)
    {
        var scene = engine.Scenes.Active;
        if (scene != markerScene || marker is { GameObject.IsDestroyed: true })
        {
            markerScene = scene;
            marker = engine.Find(NextFloorMarker.ObjectName)?.GetComponent<NextFloorMarker>();
        }
        var panel = PanelNextFloor._Init;
        return new NextStreetFacts(
            marker is { IsShown: true, GameObject.ActiveInHierarchy: true },
            panel != null && !panel.GameObject.IsDestroyed ? panel.priceNextFloor : null,
            PanelNextFloor.isOpen);
    }

    public static StreetFacts Street() => new(
        MobsWork._internal != null, MobsWork.IncomeInSec, MobsWork.IncomeInSecWAuto, MobsWork.doubler, MobsWork.levelFactor,
        PanelAboutBuilding.isOpen, PanelOfflineIncome.isOpen);

    /// <summary>The street's floors in id order; none outside a street.</summary>
    public static List<FloorFacts> Floors()
    {
        var work = MobsWork._internal;
        if (work == null || work.GameObject.IsDestroyed) return [];
        var floors = new List<FloorFacts>(work.Builds.Count);
        for (var id = 0; id < work.Builds.Count; id++)
        {
            if (work.BuildOf(id) is not { } build) continue;
            var ui = build.GetComponent<BuildUI>();
            floors.Add(new FloorFacts(
                id, MobsWork.BuildsActive[id], build.GameObject.ActiveInHierarchy, build.lvl, build.nextLvl,
                Math.Round(ui?.Meter ?? 0f, 4), ui?.incomeBuilding ?? 0f, build.incomeInSec, build.startIncomeBuilding,
                build.timerMoney, build.type, build.idWhoAppoint, build.isAuto, MobsWork.buyFloorPrice[id], build.priceUpgrade));
        }
        return floors;
    }

    public JsonNode Build(GameEngine engine)
    {
        var floors = new JsonArray();
        foreach (var floor in Floors())
            floors.Add(new JsonObject
            {
                ["id"] = floor.Id,
                ["captured"] = floor.Captured,
                ["shown"] = floor.Shown,
                ["level"] = floor.Level,
                ["nextLevel"] = floor.NextLevel,
                ["meter"] = floor.Meter,
                ["pile"] = floor.Pile,
                ["incomePerSecond"] = floor.IncomePerSecond,
                ["incomePerCycle"] = floor.IncomePerCycle,
                ["cycle"] = floor.Cycle,
                ["type"] = floor.Type,
                ["fighter"] = floor.Fighter,
                ["auto"] = floor.Auto,
                ["price"] = floor.Price,
                ["upgradePrice"] = floor.UpgradePrice,
            });
        var street = Street();
        var next = NextStreet(engine);
        return new JsonObject
        {
            ["present"] = street.Present,
            ["incomeInSec"] = street.IncomeInSec,
            ["incomeInSecWAuto"] = street.IncomeInSecWAuto,
            ["doubler"] = street.Doubler,
            ["levelFactor"] = street.LevelFactor,
            ["aboutBuildingOpen"] = street.AboutBuildingOpen,
            ["offlineIncomeOpen"] = street.OfflineIncomeOpen,
            ["nextStreet"] = new JsonObject
            {
                ["markerShown"] = next.MarkerShown,
                ["price"] = next.Price,
                ["panelOpen"] = next.PanelOpen,
            },
            ["floors"] = floors,
        };
    }
}
