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
/// of the street's floor panels.
/// </summary>
public sealed class FloorsDumpSection : IStateDumpContributor
{
    public string Section => "floors";

    // The street's sign, looked up once per scene: the sign is built with the street and stays with it,
    // and the dump is read at every look of a bot.
    private Scene? markerScene;
    private NextFloorMarker? marker;

    /// <summary>Whether the street's next-street sign stands, and what moving on costs.</summary>
    private JsonObject NextStreet(GameEngine engine)
    {
        var scene = engine.Scenes.Active;
        if (scene != markerScene || marker is { GameObject.IsDestroyed: true })
        {
            markerScene = scene;
            marker = engine.Find(NextFloorMarker.ObjectName)?.GetComponent<NextFloorMarker>();
        }
        var panel = PanelNextFloor._Init;
        return new JsonObject
        {
            ["markerShown"] = marker is { IsShown: true, GameObject.ActiveInHierarchy: true },
            ["price"] = panel != null && !panel.GameObject.IsDestroyed ? panel.priceNextFloor : null,
            ["panelOpen"] = PanelNextFloor.isOpen,
        };
    }

    public JsonNode Build(GameEngine engine)
    {
        var floors = new JsonArray();
        var work = MobsWork._internal;
        if (work != null && !work.GameObject.IsDestroyed)
            for (var id = 0; id < work.Builds.Count; id++)
            {
                if (work.BuildOf(id) is not { } build) continue;
                var ui = build.GetComponent<BuildUI>();
                floors.Add(new JsonObject
                {
                    ["id"] = id,
                    ["captured"] = MobsWork.BuildsActive[id],
                    ["shown"] = build.GameObject.ActiveInHierarchy,
                    ["level"] = build.lvl,
                    ["nextLevel"] = build.nextLvl,
                    ["meter"] = Math.Round(ui?.Meter ?? 0f, 4),
                    ["pile"] = ui?.incomeBuilding ?? 0f,
                    ["incomePerSecond"] = build.incomeInSec,
                    ["incomePerCycle"] = build.startIncomeBuilding,
                    ["cycle"] = build.timerMoney,
                    ["type"] = build.type,
                    ["fighter"] = build.idWhoAppoint,
                    ["auto"] = build.isAuto,
                    ["price"] = MobsWork.buyFloorPrice[id],
                    ["upgradePrice"] = build.priceUpgrade,
                });
            }
        return new JsonObject
        {
            ["present"] = work != null,
            ["incomeInSec"] = MobsWork.IncomeInSec,
            ["incomeInSecWAuto"] = MobsWork.IncomeInSecWAuto,
            ["doubler"] = MobsWork.doubler,
            ["levelFactor"] = MobsWork.levelFactor,
            ["aboutBuildingOpen"] = PanelAboutBuilding.isOpen,
            ["offlineIncomeOpen"] = PanelOfflineIncome.isOpen,
            ["nextStreet"] = NextStreet(engine),
            ["floors"] = floors,
        };
    }
}
