using System.Text.Json.Nodes;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;

namespace Skyrise.Simulation;

/// <summary>
/// A look at a dump already taken (tests, a saved dump): each part is read back from the section's JSON
/// into the facts it was written from; a missing or odd value reads as the game's empty one (0, false, none).
/// </summary>
internal sealed class DumpLook(JsonObject dump) : ILookSource
{
    public IEnumerable<(string Path, bool Interactable)> Buttons() => dump["buttons"] is JsonArray list
        ? list.Where(b => b?["path"] is JsonValue).Select(b => (b!["path"]!.GetValue<string>(), b["interactable"]?.GetValue<bool>() ?? false))
        : [];

    public BalancesFacts Balances()
    {
        var b = dump["balances"];
        return new BalancesFacts(Single(b?["coins"]), Whole(b?["runes"]), Whole(b?["gems"]));
    }

    public StreetFacts Street()
    {
        var f = dump["floors"];
        return new StreetFacts(Flag(f?["present"]), Single(f?["incomeInSec"]), Single(f?["incomeInSecWAuto"]), Flag(f?["doubler"]),
            Single(f?["levelFactor"]), Flag(f?["aboutBuildingOpen"]), Flag(f?["offlineIncomeOpen"]));
    }

    public IReadOnlyList<FloorFacts> Floors() => Objects(dump["floors"]?["floors"], o => new FloorFacts(
        Whole(o["id"]), Flag(o["captured"]), Flag(o["shown"]), Whole(o["level"]), Whole(o["nextLevel"]), BotView.Number(o["meter"]),
        Single(o["pile"]), Single(o["incomePerSecond"]), Single(o["incomePerCycle"]), Single(o["cycle"]), Text(o["type"]) ?? "",
        Whole(o["fighter"]), Flag(o["auto"]), Single(o["price"]), Single(o["upgradePrice"])));

    public NextStreetFacts NextStreet()
    {
        var n = dump["floors"]?["nextStreet"];
        return new NextStreetFacts(Flag(n?["markerShown"]), n?["price"] is { } price ? Single(price) : null, Flag(n?["panelOpen"]));
    }

    public IReadOnlyList<OwnedFighterFacts> Fighters() => Objects(dump["fighters"]?["owned"], o => new OwnedFighterFacts(
        Whole(o["id"]), Text(o["type"]) ?? "", Whole(o["level"]), Whole(o["maxLevel"]), Whole(o["stars"]), Single(o["multiplier"]),
        o["cdminus"] is { } cd ? Single(cd) : null, Whole(o["upgradeCost"]), Whole(o["battleSkill"]), o["floor"] is { } floor ? Whole(floor) : null));

    public IReadOnlyList<InventoryStackFacts> Stacks() => Objects(dump["inventory"]?["stacks"], o => new InventoryStackFacts(
        Text(o["item"])!, Whole(o["count"]), Enum.TryParse<InventoryEnum>(Text(o["size"]), out var size) ? size : default));

    public LadderFacts Ladder()
    {
        var l = dump["ladder"];
        return new LadderFacts(Flag(l?["present"]), Whole(l?["curStage"]), Single(l?["runesVault"]), Single(l?["maxRunesVault"]),
            Single(l?["runesInSec"]), Whole(l?["nextBattleReward"]), Flag(l?["open"]));
    }

    public ExpeditionsFacts Expeditions()
    {
        var e = dump["expeditions"];
        var away = new List<int>();
        if (e?["away"] is JsonArray list)
            foreach (var a in list) away.Add(Whole(a));
        var slots = Objects(e?["slots"], o => new ExpeditionSlotFacts(
            Whole(o["slot"]), Flag(o["open"]), Flag(o["bought"]), o["fighter"] is { } fighter ? Whole(fighter) : null, Whole(o["difficulty"]),
            BotView.Number(o["secondsLeft"]), Whole(o["skipPrice"]), Flag(o["playing"])));
        return new ExpeditionsFacts(Flag(e?["present"]), Flag(e?["unlocked"]), away, e?["shownSlot"] is { } shown ? Whole(shown) : null,
            Flag(e?["slotPanelOpen"]), Flag(e?["popupOpen"]), slots);
    }

    public BattleFacts? Battle()
    {
        if (dump["battle"] is not JsonObject b) return null;
        return new BattleFacts(Flag(b["isGame"]), Flag(b["isFight"]), Flag(b["winPlayer"]), Flag(b["winEnemy"]), Whole(b["playerAlive"]),
            Whole(b["enemyAlive"]), Single(b["speed"]), Whole(b["chosenLane"]));
    }

    public IReadOnlyList<OfferButtonFacts> OfferButtons() => Objects(dump["offers"]?["buttons"], o => new OfferButtonFacts(
        Text(o["name"]) ?? "", Text(o["path"]), Flag(o["shown"]), BotView.Number(o["cooldown"]), Single(o["offer"])));

    public bool OfferAskOpen() => Flag(dump["offers"]?["askOpen"]);

    public QuestFacts Quest()
    {
        var q = dump["quest"];
        return new QuestFacts(Flag(q?["present"]), Whole(q?["id"]), Flag(q?["shown"]), Single(q?["progress"]), Single(q?["target"]),
            Flag(q?["paid"]), Flag(q?["collectable"]), Flag(q?["windowOpen"]));
    }

    public TutorialNext? TutorialNext() =>
        dump["tutorial"]?["next"] is JsonObject n ? new TutorialNext(Text(n["kind"]) ?? "", Text(n["target"]), Text(n["why"]) ?? "") : null;

    private static List<T> Objects<T>(JsonNode? node, Func<JsonObject, T> read)
    {
        var list = new List<T>();
        if (node is JsonArray array)
            foreach (var e in array)
                if (e is JsonObject o) list.Add(read(o));
        return list;
    }

    private static bool Flag(JsonNode? node) => BotView.Number(node) > 0;
    private static int Whole(JsonNode? node) => (int)BotView.Number(node);

    // The dump wrote these from single precision values; its text gives them back exactly.
    private static float Single(JsonNode? node) => (float)BotView.Number(node);

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
