/*
 * Answers a look's questions from a state dump held as JSON, where LiveLook answers the same ones
 * from the running game. Each member picks its section by name when it is called and keeps nothing
 * for the next call. Field and Objects walk the JSON without failing on a missing or differently
 * shaped node, and Flag, Whole, Single and Text convert the leaves. The property names must match
 * those the dump sections write, because a misspelt one reads as an empty value instead of raising
 * an error.
 */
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
    public string Scene => Text(Field(dump["scene"], "name")) ?? "";
    public int BuildIndex => Whole(Field(dump["scene"], "buildIndex"));
    public long Frame => (long)BotView.Number(dump["frame"]);

    /// <summary>
    /// An entry without a text path is dropped, since nothing could name that button. The array's
    /// order is kept, as the interface promises drawing order.
    /// </summary>
    public IEnumerable<(string Path, bool Interactable)> Buttons() =>
        Objects(dump["buttons"], b => (Path: Text(b["path"]), Interactable: Flag(b["interactable"])))
            .Where(b => b.Path != null).Select(b => (b.Path!, b.Interactable));

    public BalancesFacts Balances()
    {
        // May be null when the dump has no such section; Field then passes null on for each
        // figure.
        var b = dump["balances"];
        return new BalancesFacts(Single(Field(b, "coins")), Whole(Field(b, "runes")), Whole(Field(b, "gems")));
    }

    public StreetFacts Street()
    {
        // Street, Floors and NextStreet all read this one section, so renaming it affects the
        // three of them.
        var f = dump["floors"];
        return new StreetFacts(Flag(Field(f, "present")), Single(Field(f, "incomeInSec")), Single(Field(f, "incomeInSecWAuto")), Flag(Field(f, "doubler")),
            Single(Field(f, "levelFactor")), Flag(Field(f, "aboutBuildingOpen")), Flag(Field(f, "offlineIncomeOpen")));
    }

    public IReadOnlyList<FloorFacts> Floors() => Objects(Field(dump["floors"], "floors"), o => new FloorFacts(
        Whole(o["id"]), Flag(o["captured"]), Flag(o["shown"]), Whole(o["level"]), Whole(o["nextLevel"]), BotView.Number(o["meter"]),
        Single(o["pile"]), Single(o["incomePerSecond"]), Single(o["incomePerCycle"]), Single(o["cycle"]), Text(o["type"]) ?? "",
        Whole(o["fighter"]), Flag(o["auto"]), Single(o["price"]), Single(o["upgradePrice"])));

    public NextStreetFacts NextStreet()
    {
        var n = Field(dump["floors"], "nextStreet");
        // A missing price stays null and so differs from a price of 0. A JSON null counts as
        // missing too, because JsonObject hands it back as a C# null.
        return new NextStreetFacts(Flag(Field(n, "markerShown")), Field(n, "price") is { } price ? Single(price) : null, Flag(Field(n, "panelOpen")));
    }

    /// <summary>
    /// cdminus and floor stay null when absent; reading them through Single or Whole alone would
    /// turn "none" into a number.
    /// </summary>
    public IReadOnlyList<OwnedFighterFacts> Fighters() => Objects(Field(dump["fighters"], "owned"), o => new OwnedFighterFacts(
        Whole(o["id"]), Text(o["type"]) ?? "", Whole(o["level"]), Whole(o["maxLevel"]), Whole(o["stars"]), Single(o["multiplier"]),
        o["cdminus"] is { } cd ? Single(cd) : null, Whole(o["upgradeCost"]), Whole(o["battleSkill"]), o["floor"] is { } floor ? Whole(floor) : null));

    /// <summary>
    /// The size is matched by its enum name, case included. A missing or unknown name gives the
    /// enum's zero value.
    /// </summary>
    public IReadOnlyList<InventoryStackFacts> Stacks() => Objects(Field(dump["inventory"], "stacks"), o => new InventoryStackFacts(
        Text(o["item"])!, Whole(o["count"]), Enum.TryParse<InventoryEnum>(Text(o["size"]), out var size) ? size : default));

    public LadderFacts Ladder()
    {
        var l = dump["ladder"];
        return new LadderFacts(Flag(Field(l, "present")), Whole(Field(l, "curStage")), Single(Field(l, "runesVault")), Single(Field(l, "maxRunesVault")),
            Single(Field(l, "runesInSec")), Whole(Field(l, "nextBattleReward")), Flag(Field(l, "open")));
    }

    public ExpeditionsFacts Expeditions()
    {
        var e = dump["expeditions"];
        var away = new List<int>();
        // This list holds plain numbers, which Objects would skip, so it is walked by hand.
        if (Field(e, "away") is JsonArray list)
            foreach (var a in list) away.Add(Whole(a));
        var slots = Objects(Field(e, "slots"), o => new ExpeditionSlotFacts(
            Whole(o["slot"]), Flag(o["open"]), Flag(o["bought"]), o["fighter"] is { } fighter ? Whole(fighter) : null, Whole(o["difficulty"]),
            BotView.Number(o["secondsLeft"]), Whole(o["skipPrice"]), Flag(o["playing"])));
        // shownSlot stays null when absent, so that no slot shown is not mistaken for slot 0.
        return new ExpeditionsFacts(Flag(Field(e, "present")), Flag(Field(e, "unlocked")), away, Field(e, "shownSlot") is { } shown ? Whole(shown) : null,
            Flag(Field(e, "slotPanelOpen")), Flag(Field(e, "popupOpen")), slots);
    }

    public BattleFacts? Battle()
    {
        // Null tells the caller that there is no battle, which a record full of zeros could not.
        // Past this test b is an object and can be indexed directly.
        if (dump["battle"] is not JsonObject b) return null;
        return new BattleFacts(Flag(b["isGame"]), Flag(b["isFight"]), Flag(b["winPlayer"]), Flag(b["winEnemy"]), Whole(b["playerAlive"]),
            Whole(b["enemyAlive"]), Single(b["speed"]), Whole(b["chosenLane"]));
    }

    /// <summary>
    /// The name falls back to empty text, while a missing path stays null.
    /// </summary>
    public IReadOnlyList<OfferButtonFacts> OfferButtons() => Objects(Field(dump["offers"], "buttons"), o => new OfferButtonFacts(
        Text(o["name"]) ?? "", Text(o["path"]), Flag(o["shown"]), BotView.Number(o["cooldown"]), Single(o["offer"])));

    public bool OfferAskOpen() => Flag(Field(dump["offers"], "askOpen"));

    public QuestFacts Quest()
    {
        var q = dump["quest"];
        return new QuestFacts(Flag(Field(q, "present")), Whole(Field(q, "id")), Flag(Field(q, "shown")), Single(Field(q, "progress")), Single(Field(q, "target")),
            Flag(Field(q, "paid")), Flag(Field(q, "collectable")), Flag(Field(q, "windowOpen")));
    }

    /// <summary>
    /// Without a next object the result is null, not a step with empty texts; target alone may be
    /// null inside a step.
    /// </summary>
    public TutorialNext? TutorialNext() =>
        Field(dump["tutorial"], "next") is JsonObject n ? new TutorialNext(Text(n["kind"]) ?? "", Text(n["target"]), Text(n["why"]) ?? "") : null;

    /// <summary>
    /// Elements that are not objects are skipped, so the result can be shorter than the array:
    /// [{...}, null, 3] gives one entry. A node that is not an array gives an empty list.
    /// </summary>
    private static List<T> Objects<T>(JsonNode? node, Func<JsonObject, T> read)
    {
        var list = new List<T>();
        if (node is JsonArray array)
            foreach (var e in array)
                if (e is JsonObject o) list.Add(read(o));
        return list;
    }

    /// <summary>The named property of an object; null when there is no such object (a value, a list, nothing).</summary>
    private static JsonNode? Field(JsonNode? node, string name) => node is JsonObject o ? o[name] : null;

    /// <summary>
    /// Flags go through the same number reading as the figures, and whatever comes out above zero
    /// is true.
    /// </summary>
    private static bool Flag(JsonNode? node) => BotView.Number(node) > 0;
    /// <summary>
    /// The cast cuts the fraction off towards zero, so 2.9 reads as 2.
    /// </summary>
    private static int Whole(JsonNode? node) => (int)BotView.Number(node);

    // The dump wrote these from single precision values; its text gives them back exactly.
    private static float Single(JsonNode? node) => (float)BotView.Number(node);

    /// <summary>
    /// TryGetValue gives null for a number or flag where text was expected, instead of throwing;
    /// each caller decides whether null becomes empty text.
    /// </summary>
    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
