namespace Skyrise.Game.Catalogue;

/// <summary>
/// The game's numbers, read once from the rules files of one content: fighters, skills, enemies, chests,
/// streets and their floors, expeditions, building levels, the rune ladder, the reward offers, the tutorials, the street quest.
/// Records are read-only; what the game changes while it plays (levels, upgraded powers) lives in the
/// game's own state, started from these. <see cref="Current"/> is the content the running game plays.
/// </summary>
public sealed class Rules
{
    Rules(RuleFiles.FightersFile fighters, RuleFiles.SkillsFile skills, RuleFiles.EnemiesFile enemies, RuleFiles.ChestsFile chests,
        RuleFiles.StreetsFile streets, ExpeditionInfo expeditions, BuildingLevelInfo buildings, RuneLadderInfo ladder,
        OfferInfo offers, TutorialInfo tutorial, QuestInfo quests, IReadOnlyDictionary<string, JsonLines> lines)
    {
        Tutorial = tutorial;
        Quests = quests;
        Offers = offers;
        BuildingLevels = buildings;
        RuneLadder = ladder;
        Expeditions = expeditions;
        Floors = streets.Floors;
        DoublePrices = streets.DoublePrices;
        Streets = streets.Streets.Select((s, i) => s with { StreetIndex = i }).ToArray();
        Fighters = fighters.Fighters;
        Skills = skills.Skills;
        Enemies = enemies.Enemies;
        FloorBattleStats = enemies.FloorBattleStats;
        RuneBattlePool = enemies.RuneBattlePool;
        Chests = chests.Chests;
        DrawOrder = chests.DrawOrder;
        Lines = lines;
    }

    public IReadOnlyList<FighterInfo> Fighters { get; }
    public IReadOnlyList<SkillInfo> Skills { get; }
    public IReadOnlyList<EnemyInfo> Enemies { get; }

    /// <summary>The stats a floor battle's enemy starts from.</summary>
    public EnemyStatsInfo FloorBattleStats { get; }

    /// <summary>Rune battles draw enemy ids 0 to this − 1.</summary>
    public int RuneBattlePool { get; }
    public IReadOnlyList<ChestInfo> Chests { get; }
    public IReadOnlyList<DrawPool> DrawOrder { get; }

    /// <summary>The floor ids' base figures, by floor id.</summary>
    public IReadOnlyList<FloorBaseInfo> Floors { get; }

    public ExpeditionInfo Expeditions { get; }
    public BuildingLevelInfo BuildingLevels { get; }
    public RuneLadderInfo RuneLadder { get; }
    public OfferInfo Offers { get; }
    public TutorialInfo Tutorial { get; }
    public QuestInfo Quests { get; }

    /// <summary>The capture that doubles every floor price from then on.</summary>
    public PriceDoubling DoublePrices { get; }

    /// <summary>The streets in walking order (index 0 is street 1, build index 2).</summary>
    public IReadOnlyList<StreetInfo> Streets { get; }

    /// <summary>The street of scene <paramref name="buildIndex"/>, or null for a scene that is not a street.</summary>
    public StreetInfo? StreetOfScene(int buildIndex)
    {
        var i = buildIndex - StreetInfo.FirstBuildIndex;
        return i >= 0 && i < Streets.Count ? Streets[i] : null;
    }

    /// <summary>Each file's line index, for faults found after reading.</summary>
    public IReadOnlyDictionary<string, JsonLines> Lines { get; }

    public FighterInfo Fighter(int id) => Fighters[id];
    public SkillInfo Skill(int id) => Skills[id];
    public EnemyInfo Enemy(int id) => Enemies[id];

    /// <summary>The chest <paramref name="id"/>, or null for an id no chest has.</summary>
    public ChestInfo? Chest(int id) => id >= 0 && id < Chests.Count ? Chests[id] : null;

    /// <summary>The draw order of the fighters of <paramref name="stars"/> stars.</summary>
    public IReadOnlyList<int> DrawPoolOf(int stars) => DrawOrder.First(p => p.Stars == stars).Fighters;

    static readonly Lazy<Rules> builtIn = new(() =>
        Load(ContentFiles.BuiltIn, out var faults)
        ?? throw new InvalidOperationException("the built-in content is broken: " + string.Join("; ", faults)));

    /// <summary>The rules embedded in the build.</summary>
    public static Rules BuiltIn => builtIn.Value;

    /// <summary>The rules the game plays; the built-in ones until a boot chooses others.</summary>
    public static Rules Current { get; private set; } = null!;

    static Rules() => Current = BuiltIn;

    /// <summary>Plays <paramref name="rules"/> from the next boot's start on.</summary>
    public static void Use(Rules rules) => Current = rules;

    // A content given once is read once, however many games boot from it (the simulator's sessions).
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ContentFiles, Rules> loaded = new();

    /// <summary>The rules of <paramref name="files"/> (null: the built-in ones); a broken content throws <see cref="ContentRefusedException"/>, so check it first.</summary>
    public static Rules For(ContentFiles? files)
    {
        if (files == null || files.IsBuiltIn) return BuiltIn;
        lock (loaded)
        {
            if (loaded.TryGetValue(files, out var rules)) return rules;
            rules = Load(files, out var faults) ?? throw new ContentRefusedException(files.Origin, faults);
            loaded.Add(files, rules);
            return rules;
        }
    }

    /// <summary>Reads and checks the rules of <paramref name="files"/>; null when any fault is found, each named in <paramref name="faults"/>.</summary>
    public static Rules? Load(ContentFiles files, out IReadOnlyList<ContentFault> faults)
    {
        var found = new List<ContentFault>();
        faults = found;
        var fighters = RuleFile.Read<RuleFiles.FightersFile>(files, RuleFiles.Fighters, found);
        var skills = RuleFile.Read<RuleFiles.SkillsFile>(files, RuleFiles.Skills, found);
        var enemies = RuleFile.Read<RuleFiles.EnemiesFile>(files, RuleFiles.Enemies, found);
        var chests = RuleFile.Read<RuleFiles.ChestsFile>(files, RuleFiles.Chests, found);
        var streets = RuleFile.Read<RuleFiles.StreetsFile>(files, RuleFiles.Streets, found);
        var expeditions = RuleFile.Read<ExpeditionInfo>(files, RuleFiles.Expeditions, found);
        var buildings = RuleFile.Read<BuildingLevelInfo>(files, RuleFiles.Buildings, found);
        var ladder = RuleFile.Read<RuneLadderInfo>(files, RuleFiles.RuneLadder, found);
        var offers = RuleFile.Read<OfferInfo>(files, RuleFiles.Offers, found);
        var tutorial = RuleFile.Read<TutorialInfo>(files, RuleFiles.Tutorial, found);
        var quests = RuleFile.Read<QuestInfo>(files, RuleFiles.Quests, found);
        if (fighters == null || skills == null || enemies == null || chests == null || streets == null || expeditions == null
            || buildings == null || ladder == null || offers == null || tutorial == null || quests == null) return null;
        var lines = new Dictionary<string, JsonLines>(StringComparer.Ordinal)
        {
            [RuleFiles.Fighters] = fighters.Value.Lines,
            [RuleFiles.Skills] = skills.Value.Lines,
            [RuleFiles.Enemies] = enemies.Value.Lines,
            [RuleFiles.Chests] = chests.Value.Lines,
            [RuleFiles.Streets] = streets.Value.Lines,
            [RuleFiles.Expeditions] = expeditions.Value.Lines,
            [RuleFiles.Buildings] = buildings.Value.Lines,
            [RuleFiles.RuneLadder] = ladder.Value.Lines,
            [RuleFiles.Offers] = offers.Value.Lines,
            [RuleFiles.Tutorial] = tutorial.Value.Lines,
            [RuleFiles.Quests] = quests.Value.Lines,
        };
        var rules = new Rules(fighters.Value.Value, skills.Value.Value, enemies.Value.Value, chests.Value.Value, streets.Value.Value, expeditions.Value.Value,
            buildings.Value.Value, ladder.Value.Value, offers.Value.Value, tutorial.Value.Value, quests.Value.Value, lines);
        found.AddRange(RuleChecks.Run(rules));
        return found.Count == 0 ? rules : null;
    }
}
