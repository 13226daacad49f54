using System.Globalization;
using System.Text.Json.Nodes;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;

namespace Skyrise.Simulation;

/// <summary>
/// What the bot sees at one look: the scene, the visible buttons, the balances, the floors, the fighters
/// and the inventory, as a player would see them on screen, in the state dump's own terms. Read from a
/// running game it reads only the parts a step asks for, when it first asks, as the dump sections' typed
/// facts, without building their JSON: the dump cost more than the game's own frames.
/// </summary>
public sealed class BotView
{
    private readonly ILookSource source;
    private readonly Func<bool>? stillCurrent;

    // Each part of the look, read at the first question about it (the look after an action asks few).
    private Dictionary<string, bool>? buttons;
    private Part<BalancesFacts> balances;
    private Part<StreetFacts> street;
    private Part<IReadOnlyList<FloorFacts>> floorFacts;
    private Part<NextStreetFacts> nextStreet;
    private Part<IReadOnlyList<OwnedFighterFacts>> fighterFacts;
    private Part<IReadOnlyList<InventoryStackFacts>> stacks;
    private Part<LadderFacts> ladder;
    private Part<ExpeditionsFacts> expeditions;
    private Part<BattleFacts?> battle;
    private Part<IReadOnlyList<OfferButtonFacts>> offerButtons;
    private Part<bool> offerAskOpen;
    private Part<QuestFacts> quest;
    private Part<TutorialNext?> tutorialNext;
    private List<FloorView>? floors;
    private List<FighterView>? fighters;
    private Dictionary<string, int>? items;
    private double? coins;

    /// <summary>A view of a dump already taken (tests, a saved dump).</summary>
    public BotView(JsonObject dump)
    {
        var look = new DumpLook(dump);
        Scene = look.Scene;
        BuildIndex = look.BuildIndex;
        Frame = look.Frame;
        source = look;
    }

    private BotView(GameHost host)
    {
        var scene = host.Engine.Scenes.Active;
        Scene = scene?.Name ?? "";
        BuildIndex = scene?.BuildIndex ?? -1;
        Frame = host.Engine.Time.FrameCount;
        source = new LiveLook(host);
        var frame = Frame;
        stillCurrent = () => host.Engine.Time.FrameCount == frame;
    }

    /// <summary>True while the game has not moved on since this look (always for a dump already taken).</summary>
    public bool IsCurrent => stillCurrent?.Invoke() ?? true;

    /// <summary>A look at the running game now; its parts must be read before the game moves on.</summary>
    public static BotView Of(GameHost host) => new(host);

    public string Scene { get; }
    public int BuildIndex { get; }

    /// <summary>The game's frame count at this look: actions that may be done once a look name it.</summary>
    public long Frame { get; }

    /// <summary>The street the player is on, 1 to 5; 0 outside the streets (start, battle, the map).</summary>
    public int Street => BuildIndex is >= 2 and <= 6 ? BuildIndex - 1 : 0;

    // Asked by several steps at a look; its text is worked out once.
    public double Coins => coins ??= Shown(Balances.Coins);
    public int Runes => Balances.Runes;
    public int Gems => Balances.Gems;
    public double IncomePerSecond => Shown(street.Get(this, "the street's totals", static s => s.Street()).IncomeInSec);

    public List<FloorView> Floors => floors ??= FloorFacts.Select(f => new FloorView(f)).ToList();
    public List<FighterView> Fighters => fighters ??= FighterFacts.Select(f => new FighterView(f)).ToList();

    /// <summary>The items held, by name, with the count of all their stacks.</summary>
    public Dictionary<string, int> Items
    {
        get
        {
            if (items != null) return items;
            items = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var s in Stacks)
                if (s.Item is { } item) items[item] = items.GetValueOrDefault(item) + s.Count;
            return items;
        }
    }

    public int FloorsCaptured => FloorFacts.Count(f => f.Captured);

    /// <summary>The levels of all the street's buildings together.</summary>
    public int BuildingLevels => FloorFacts.Sum(f => f.Level);

    public int FightersOwned => FighterFacts.Count;
    public int FightersPlaced => FighterFacts.Count(f => f.Floor is not null);

    /// <summary>The levels of all owned fighters together.</summary>
    public int FighterLevels => FighterFacts.Sum(f => f.Level);

    /// <summary>How many items are held, all stacks together.</summary>
    public int ItemCount => Stacks.Where(s => s.Item is not null).Sum(s => s.Count);

    /// <summary>Whether the next-street sign stands on this street.</summary>
    public bool NextStreetShown => NextStreet.MarkerShown;

    /// <summary>What the move to the next street costs; 0 when no street is loaded.</summary>
    public double NextStreetPrice => NextStreet.Price is { } price ? Shown(price) : 0;

    public bool NextStreetPanelOpen => NextStreet.PanelOpen;

    public bool LadderOpen => Ladder.Open;
    public int LadderStage => Ladder.CurStage;
    public double RunesVault => Shown(Ladder.RunesVault);
    public double MaxRunesVault => Shown(Ladder.MaxRunesVault);

    public bool ExpeditionsUnlocked => Expeditions.Unlocked;
    public bool SlotPanelOpen => Expeditions.SlotPanelOpen;

    /// <summary>The expedition slot whose panel shows (0 when no expeditions are loaded).</summary>
    public int ShownSlot => Expeditions.ShownSlot ?? 0;

    public IReadOnlyList<ExpeditionSlotFacts> ExpeditionSlots => Expeditions.Slots;

    /// <summary>The fighters away on expeditions.</summary>
    public IReadOnlyList<int> Away => Expeditions.Away;

    /// <summary>True while a battle's fight runs.</summary>
    public bool Fighting => Battle is { IsFight: true };

    /// <summary>The battle's game speed; 0 outside a battle.</summary>
    public double BattleSpeed => Battle is { } b ? Shown(b.Speed) : 0;

    public IReadOnlyList<OfferButtonFacts> OfferButtons => offerButtons.Get(this, "the offers", static s => s.OfferButtons());
    public bool OfferAskOpen => offerAskOpen.Get(this, "the offers", static s => s.OfferAskOpen());

    public bool QuestWindowOpen => Quest.WindowOpen;
    public bool QuestCollectable => Quest.Collectable;

    /// <summary>What the tutorial waits for next, or null when it waits for nothing.</summary>
    public TutorialNext? TutorialNext => tutorialNext.Get(this, "the tutorial", static s => s.TutorialNext());

    /// <summary>True when a button with this path is on screen (pressable or not).</summary>
    public bool Shows(string path) => Buttons.ContainsKey(path);

    /// <summary>True when a button with this path is on screen and can be pressed.</summary>
    public bool CanPress(string path) => Buttons.TryGetValue(path, out var on) && on;

    /// <summary>The visible buttons whose path starts with <paramref name="prefix"/>, in screen order.</summary>
    public IEnumerable<string> ButtonsUnder(string prefix) => Buttons.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The first visible button under <paramref name="prefix"/> whose path ends with "/" + <paramref name="name"/>; pressable ones only unless told.</summary>
    public string? Find(string prefix, string name, bool pressable = true) =>
        ButtonsUnder(prefix).FirstOrDefault(p => p.EndsWith("/" + name, StringComparison.Ordinal) && (!pressable || CanPress(p)));

    private BalancesFacts Balances => balances.Get(this, "the balances", static s => s.Balances());
    private IReadOnlyList<FloorFacts> FloorFacts => floorFacts.Get(this, "the floors", static s => s.Floors());
    private NextStreetFacts NextStreet => nextStreet.Get(this, "the next street", static s => s.NextStreet());
    private IReadOnlyList<OwnedFighterFacts> FighterFacts => fighterFacts.Get(this, "the fighters", static s => s.Fighters());
    private IReadOnlyList<InventoryStackFacts> Stacks => stacks.Get(this, "the inventory", static s => s.Stacks());
    private LadderFacts Ladder => ladder.Get(this, "the ladder", static s => s.Ladder());
    private ExpeditionsFacts Expeditions => expeditions.Get(this, "the expeditions", static s => s.Expeditions());
    private BattleFacts? Battle => battle.Get(this, "the battle", static s => s.Battle());
    private QuestFacts Quest => quest.Get(this, "the quest", static s => s.Quest());

    /// <summary>The visible buttons by path, read at the first question about them.</summary>
    private Dictionary<string, bool> Buttons
    {
        get
        {
            if (buttons != null) return buttons;
            StillCurrent("the buttons");
            var listed = source.Buttons();
            buttons = new Dictionary<string, bool>(listed.TryGetNonEnumeratedCount(out var count) ? count : 0, StringComparer.Ordinal);
            foreach (var (path, interactable) in listed) buttons[path] = interactable;
            return buttons;
        }
    }

    private void StillCurrent(string what)
    {
        // A part read after the game moved on would mix two moments into one look.
        if (stillCurrent != null && !stillCurrent())
            throw new InvalidOperationException($"The bot read {what} of a look after the game had moved on.");
    }

    /// <summary>One part of the look, read from the source at the first question about it.</summary>
    private struct Part<T>
    {
        private bool read;
        private T value;

        public T Get(BotView view, string what, Func<ILookSource, T> fetch)
        {
            if (read) return value;
            view.StillCurrent(what);
            value = fetch(view.source);
            read = true;
            return value;
        }
    }

    /// <summary>
    /// A single precision figure as the dump writes it and the game shows it: by its shortest text, not
    /// widened bit for bit, so the bot's sums and comparisons see the numbers a dump would give.
    /// </summary>
    internal static double Shown(float value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        return double.Parse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    internal static double Number(JsonNode? node)
    {
        if (node is not JsonValue value) return 0;
        if (value.TryGetValue<bool>(out var flag)) return flag ? 1 : 0;
        // A number is read as the dump writes it: a single precision one by its shortest text, as the game
        // shows it, not widened bit for bit. The common kinds skip writing the JSON text to read it back.
        if (value.TryGetValue<int>(out var whole)) return whole;
        if (value.TryGetValue<long>(out var big)) return big;
        if (value.TryGetValue<double>(out var wide)) return wide;
        if (value.TryGetValue<float>(out var single)) return Shown(single);
        return double.TryParse(value.ToJsonString().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;
    }
}

/// <summary>One floor of the street as the dump shows it.</summary>
public sealed class FloorView(FloorFacts facts)
{
    public int Id => facts.Id;
    public bool Captured => facts.Captured;
    public bool Shown => facts.Shown;
    public int Level => facts.Level;
    // Each worked out from its text at the first question (the next floor's price is asked by several steps).
    private double? pile, price, upgradePrice, incomePerSecond;

    public double Pile => pile ??= BotView.Shown(facts.Pile);
    public double Price => price ??= BotView.Shown(facts.Price);
    public double UpgradePrice => upgradePrice ??= BotView.Shown(facts.UpgradePrice);
    public double IncomePerSecond => incomePerSecond ??= BotView.Shown(facts.IncomePerSecond);
    public int Fighter => facts.Fighter;
    public string Type => facts.Type ?? "";
    public bool Auto => facts.Auto;
    public bool HasFighter => Fighter is >= 0 and < 16;
}

/// <summary>One owned fighter as the dump shows it.</summary>
public sealed class FighterView(OwnedFighterFacts facts)
{
    public int Id => facts.Id;
    public string Type => facts.Type ?? "";
    private double? multiplier;

    public double Multiplier => multiplier ??= BotView.Shown(facts.Multiplier);
    public int Level => facts.Level;
    public int MaxLevel => facts.MaxLevel;
    public int Stars => facts.Stars;
    public int UpgradeCost => facts.UpgradeCost;
    public bool Placed => facts.Floor is not null;
}
