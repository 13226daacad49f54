/*
 * Checks a loaded set of rules and returns a list of faults, which Rules.Load adds to its own; a
 * single fault there means no rules are returned. Run makes one Collector and hands it to one
 * method for each subject, and Collector.Add turns each failure into a fault with its line.
 * Nothing stops at the first failure, so a later check may meet values an earlier one has already
 * faulted and must not index with them. The key strings are written by hand in the camel case of
 * the JSON files, so renaming a record's property means changing its key here too.
 */
using System.Globalization;

namespace Skyrise.Game.Catalogue;

/// <summary>
/// What the rules must hold beyond their types: ranges, ids in order, every id used existing, every
/// battle skill carried by one fighter or enemy, and each chest draw list holding exactly the fighters
/// of its rarity. Each fault names the file, the line and the key.
/// </summary>
public static class RuleChecks
{
    /// <summary>The fighter types, by the building kind they work in (Power, Magic, Agility, Mastery).</summary>
    public static readonly IReadOnlyList<string> FighterTypes = ["build1", "build2", "build3", "build4"];

    /// <summary>Battle skills; the profile keeps one entry per skill id.</summary>
    public const int SkillCount = 35;

    /// <summary>
    /// The counts hang together: 16 fighters and 18 enemies carry 34 skills, which with the unused
    /// skill 0 makes the 35 of SkillCount. Changing one of them alone makes Carrying or a count
    /// check fail.
    /// </summary>
    public const int EnemyCount = 18;
    /// <summary>
    /// Chest ids are list positions, so with three chests they run from 0 to 2.
    /// </summary>
    public const int ChestCount = 3;

    /// <summary>Floor ids a street can have; the profile keeps one entry per floor id.</summary>
    public const int FloorCount = 10;

    /// <summary>Streets, one scene each after the start and battle scenes.</summary>
    public const int StreetCount = 5;

    /// <summary>Enemy slots of a battle, which a boss team fills.</summary>
    public const int BossTeamSize = 3;

    /// <summary>The star classes a chest draws from, lowest first.</summary>
    public static readonly IReadOnlyList<int> DrawStars = [2, 3, 4, 5];

    /// <summary>Base rarity of a legendary fighter, which also knows the building skill of its type's common fighter.</summary>
    public const int LegendaryStars = 5;

    /// <summary>
    /// BuildingSkills looks up a legendary fighter's second skill by this rarity and the fighter's
    /// type.
    /// </summary>
    public const int CommonStars = 2;

    /// <summary>The highest level a fighter reaches (20 a star, five stars).</summary>
    public const int TopLevel = 100;

    /// <summary>A fighter's buildings never work faster than this much.</summary>
    public const float TopSpeedUpPercent = 95f;

    /// <summary>
    /// Needs rules whose files have all been read, since the checks compare one file with another:
    /// chests with fighters, quests with streets. An empty result means that every check passed.
    /// </summary>
    public static IReadOnlyList<ContentFault> Run(Rules rules)
    {
        // The one collector is shared by all the checks, so faults come out in the order of the
        // calls below.
        var c = new Collector(rules);
        Fighters(rules, c);
        Skills(rules, c);
        Enemies(rules, c);
        Carrying(rules, c);
        Chests(rules, c);
        Streets(rules, c);
        Expeditions(rules, c);
        Buildings(rules, c);
        Ladder(rules, c);
        Offers(rules, c);
        // The tutorial has just two numbers to check, so they are checked here without a method of
        // their own. The difficulty is an index into the expedition difficulties: with three of
        // them, 0 to 2.
        c.Range(RuleFiles.Tutorial, "$.giftKeys", rules.Tutorial.GiftKeys, 0, int.MaxValue);
        c.Range(RuleFiles.Tutorial, "$.expeditionDifficulty", rules.Tutorial.ExpeditionDifficulty, 0, ExpeditionDifficultyCount - 1);
        Quests(rules, c);
        return c.Faults;
    }

    /// <summary>
    /// Gathers the faults and holds the comparisons the checks share. Each helper adds a fault when
    /// its rule is broken and otherwise does nothing; none returns a result, so a caller that must
    /// stop has to test the value itself.
    /// </summary>
    sealed class Collector(Rules rules)
    {
        /// <summary>
        /// Run returns this same list, not a copy.
        /// </summary>
        public readonly List<ContentFault> Faults = [];

        public void Add(string file, string key, string message) =>
            Faults.Add(new ContentFault(file, rules.Lines.TryGetValue(file, out var l) ? l.LineOf(key) : 0, key, message));

        /// <summary>
        /// A wrong count is only recorded. The callers go on to loop over the entries really there,
        /// so those get their own faults as well.
        /// </summary>
        public void Count<T>(string file, string key, IReadOnlyList<T> list, int count, string what)
        {
            if (list.Count != count) Add(file, key, $"holds {N(list.Count)} {what}; the game has {N(count)}");
        }

        /// <summary>
        /// Rules finds a fighter, skill, enemy or chest by using its id as a list index, so id and
        /// position must agree. Ids 0, 2, 1 give two faults, at positions 1 and 2.
        /// </summary>
        public void Ids<T>(string file, string key, IReadOnlyList<T> list, Func<T, int> id)
        {
            for (var i = 0; i < list.Count; i++)
                if (list[i] is { } item && id(item) != i) Add(file, $"{key}[{i}].id", $"is {N(id(item))}; the ids count from 0 in list order, so this one is {N(i)}");
        }

        public void Range(string file, string key, float value, float lowest, float highest)
        {
            // Both ends are allowed. NaN compares false with everything and would slip through the
            // two comparisons, hence the test for a finite number first.
            if (!float.IsFinite(value) || value < lowest || value > highest)
                Add(file, key, $"is {F(value)}; it must be from {F(lowest)} to {F(highest)}");
        }

        public void Positive(string file, string key, float value)
        {
            // Zero is refused here, unlike in AtLeast with a lowest of 0. The finite test catches
            // NaN and positive infinity, which the comparison alone would let pass.
            if (!float.IsFinite(value) || value <= 0f) Add(file, key, $"is {F(value)}; it must be a number above 0");
        }

        /// <summary>
        /// Takes fractions, and whole-number limits passed with a float value; the limit itself is
        /// allowed.
        /// </summary>
        public void AtLeast(string file, string key, float value, float lowest)
        {
            if (!float.IsFinite(value) || value < lowest) Add(file, key, $"is {F(value)}; it must be a number from {F(lowest)} up");
        }

        /// <summary>
        /// A call with two whole numbers binds here and not to the float overload, so large values
        /// are compared and printed exactly; a float holds every whole number only up to
        /// 16,777,216.
        /// </summary>
        public void AtLeast(string file, string key, int value, int lowest)
        {
            if (value < lowest) Add(file, key, $"is {N(value)}; it must be from {N(lowest)} up");
        }

        /// <summary>
        /// When the highest is a list's count less 1 and the list is empty, the range is 0 to -1
        /// and refuses every value, so no id passes against an empty list.
        /// </summary>
        public void Range(string file, string key, int value, int lowest, int highest)
        {
            if (value < lowest || value > highest) Add(file, key, $"is {N(value)}; it must be from {N(lowest)} to {N(highest)}");
        }

        /// <summary>
        /// A text of nothing but spaces counts as empty too.
        /// </summary>
        public void Text(string file, string key, string value)
        {
            if (string.IsNullOrWhiteSpace(value)) Add(file, key, "is empty");
        }
    }

    /// <summary>
    /// Checks each fighter's own figures and the ids it refers to. Whether a battle skill is shared
    /// with another carrier is left to Carrying, which needs the enemies as well.
    /// </summary>
    static void Fighters(Rules rules, Collector c)
    {
        const string file = RuleFiles.Fighters;
        var list = rules.Fighters;
        c.Count(file, "$.fighters", list, Roster.Size, "fighters");
        c.Ids(file, "$.fighters", list, f => f.Id);
        for (var i = 0; i < list.Count; i++)
        {
            var f = list[i];
            var key = $"$.fighters[{i}]";
            c.Text(file, key + ".name", f.Name);
            // One star passes here, but DrawStars starts at 2, so Chests accepts no draw list that
            // holds a 1-star fighter.
            c.Range(file, key + ".stars", f.Stars, 1, 5);
            // The comparison is exact, capitals included: "build1" passes and "Build1" does not.
            if (!FighterTypes.Contains(f.Type)) c.Add(file, key + ".type", $"is \"{f.Type}\"; a type is one of {string.Join(", ", FighterTypes)}");
            c.Positive(file, key + ".defence", f.Defence);
            c.Positive(file, key + ".strength", f.Strength);
            c.Positive(file, key + ".agility", f.Agility);
            c.Positive(file, key + ".intellect", f.Intellect);
            c.AtLeast(file, key + ".incomeMultiplier", f.IncomeMultiplier, 0);
            // Tested against the skills really listed, not SkillCount, so the id stays checkable
            // when the skills file has the wrong number of entries.
            if (f.BattleSkill < 0 || f.BattleSkill >= rules.Skills.Count)
                c.Add(file, key + ".battleSkill", $"is {N(f.BattleSkill)}; no skill has that id (skills.jsonc has 0 to {N(rules.Skills.Count - 1)})");
            BuildingSkills(rules, c, f, key);
            var own = f.OwnBuildingSkill;
            c.AtLeast(file, key + ".ownBuildingSkill.incomeMultiplier", own.IncomeMultiplier, 0f);
            // The cap stays below 100, so a speed-up can never take away the whole of the working
            // time.
            c.Range(file, key + ".ownBuildingSkill.speedUpPercent", own.SpeedUpPercent, 0f, TopSpeedUpPercent);
            c.Range(file, key + ".ownBuildingSkill.opensAtLevel", own.OpensAtLevel, 1, TopLevel);
        }
    }

    /// <summary>A fighter's own building skill first; a legendary fighter's second is its type's common fighter's.</summary>
    static void BuildingSkills(Rules rules, Collector c, FighterInfo f, string key)
    {
        const string file = RuleFiles.Fighters;
        key += ".buildingSkills";
        var skills = f.BuildingSkills;
        // The checks below read the first id, so an empty list has to leave here; after this point
        // there are one or two ids.
        if (skills.Count is < 1 or > 2)
        {
            c.Add(file, key, $"holds {N(skills.Count)} ids; a fighter has one building skill, or two");
            return;
        }
        for (var k = 0; k < skills.Count; k++)
            if (skills[k] < 0 || skills[k] >= Roster.BuildingSkillCount)
                c.Add(file, $"{key}[{k}]", $"is {N(skills[k])}; no building skill has that id (0 to {N(Roster.BuildingSkillCount - 1)})");
        // For fighter 7 the list must start with 7. This holds for legendary fighters too, whose
        // second id is checked further down.
        if (skills[0] != f.Id) c.Add(file, key + "[0]", $"is {N(skills[0])}; a fighter's first building skill is its own, {N(f.Id)}");
        // Every other rarity ends inside this branch; what follows is for legendary fighters only.
        if (f.Stars != LegendaryStars)
        {
            if (skills.Count != 1) c.Add(file, key, "holds two ids; only a legendary (5-star) fighter has a second building skill");
            return;
        }
        // Takes the first 2-star fighter of the same type in list order. If legendary fighter 12
        // is of type build2 and that type's first 2-star fighter is 3, the list must be [12, 3].
        var common = rules.Fighters.FirstOrDefault(o => o.Type == f.Type && o.Stars == CommonStars);
        // Without such a fighter there is no right second id to compare with, so the fault is
        // given whatever the list holds.
        if (common == null) c.Add(file, key, $"belongs to a legendary fighter, whose second skill is its type's 2-star fighter's, but no 2-star fighter is of type \"{f.Type}\"");
        else if (skills.Count != 2 || skills[1] != common.Id)
            c.Add(file, key, $"a legendary fighter also knows the building skill of its type's 2-star fighter: [{N(f.Id)}, {N(common.Id)}]");
    }

    /// <summary>
    /// Checks each skill by itself; who carries it is checked in Carrying. Power, cooldown and
    /// debuff time may be 0.
    /// </summary>
    static void Skills(Rules rules, Collector c)
    {
        const string file = RuleFiles.Skills;
        var list = rules.Skills;
        c.Count(file, "$.skills", list, SkillCount, "skills");
        c.Ids(file, "$.skills", list, s => s.Id);
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            var key = $"$.skills[{i}]";
            c.AtLeast(file, key + ".power", s.Power, 0f);
            c.AtLeast(file, key + ".cooldown", s.Cooldown, 0f);
            c.AtLeast(file, key + ".debuffSeconds", s.DebuffSeconds, 0f);
            // The two null tests come out equal when both values are missing or both are given,
            // and those are the two wrong cases; with just one given they differ.
            if ((s.Upgrade.Power == null) == (s.Upgrade.Cooldown == null))
                c.Add(file, key + ".upgrade", "needs exactly one of \"power\" (a factor) and \"cooldown\" (a divisor)");
            // An upgrade holding both values is faulted above, and each value is still checked
            // here, so one run shows every fault in it.
            if (s.Upgrade.Power is { } p) c.Positive(file, key + ".upgrade.power", p);
            if (s.Upgrade.Cooldown is { } d) c.Positive(file, key + ".upgrade.cooldown", d);
        }
    }

    /// <summary>
    /// The base stats of floor battles are in the same file as the enemies, so they are checked
    /// here too.
    /// </summary>
    static void Enemies(Rules rules, Collector c)
    {
        const string file = RuleFiles.Enemies;
        var list = rules.Enemies;
        c.Count(file, "$.enemies", list, EnemyCount, "enemies");
        c.Ids(file, "$.enemies", list, e => e.Id);
        var stats = rules.FloorBattleStats;
        c.Positive(file, "$.floorBattleStats.strength", stats.Strength);
        c.Positive(file, "$.floorBattleStats.defence", stats.Defence);
        c.Positive(file, "$.floorBattleStats.agility", stats.Agility);
        c.Positive(file, "$.floorBattleStats.intellect", stats.Intellect);
        // A rune battle draws three different enemies.
        c.Range(file, "$.runeBattlePool", rules.RuneBattlePool, BossTeamSize, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            c.Text(file, $"$.enemies[{i}].name", e.Name);
            // As with fighters, an id past the skills listed is faulted here, and Carrying does
            // not report it again.
            if (e.BattleSkill < 0 || e.BattleSkill >= rules.Skills.Count)
                c.Add(file, $"$.enemies[{i}].battleSkill", $"is {N(e.BattleSkill)}; no skill has that id (skills.jsonc has 0 to {N(rules.Skills.Count - 1)})");
        }
    }

    /// <summary>
    /// Skill levels and powers are kept per skill, so a skill carried twice would grow with either
    /// carrier's levels: every skill but the unused 0 belongs to exactly one fighter or enemy.
    /// </summary>
    static void Carrying(Rules rules, Collector c)
    {
        // Maps a skill id to everyone who carries it. A dictionary takes any number as its key, so
        // a skill id out of range does no harm here, where an array would throw.
        var carriers = new Dictionary<int, List<(string File, string Key, string Who)>>();
        // Starts a skill's list at its first carrier; later carriers are added to the same list.
        void Note(int skill, string file, string key, string who)
        {
            if (!carriers.TryGetValue(skill, out var list)) carriers[skill] = list = [];
            list.Add((file, key, who));
        }
        // Fighters are noted before enemies, so a shared skill's message names them in that order.
        // The numbers in it are list positions.
        for (var i = 0; i < rules.Fighters.Count; i++) Note(rules.Fighters[i].BattleSkill, RuleFiles.Fighters, $"$.fighters[{i}].battleSkill", "fighter " + N(i));
        for (var i = 0; i < rules.Enemies.Count; i++) Note(rules.Enemies[i].BattleSkill, RuleFiles.Enemies, $"$.enemies[{i}].battleSkill", "enemy " + N(i));
        // Goes over the skills listed, not over the dictionary, which is how a skill without a
        // carrier comes to light.
        for (var s = 0; s < rules.Skills.Count; s++)
        {
            carriers.TryGetValue(s, out var list);
            // A skill nobody carries has no entry, so the list is null and counts as 0.
            var count = list?.Count ?? 0;
            // Skill 0 is the reverse of the others: no carrier is right, and each carrier is a
            // fault. For the rest, none or more than one is wrong, and a shared skill is faulted
            // at every carrier, since any of them may be the one to change.
            if (s == 0)
            {
                foreach (var (file, key, _) in list ?? []) c.Add(file, key, "is 0, the unused skill; every fighter and enemy carries a skill from 1 up");
            }
            else if (count == 0) c.Add(RuleFiles.Skills, $"$.skills[{s}]", $"skill {N(s)} is carried by no fighter and no enemy");
            else if (count > 1)
                foreach (var (file, key, _) in list!)
                    c.Add(file, key, $"skill {N(s)} is carried by {string.Join(" and ", list.Select(x => x.Who))}; a skill belongs to one fighter or enemy");
        }
    }

    /// <summary>
    /// Checks the chests first and then the draw lists, which must cover each star class of
    /// DrawStars once.
    /// </summary>
    static void Chests(Rules rules, Collector c)
    {
        const string file = RuleFiles.Chests;
        c.Count(file, "$.chests", rules.Chests, ChestCount, "chests");
        c.Ids(file, "$.chests", rules.Chests, x => x.Id);
        for (var i = 0; i < rules.Chests.Count; i++)
        {
            var chest = rules.Chests[i];
            var key = $"$.chests[{i}]";
            c.AtLeast(file, key + ".gems", chest.Gems, 0);
            c.AtLeast(file, key + ".runesMin", chest.RunesMin, 0);
            // The top may equal the lowest, which gives a fixed number. It stops one short of the
            // largest int, so adding 1 to it cannot overflow.
            c.Range(file, key + ".runesMax", chest.RunesMax, chest.RunesMin, int.MaxValue - 1);
            c.Range(file, key + ".rollMax", chest.RollMax, 0, int.MaxValue - 1);
            if (chest.UpperBounds.Count != DrawStars.Count)
                c.Add(file, key + ".upperBounds", $"holds {N(chest.UpperBounds.Count)} bounds; it needs one for each star class ({string.Join(", ", DrawStars)})");
            // The bounds may stay level but not fall, and none may pass rollMax. With a rollMax of
            // 99, bounds of 50, 80, 95, 99 pass; 50, 40 faults the second, which must be from 50
            // to 99.
            for (var k = 0; k < chest.UpperBounds.Count; k++)
                c.Range(file, $"{key}.upperBounds[{k}]", chest.UpperBounds[k], k == 0 ? 0 : chest.UpperBounds[k - 1], chest.RollMax);
            for (var k = 0; k < chest.FirstFighters.Count; k++)
            {
                var first = chest.FirstFighters[k];
                c.Range(file, $"{key}.firstFighters[{k}].fighter", first.Fighter, 0, rules.Fighters.Count - 1);
                // The fallback fighter is optional; its id is checked only when one is given.
                if (first.IfOwned is { } other) c.Range(file, $"{key}.firstFighters[{k}].ifOwned", other, 0, rules.Fighters.Count - 1);
                if (first.IfOwned != null && first.DrawIfOwned)
                    c.Add(file, $"{key}.firstFighters[{k}]", "has both \"ifOwned\" and \"drawIfOwned\"; an owned fighter gives one or the other");
            }
        }
        // Holds the star classes that have a list so far; it serves both to find doubles and,
        // after the loop, to find classes left out.
        var seen = new HashSet<int>();
        for (var i = 0; i < rules.DrawOrder.Count; i++)
        {
            var pool = rules.DrawOrder[i];
            var key = $"$.drawOrder[{i}]";
            if (!DrawStars.Contains(pool.Stars)) c.Add(file, key + ".stars", $"is {N(pool.Stars)}; a chest draws {string.Join(", ", DrawStars)} stars");
            else if (!seen.Add(pool.Stars)) c.Add(file, key + ".stars", $"{N(pool.Stars)} stars are listed twice");
            // Both sides are sorted before comparing, because the order of a draw list is free.
            // Sorting keeps doubles, so [4, 4, 9] does not match [4, 9].
            var expected = rules.Fighters.Where(f => f.Stars == pool.Stars).Select(f => f.Id).Order().ToArray();
            var listed = pool.Fighters.Order().ToArray();
            if (!expected.SequenceEqual(listed))
                c.Add(file, key + ".fighters", $"must hold exactly the {N(pool.Stars)}-star fighters, each once ({(expected.Length == 0 ? "none" : string.Join(", ", expected))}); it holds {string.Join(", ", pool.Fighters)}");
        }
        // Rules.DrawPoolOf takes the first list of a star class and throws when there is none. A
        // class without fighters therefore still needs its list, an empty one.
        foreach (var stars in DrawStars)
            if (!seen.Contains(stars)) c.Add(file, "$.drawOrder", $"has no list for {N(stars)} stars");
    }

    /// <summary>
    /// Checks the figures kept by floor id first, then the streets with their own floors.
    /// </summary>
    static void Streets(Rules rules, Collector c)
    {
        const string file = RuleFiles.Streets;
        c.Count(file, "$.floors", rules.Floors, FloorCount, "floor ids");
        c.Ids(file, "$.floors", rules.Floors, f => f.Id);
        for (var i = 0; i < rules.Floors.Count; i++)
        {
            var f = rules.Floors[i];
            c.Positive(file, $"$.floors[{i}].income", f.Income);
            c.Positive(file, $"$.floors[{i}].price", f.Price);
            c.Positive(file, $"$.floors[{i}].upgradePrice", f.UpgradePrice);
        }
        c.Count(file, "$.streets", rules.Streets, StreetCount, "streets");
        // The street counts from 1 and the floor from 0: with five streets the two ranges are 1 to
        // 5 and 0 to 9.
        c.Range(file, "$.doublePrices.street", rules.DoublePrices.Street, 1, rules.Streets.Count);
        c.Range(file, "$.doublePrices.floor", rules.DoublePrices.Floor, 0, FloorCount - 1);
        var scenes = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < rules.Streets.Count; i++)
        {
            var s = rules.Streets[i];
            var key = $"$.streets[{i}]";
            // Rules sets each street's StreetIndex from its list position, while the number comes
            // from the file; this keeps the number one above the index.
            if (s.Number != i + 1) c.Add(file, key + ".number", $"is {N(s.Number)}; streets count from 1 in list order, so this one is {N(i + 1)}");
            c.Text(file, key + ".scene", s.Scene);
            // Add returns false for a name already in the set, so the fault falls on the later
            // street. Names that differ only in capitals count as different.
            if (!scenes.Add(s.Scene)) c.Add(file, key + ".scene", $"\"{s.Scene}\" is the scene of an earlier street too");
            c.Positive(file, key + ".priceFactor", s.PriceFactor);
            c.Positive(file, key + ".nextStreetPrice", s.NextStreetPrice);
            c.Positive(file, key + ".enemyStatFactor", s.EnemyStatFactor);
            c.Range(file, key + ".enemyPool", s.EnemyPool, 1, rules.Enemies.Count);
            Enemy(rules, c, file, key + ".boss", s.Boss);
            // A team of the wrong size is faulted once as a whole, and the ids it does hold are
            // still checked one by one.
            if (s.BossTeam.Count != BossTeamSize) c.Add(file, key + ".bossTeam", $"holds {N(s.BossTeam.Count)} enemies; a boss battle fills the {N(BossTeamSize)} enemy slots");
            for (var k = 0; k < s.BossTeam.Count; k++) Enemy(rules, c, file, $"{key}.bossTeam[{k}]", s.BossTeam[k]);
            c.Range(file, key + ".floors", s.Floors.Count, 1, FloorCount);
            // Only the final position passes true for last, and Floor needs it for the boss rule.
            // A street with a single floor has its boss there.
            for (var k = 0; k < s.Floors.Count; k++) Floor(c, s.Floors[k], $"{key}.floors[{k}]", last: k == s.Floors.Count - 1);
        }
    }

    /// <summary>
    /// Checks one floor of one street; the key already holds the street's and the floor's position.
    /// </summary>
    static void Floor(Collector c, FloorInfo f, string key, bool last)
    {
        const string file = RuleFiles.Streets;
        c.Positive(file, key + ".cycleSeconds", f.CycleSeconds);
        if (!FighterTypes.Contains(f.Type)) c.Add(file, key + ".type", $"is \"{f.Type}\"; a type is one of {string.Join(", ", FighterTypes)}");
        c.Range(file, key + ".autoCollectLevel", f.AutoCollectLevel, 1, TopLevel);
        if (f.Reward != null && !FloorInfo.RewardWords.Contains(f.Reward))
            c.Add(file, key + ".reward", $"is \"{f.Reward}\"; a reward is one of {string.Join(", ", FloorInfo.RewardWords)}");
        c.AtLeast(file, key + ".rewardAmount", f.RewardAmount, 0);
        // True when just one of the two is there: a reward with amount 0, or an amount of 5 with
        // no reward.
        if ((f.Reward != null) != (f.RewardAmount > 0))
            c.Add(file, key, "a floor with a reward needs both \"reward\" and a \"rewardAmount\" above 0; a floor without one has neither");
        // Wrong both ways: a last floor without a boss, or a boss on an earlier floor. The message
        // follows from which of the two it is.
        if (f.Boss != last) c.Add(file, key + ".boss", last ? "the street's last floor is its boss floor: \"boss\": true" : "only the street's last floor has a boss");
    }

    /// <summary>Expedition slots; the profile keeps one entry per slot.</summary>
    public const int ExpeditionSlotCount = 5;

    /// <summary>
    /// Also bounds the tutorial's expeditionDifficulty, an index from 0 to one less than this.
    /// </summary>
    public const int ExpeditionDifficultyCount = 3;

    /// <summary>
    /// Streets are given by number, from 1, while the "floors" values are counts of floors, so they
    /// run from 1 to FloorCount.
    /// </summary>
    static void Expeditions(Rules rules, Collector c)
    {
        const string file = RuleFiles.Expeditions;
        var e = rules.Expeditions;
        c.AtLeast(file, "$.slotPrice", e.SlotPrice, 0);
        c.Positive(file, "$.skipSecondsPerGem", e.SkipSecondsPerGem);
        c.Range(file, "$.fighter", e.Fighter, 0, rules.Fighters.Count - 1);
        c.Range(file, "$.unlock.street", e.Unlock.Street, 1, rules.Streets.Count);
        c.Range(file, "$.unlock.floors", e.Unlock.Floors, 1, FloorCount);
        var slots = new HashSet<int>();
        for (var i = 0; i < e.ProgressSlots.Count; i++)
        {
            var p = e.ProgressSlots[i];
            var key = $"$.progressSlots[{i}]";
            // Slot 0 is always open; a slot opened twice would raise the next slot to buy twice.
            c.Range(file, key + ".slot", p.Slot, 1, ExpeditionSlotCount - 1);
            // The slot goes into the set even when its range was faulted above, so a bad slot
            // listed twice gets both faults.
            if (!slots.Add(p.Slot)) c.Add(file, key + ".slot", $"slot {N(p.Slot)} is listed twice");
            c.Range(file, key + ".street", p.Street, 1, rules.Streets.Count);
            c.Range(file, key + ".floors", p.Floors, 1, FloorCount);
        }
        c.Count(file, "$.difficulties", e.Difficulties, ExpeditionDifficultyCount, "difficulties");
        for (var i = 0; i < e.Difficulties.Count; i++)
        {
            var d = e.Difficulties[i];
            var key = $"$.difficulties[{i}]";
            c.Positive(file, key + ".seconds", d.Seconds);
            c.AtLeast(file, key + ".runesMin", d.RunesMin, 0);
            // The top must be above the lowest by at least 1, unlike a chest's: with a runesMin of
            // 3 the least runesMax is 4.
            c.Range(file, key + ".runesMax", d.RunesMax, d.RunesMin + 1, int.MaxValue);
            // The three chances are checked one by one and not as a sum, so all three may be 100.
            c.Range(file, key + ".commonKeyPercent", d.CommonKeyPercent, 0, 100);
            c.Range(file, key + ".goldKeyPercent", d.GoldKeyPercent, 0, 100);
            c.Range(file, key + ".fighterPercent", d.FighterPercent, 0, 100);
        }
        // Each part of the reward may be 0.
        var pay = e.TutorialReward;
        c.AtLeast(file, "$.tutorialReward.runes", pay.Runes, 0);
        c.AtLeast(file, "$.tutorialReward.commonKeys", pay.CommonKeys, 0);
        c.AtLeast(file, "$.tutorialReward.goldKeys", pay.GoldKeys, 0);
        c.AtLeast(file, "$.tutorialReward.fighters", pay.Fighters, 0);
    }

    /// <summary>
    /// The steps and the milestone income must be above 0. Both milestone numbers are whole and
    /// start at 2, so level 1 cannot be the first milestone.
    /// </summary>
    static void Buildings(Rules rules, Collector c)
    {
        const string file = RuleFiles.Buildings;
        var b = rules.BuildingLevels;
        c.Positive(file, "$.incomeStep", b.IncomeStep);
        c.Positive(file, "$.priceStep", b.PriceStep);
        c.Positive(file, "$.milestoneIncome", b.MilestoneIncome);
        c.Range(file, "$.firstMilestone", b.FirstMilestone, 2, TopLevel);
        c.Range(file, "$.milestoneStep", b.MilestoneStep, 2, 100);
    }

    /// <summary>
    /// Checks the vault, the rewards, the first battle and then the bands, which must follow each
    /// other with rising last stages.
    /// </summary>
    static void Ladder(Rules rules, Collector c)
    {
        const string file = RuleFiles.RuneLadder;
        var l = rules.RuneLadder;
        c.AtLeast(file, "$.vaultPerMinute", l.VaultPerMinute, 0);
        c.AtLeast(file, "$.vaultPerStage", l.VaultPerStage, 0f);
        c.AtLeast(file, "$.vaultCap", l.VaultCap, 0f);
        c.AtLeast(file, "$.richerVaultCap", l.RicherVaultCap, 0f);
        // One past the last street is allowed: with five streets, 6 is a number no street has.
        c.Range(file, "$.richerFromStreet", l.RicherFromStreet, 1, rules.Streets.Count + 1);
        c.AtLeast(file, "$.rewardPerStage", l.RewardPerStage, 0);
        c.AtLeast(file, "$.maxReward", l.MaxReward, 0);
        Enemy(rules, c, file, "$.firstBattle.enemy", l.FirstBattle.Enemy);
        c.Positive(file, "$.firstBattle.strength", l.FirstBattle.Strength);
        c.Positive(file, "$.firstBattle.defence", l.FirstBattle.Defence);
        c.Positive(file, "$.firstBattle.agility", l.FirstBattle.Agility);
        c.Positive(file, "$.firstBattle.intellect", l.FirstBattle.Intellect);
        if (l.Bands.Count == 0) c.Add(file, "$.bands", "is empty; stages from 2 on need a band");
        // The highest last stage so far. It starts at 1, so the first band must reach at least
        // stage 2.
        var last = 1;
        for (var i = 0; i < l.Bands.Count; i++)
        {
            var band = l.Bands[i];
            var key = $"$.bands[{i}]";
            var isLast = i == l.Bands.Count - 1;
            // The last band is open-ended and the others are not, so each stage from 2 up falls in
            // some band.
            if (isLast && band.UpToStage != null) c.Add(file, key + ".upToStage", "the last band holds every stage after the others: leave \"upToStage\" out");
            if (!isLast && band.UpToStage == null) c.Add(file, key, "needs \"upToStage\"; only the last band leaves it out");
            if (band.UpToStage is { } up)
            {
                c.Range(file, key + ".upToStage", up, last + 1, int.MaxValue);
                // A band that falls back does not lower the mark. After 10, a 5 is faulted (from
                // 11 up), and the next band is still measured against 10.
                last = Math.Max(last, up);
            }
            Multiplier(c, key + ".strength", band.Strength);
            Multiplier(c, key + ".defence", band.Defence);
            Multiplier(c, key + ".agility", band.Agility);
            Multiplier(c, key + ".intellect", band.Intellect);
        }
    }

    static void Quests(Rules rules, Collector c)
    {
        const string file = RuleFiles.Quests;
        var q = rules.Quests;
        c.Text(file, "$.text", q.Text);
        c.Range(file, "$.keys", q.Keys, 0, int.MaxValue);
        c.Count(file, "$.targets", q.Targets, rules.Streets.Count, "targets (one for each street)");
        // A target past the street's floors could never be reached: its reward would never pay.
        for (var i = 0; i < q.Targets.Count && i < rules.Streets.Count; i++)
        {
            // The street's own number of floors, which may be less than the FloorCount constant:
            // in a street of 6 floors a target of 7 is a fault. The loop ends at the shorter list,
            // so a wrong number of targets cannot index past either.
            var floors = rules.Streets[i].FloorCount;
            if (q.Targets[i] < 1 || q.Targets[i] > floors)
                c.Add(file, $"$.targets[{i}]", $"is {N(q.Targets[i])}; street {N(i + 1)} has {N(floors)} floors, so it must be from 1 to {N(floors)}");
        }
    }

    /// <summary>
    /// Waits come in two forms: a pair of whole numbers goes through Span, a single number through
    /// AtLeast. Either may be 0.
    /// </summary>
    static void Offers(Rules rules, Collector c)
    {
        const string file = RuleFiles.Offers;
        var o = rules.Offers;
        c.Positive(file, "$.boostSeconds", o.BoostSeconds);
        // the boost's text names its length in whole minutes
        if (o.BoostSeconds > 0 && o.BoostSeconds % 60 != 0)
            c.Add(file, "$.boostSeconds", $"is {o.BoostSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} seconds; the boost's text names whole minutes, so it must be a multiple of 60");
        c.AtLeast(file, "$.shownSeconds", o.ShownSeconds, 0f);
        c.AtLeast(file, "$.incomeSeconds", o.IncomeSeconds, 0f);
        Span(c, file, "$.runes.wait", o.Runes.Wait, 0);
        Span(c, file, "$.gems.wait", o.Gems.Wait, 0);
        Span(c, file, "$.gems.gems", o.Gems.Gems, 0);
        Span(c, file, "$.coins.wait", o.Coins.Wait, 0);
        Span(c, file, "$.shortWaits.coins", o.ShortWaits.Coins, 0);
        Span(c, file, "$.shortWaits.gems", o.ShortWaits.Gems, 0);
        Span(c, file, "$.shortWaits.runes", o.ShortWaits.Runes, 0);
        c.AtLeast(file, "$.startWaits.runes", o.StartWaits.Runes, 0f);
        c.AtLeast(file, "$.startWaits.gems", o.StartWaits.Gems, 0f);
        c.AtLeast(file, "$.startWaits.coins", o.StartWaits.Coins, 0f);
        c.AtLeast(file, "$.freeKey.wait", o.FreeKey.Wait, 0f);
        // A free gift must give at least 1, here and for the free gems below, while its wait may
        // be 0.
        c.Range(file, "$.freeKey.keys", o.FreeKey.Keys, 1, int.MaxValue);
        c.AtLeast(file, "$.freeGems.wait", o.FreeGems.Wait, 0);
        c.Range(file, "$.freeGems.gems", o.FreeGems.Gems, 1, int.MaxValue);
    }

    /// <summary>A whole-number range of two numbers, both included, rising.</summary>
    static void Span(Collector c, string file, string key, IReadOnlyList<int> values, int lowest)
    {
        // Leaves before the two reads below, which would throw on a shorter list.
        if (values.Count != 2)
        {
            c.Add(file, key, $"holds {N(values.Count)} numbers; a range is two, the lowest and the highest");
            return;
        }
        c.AtLeast(file, key + "[0]", values[0], lowest);
        // The second number is measured against the first: [5, 5] passes and [5, 3] is faulted at
        // [1]. The top leaves room to add 1 without overflow.
        c.Range(file, key + "[1]", values[1], values[0], int.MaxValue - 1);
    }

    /// <summary>
    /// Serves the rune ladder's bands only, so the file is fixed. It differs from Span in taking
    /// fractions and a single number.
    /// </summary>
    static void Multiplier(Collector c, string key, IReadOnlyList<float> values)
    {
        const string file = RuleFiles.RuneLadder;
        if (values.Count is < 1 or > 2)
        {
            c.Add(file, key, $"holds {N(values.Count)} numbers; a multiplier is one number, or two (a range drawn from)");
            return;
        }
        for (var k = 0; k < values.Count; k++) c.Positive(file, $"{key}[{k}]", values[k]);
        // A falling pair is faulted as a whole; two equal numbers pass.
        if (values.Count == 2 && values[1] < values[0]) c.Add(file, key, $"runs from {F(values[0])} down to {F(values[1])}; a range runs up");
    }

    /// <summary>
    /// Takes the file from the caller, because streets and the rune ladder both name enemies; the
    /// fault belongs to the file that uses the id.
    /// </summary>
    static void Enemy(Rules rules, Collector c, string file, string key, int id)
    {
        if (id < 0 || id >= rules.Enemies.Count) c.Add(file, key, $"is {N(id)}; no enemy has that id (enemies.jsonc has 0 to {N(rules.Enemies.Count - 1)})");
    }

    /// <summary>
    /// Whole numbers are written the same way whatever the machine's language settings.
    /// </summary>
    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The invariant culture keeps the decimal point: 1.5 is never written as 1,5, so a message
    /// shows numbers as JSON writes them.
    /// </summary>
    static string F(float value) => value.ToString(CultureInfo.InvariantCulture);
}
