/*
 * Reports the expeditions in two steps: Read gathers typed facts from the current
 * ExpeditionsScript and static flags, and Build turns them into JSON. Build goes back to the
 * instance only for slot labels, which the facts do not carry. Without a live instance the section
 * is still written, with "present" false and no slots.
 */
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

    public static ExpeditionsFacts Read()
    {
        var exp = ExpeditionsScript.instance;
        var live = exp != null && !exp.GameObject.IsDestroyed;
        // Stays empty without a live instance. A slot's fighter id is given only while it is
        // playing or appointed, otherwise null. Time below zero counts as 0, and 12.346 seconds
        // becomes 12.35.
        var slots = new List<ExpeditionSlotFacts>();
        if (exp != null && live)
            for (var i = 0; i < ExpeditionsScript.SlotCount; i++)
                slots.Add(new ExpeditionSlotFacts(
                    i, exp.isOpenSlot[i], exp.isBoughtSlot[i], exp.playExpedition[i] || exp.isAppoint[i] ? exp.idAppoint[i] : null,
                    exp.chooseDiff[i], Math.Round(Math.Max(exp.curExpeditiontime[i], 0f), 2), exp.SkipPriceOf(i), exp.playExpedition[i]));
        // The away list is copied, so later changes to it do not reach the facts.
        return new ExpeditionsFacts(
            live, ExpeditionsScript.isActiveExpeditionPanel, (exp?.idAppointList ?? []).ToArray(), live ? exp!._idSlot : null,
            live && exp!.SlotPanelOpen, PopUpExpedition.isOpen, slots);
    }

    public JsonNode Build(GameEngine engine)
    {
        var expeditions = Read();
        var exp = ExpeditionsScript.instance;
        var slots = new JsonArray();
        // The null-forgiving label call holds because Read adds slots only when the instance
        // exists.
        foreach (var slot in expeditions.Slots)
            slots.Add(new JsonObject
            {
                ["slot"] = slot.Slot,
                ["open"] = slot.Open,
                ["bought"] = slot.Bought,
                ["fighter"] = slot.Fighter,
                ["difficulty"] = slot.Difficulty,
                ["secondsLeft"] = slot.SecondsLeft,
                ["skipPrice"] = slot.SkipPrice,
                ["playing"] = slot.Playing,
                ["label"] = exp!.SlotLabel(slot.Slot),
            });
        return new JsonObject
        {
            ["present"] = expeditions.Present,
            ["unlocked"] = expeditions.Unlocked,
            ["away"] = new JsonArray(expeditions.Away.Select(id => (JsonNode?)id).ToArray()),
            ["shownSlot"] = expeditions.ShownSlot,
            ["slotPanelOpen"] = expeditions.SlotPanelOpen,
            ["popupOpen"] = expeditions.PopupOpen,
            ["slots"] = slots,
        };
    }
}
