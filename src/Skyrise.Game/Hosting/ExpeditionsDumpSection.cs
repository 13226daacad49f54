using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Expeditions;

namespace Skyrise.Game.Hosting;

/// <summary>
/// The dump's "expeditions": whether they are unlocked, the roster of fighters away, the shown slot,
/// and per slot whether it is open or bought, its fighter, difficulty, seconds left, skip price and run.
/// </summary>
public sealed class ExpeditionsDumpSection : IStateDumpContributor
{
    public string Section => "expeditions";

    public JsonNode Build(GameEngine engine)
    {
        var exp = ExpeditionsScript.instance;
        var live = exp != null && !exp.GameObject.IsDestroyed;
        var slots = new JsonArray();
        if (exp != null && live)
            for (var i = 0; i < ExpeditionsScript.SlotCount; i++)
                slots.Add(new JsonObject
                {
                    ["slot"] = i,
                    ["open"] = exp.isOpenSlot[i],
                    ["bought"] = exp.isBoughtSlot[i],
                    ["fighter"] = exp.playExpedition[i] || exp.isAppoint[i] ? exp.idAppoint[i] : null,
                    ["difficulty"] = exp.chooseDiff[i],
                    ["secondsLeft"] = Math.Round(Math.Max(exp.curExpeditiontime[i], 0f), 2),
                    ["skipPrice"] = exp.SkipPriceOf(i),
                    ["playing"] = exp.playExpedition[i],
                    ["label"] = exp.SlotLabel(i),
                });
        return new JsonObject
        {
            ["present"] = live,
            ["unlocked"] = ExpeditionsScript.isActiveExpeditionPanel,
            ["away"] = new JsonArray((exp?.idAppointList ?? []).Select(id => (JsonNode?)id).ToArray()),
            ["shownSlot"] = live ? exp!._idSlot : null,
            ["slotPanelOpen"] = live && exp!.SlotPanelOpen,
            ["popupOpen"] = PopUpExpedition.isOpen,
            ["slots"] = slots,
        };
    }
}
