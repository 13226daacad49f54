/*
 * Tests the content check from both sides: the built-in rules must pass, and copies with one edit
 * must fail at a known place. The broken cases are mostly rows of the Faults table, which one
 * theory applies through EditedContent, runs through ContentCheck and compares by file, key,
 * message and line; a missing file and an unknown figure have tests of their own. The remaining
 * tests read Rules.BuiltIn directly and pin facts about the shipped numbers, so a change to the
 * content files may require a change here too.
 */
using Skyrise.Game.Catalogue;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Catalogue;

/// <summary>The content check over the built-in rules, and one broken copy per kind of fault it must catch.</summary>
public class RuleChecksTests
{
    [Fact]
    public void The_built_in_content_has_no_faults()
    {
        // The broken copies build on this: with a clean base, a fault found in a copy comes from
        // its edit.
        Assert.Empty(ContentCheck.Run(ContentFiles.BuiltIn));
        // Null stands for no content of one's own, and must give the very same shared instance,
        // not an equal one.
        Assert.Same(Rules.BuiltIn, Rules.For(null));
    }

    /// <summary>
    /// The first three values go to EditedContent.Replace, the other three to the assertions. The
    /// replaced text must occur exactly once in its file, which is why the first two rows run
    /// across a line break into the defence line to single out one fighter. For example, turning
    /// defence 12 into -12 must give the key $.fighters[0].defence, a message with "above 0" and
    /// the line holding -12. Limits can depend on a neighbouring value: with runesMin at 200, a
    /// runesMax of 200 is refused with "from 201". Rewording a built-in file can break a row here
    /// even when its rules still hold.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Faults => new()
    {
        // file, text replaced, replacement, the key of the fault, a piece of its message, the text on the fault's line
        { RuleFiles.Fighters, "\"stars\": 2, \"type\": \"build1\",\n      \"defence\": 12,", "\"stars\": 7, \"type\": \"build1\",\n      \"defence\": 12,", "$.fighters[0].stars", "from 1 to 5", "\"stars\": 7" },
        { RuleFiles.Fighters, "\"stars\": 3, \"type\": \"build2\",\n      \"defence\": 13.2", "\"stars\": 3, \"type\": \"build7\",\n      \"defence\": 13.2", "$.fighters[1].type", "build1, build2", "build7" },
        { RuleFiles.Fighters, "\"defence\": 12,", "\"defence\": \"twelve\",", "$.fighters[0].defence", "could not be converted", "twelve" },
        { RuleFiles.Fighters, "\"defence\": 12,", "\"defence\": -12,", "$.fighters[0].defence", "above 0", "-12" },
        { RuleFiles.Skills, "{ \"id\": 0, \"power\": 1, \"cooldown\": 15, \"debuffSeconds\": 5,", "{ \"id\": 0, \"power\": 1, \"cooldown\": 15,", "$.skills[0]", "missing required properties", "{ \"id\": 0, \"power\"" },
        { RuleFiles.Fighters, "\"intellect\": 6,", "\"intellect\": 6, \"speed\": 3,", "$.fighters[0].speed", "could not be mapped", "\"speed\"" },
        { RuleFiles.Fighters, "\"name\": \"fighter.defender\"", "\"name\": null", "$.fighters[0].name", "null", "\"name\": null" },
        { RuleFiles.Fighters, "\"id\": 1, \"name\"", "\"id\": 2, \"name\"", "$.fighters[1].id", "list order", "\"id\": 2," },
        { RuleFiles.Fighters, "\"battleSkill\": 21,", "\"battleSkill\": 99,", "$.fighters[0].battleSkill", "no skill has that id", "\"battleSkill\": 99" },
        { RuleFiles.Fighters, "\"battleSkill\": 21,", "\"battleSkill\": 6,", "$.fighters[0].battleSkill", "carried by fighter 0 and fighter 1", "\"battleSkill\": 6," },
        { RuleFiles.Fighters, "\"buildingSkills\": [6, 11]", "\"buildingSkills\": [6]", "$.fighters[6].buildingSkills", "2-star fighter: [6, 11]", "[6]" },
        { RuleFiles.Fighters, "\"buildingSkills\": [1]", "\"buildingSkills\": [1, 0]", "$.fighters[1].buildingSkills", "only a legendary", "[1, 0]" },
        { RuleFiles.Fighters, "\"buildingSkills\": [2]", "\"buildingSkills\": [3]", "$.fighters[2].buildingSkills[0]", "its own, 2", "[3]" },
        { RuleFiles.Fighters, "\"speedUpPercent\": 15, \"opensAtLevel\": 5 }", "\"speedUpPercent\": 150, \"opensAtLevel\": 5 }", "$.fighters[0].ownBuildingSkill.speedUpPercent", "from 0 to 95", "150" },
        { RuleFiles.Skills, "{ \"id\": 9, \"power\": 0, \"cooldown\": 3,", "{ \"id\": 9, \"power\": 0, \"cooldown\": -3,", "$.skills[9].cooldown", "from 0", "-3" },
        { RuleFiles.Skills, "\"upgrade\": { \"cooldown\": 1.25 }", "\"upgrade\": { }", "$.skills[9].upgrade", "exactly one", "\"id\": 9," },
        { RuleFiles.Enemies, "\"battleSkill\": 1 }", "\"battleSkill\": 0 }", "$.enemies[0].battleSkill", "the unused skill", "\"battleSkill\": 0 }" },
        { RuleFiles.Chests, "[66, 91, 98, 100]", "[66, 91, 60, 100]", "$.chests[0].upperBounds[2]", "from 91 to 109", "[66, 91, 60, 100]" },
        { RuleFiles.Chests, "\"fighters\": [0, 2, 7, 11]", "\"fighters\": [0, 2, 7, 1]", "$.drawOrder[0].fighters", "exactly the 2-star fighters", "[0, 2, 7, 1]" },
        { RuleFiles.Chests, "{ \"stars\": 5,", "{ \"stars\": 4,", "$.drawOrder[3].stars", "listed twice", "\"stars\": 4, \"fighters\": [6" },
        { RuleFiles.Streets, "\"enemyPool\": 6, \"boss\": 3,", "\"enemyPool\": 6, \"boss\": 30,", "$.streets[0].boss", "no enemy has that id", "\"boss\": 30" },
        { RuleFiles.Streets, "\"bossTeam\": [3, 0, 2]", "\"bossTeam\": [3, 0]", "$.streets[0].bossTeam", "fills the 3 enemy slots", "[3, 0]" },
        { RuleFiles.Streets, "\"rewardAmount\": 20, \"boss\": true }", "\"rewardAmount\": 20 }", "$.streets[0].floors[2].boss", "last floor is its boss floor", "\"rewardAmount\": 20 }" },
        { RuleFiles.Streets, "\"reward\": \"runes\", \"rewardAmount\": 25 }", "\"reward\": \"coins\", \"rewardAmount\": 25 }", "$.streets[0].floors[1].reward", "key, gems, runes", "\"coins\"" },
        { RuleFiles.Streets, "\"reward\": \"runes\", \"rewardAmount\": 25 }", "\"rewardAmount\": 25 }", "$.streets[0].floors[1]", "needs both", "\"cycleSeconds\": 6," },
        { RuleFiles.Streets, "{ \"cycleSeconds\": 3, \"type\": \"build1\"", "{ \"cycleSeconds\": 0, \"type\": \"build1\"", "$.streets[0].floors[0].cycleSeconds", "above 0", "\"cycleSeconds\": 0," },
        { RuleFiles.Streets, "\"number\": 2,", "\"number\": 3,", "$.streets[1].number", "this one is 2", "\"number\": 3," },
        { RuleFiles.Streets, "\"price\": 200,", "\"price\": 0,", "$.floors[0].price", "above 0", "\"price\": 0," },
        { RuleFiles.Enemies, "\"runeBattlePool\": 13,", "\"runeBattlePool\": 40,", "$.runeBattlePool", "from 3 to 18", "\"runeBattlePool\": 40" },
        { RuleFiles.Expeditions, "\"fighter\": 13,", "\"fighter\": 16,", "$.fighter", "from 0 to 15", "\"fighter\": 16," },
        { RuleFiles.Expeditions, "{ \"slot\": 2,", "{ \"slot\": 1,", "$.progressSlots[1].slot", "listed twice", "{ \"slot\": 1, \"street\": 3" },
        { RuleFiles.Expeditions, "\"commonKeyPercent\": 5,", "\"commonKeyPercent\": 105,", "$.difficulties[0].commonKeyPercent", "from 0 to 100", "105" },
        { RuleFiles.Expeditions, "\"runesMin\": 200, \"runesMax\": 400,", "\"runesMin\": 200, \"runesMax\": 200,", "$.difficulties[0].runesMax", "from 201", "\"runesMax\": 200," },
        { RuleFiles.Buildings, "\"firstMilestone\": 25,", "\"firstMilestone\": 1,", "$.firstMilestone", "from 2 to 100", "\"firstMilestone\": 1," },
        { RuleFiles.Buildings, "\"priceStep\": 1.107,", "\"priceStep\": \"more\",", "$.priceStep", "could not be converted", "\"more\"" },
        { RuleFiles.RuneLadder, "\"strength\": [1.51, 1.53]", "\"strength\": [1.51, 1.53, 1.6]", "$.bands[1].strength", "one number, or two", "[1.51, 1.53, 1.6]" },
        { RuleFiles.RuneLadder, "\"defence\": [3.9, 4.02]", "\"defence\": [4.02, 3.9]", "$.bands[2].defence", "a range runs up", "[4.02, 3.9]" },
        { RuleFiles.RuneLadder, "{ \"strength\": [1.7, 1.72]", "{ \"upToStage\": 30, \"strength\": [1.7, 1.72]", "$.bands[2].upToStage", "leave \"upToStage\" out", "\"upToStage\": 30" },
        { RuleFiles.RuneLadder, "\"firstBattle\": { \"enemy\": 0,", "\"firstBattle\": { \"enemy\": 18,", "$.firstBattle.enemy", "no enemy has that id", "\"enemy\": 18" },
        { RuleFiles.Offers, "\"gems\": [5, 7]", "\"gems\": [7, 5]", "$.gems.gems[1]", "from 7 to", "[7, 5]" },
        { RuleFiles.Offers, "\"coins\": { \"wait\": [60, 249] }", "\"coins\": { \"wait\": [60] }", "$.coins.wait", "a range is two", "[60]" },
        { RuleFiles.Offers, "\"boostSeconds\": 600,", "\"boostSeconds\": 0,", "$.boostSeconds", "above 0", "\"boostSeconds\": 0," },
        { RuleFiles.Offers, "\"boostSeconds\": 600,", "\"boostSeconds\": 630,", "$.boostSeconds", "multiple of 60", "\"boostSeconds\": 630," },
        { RuleFiles.Offers, "\"freeGems\": { \"wait\": 600, \"gems\": 5 }", "\"freeGems\": { \"wait\": 600, \"gems\": 0 }", "$.freeGems.gems", "from 1", "\"gems\": 0 }" },
        { RuleFiles.Quests, "\"targets\": [3, 5, 7, 9, 10]", "\"targets\": [3, 5, 7, 9, 11]", "$.targets[4]", "street 5 has 10 floors", "[3, 5, 7, 9, 11]" },
        { RuleFiles.Quests, "\"targets\": [3, 5, 7, 9, 10]", "\"targets\": [3, 5, 0, 9, 10]", "$.targets[2]", "from 1 to 7", "[3, 5, 0, 9, 10]" },
        { RuleFiles.Quests, "\"targets\": [3, 5, 7, 9, 10]", "\"targets\": [3, 5, 7, 9]", "$.targets", "one for each street", "[3, 5, 7, 9]" },
        { RuleFiles.Quests, "\"keys\": 1,", "\"keys\": -1,", "$.keys", "from 0", "\"keys\": -1," },
        { RuleFiles.Tutorial, "\"expeditionDifficulty\": 1,", "\"expeditionDifficulty\": 3,", "$.expeditionDifficulty", "from 0 to 2", "\"expeditionDifficulty\": 3," },
        { RuleFiles.Chests, "{ \"fighter\": 6, \"ifOwned\": 5 }", "{ \"fighter\": 6, \"ifOwned\": 5, \"drawIfOwned\": true }", "$.chests[2].firstFighters[0]", "one or the other", "\"ifOwned\": 5, \"drawIfOwned\"" },
        { RuleFiles.Chests, "{ \"fighter\": 6, \"ifOwned\": 5 }", "{ \"fighter\": 6, \"ifOwned\": 16 }", "$.chests[2].firstFighters[0].ifOwned", "from 0 to 15", "\"ifOwned\": 16" },
        { RuleFiles.Chests, "\"chests\": [", "\"chests\": ", "$", "not valid JSON", "{ \"id\": 1, \"gems\": 50" },
    };

    /// <summary>
    /// Each row gets its own exported copy, deleted when the test ends, so edits never add up from
    /// row to row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_copy_is_refused_with_the_file_line_and_key_of_its_fault(string file, string from, string to, string key, string message, string lineText)
    {
        using var content = new EditedContent().Replace(file, from, to);

        var faults = ContentCheck.Run(content.Files());

        // Exactly one fault may match both key and message. Others are tolerated, because one edit
        // can upset more than one rule; the key alone would not tell which rule spoke.
        var fault = Assert.Single(faults, f => f.Key == key && f.Message.Contains(message, StringComparison.Ordinal));
        Assert.Equal(file, fault.File);
        // The expected line is searched for in the edited copy, not written as a number, so rows
        // survive lines being added to the files. LineOf takes the first match, so a row's last
        // text has to appear first on the faulty line. For a property that is absent, that is the
        // line of the object that should hold it.
        Assert.Equal(content.LineOf(file, lineText), fault.Line);
        // Finding a fault is not enough: loading the same folder must also yield no rules, so a
        // game cannot start on them.
        Assert.Null(Rules.Load(content.Files(), out _));
    }

    [Fact]
    public void The_floors_quest_asks_for_every_floor_of_its_street()
    {
        // Its text says "all floors": a target short of the street's floors would pay too early.
        var rules = Rules.BuiltIn;
        // Compares in street order, so the target at index 0 belongs to the first street. A floor
        // added to a street needs its target raised as well.
        Assert.Equal(rules.Streets.Select(s => s.FloorCount), rules.Quests.Targets);
    }

    [Fact]
    public void A_fighter_whose_art_has_no_figure_is_refused_with_its_line()
    {
        // One letter dropped: the value is still a valid string, so only a comparison with the
        // known figures can catch it.
        using var content = new EditedContent().Replace(RuleFiles.Fighters, "\"art\": \"warlock\"", "\"art\": \"warlok\"");

        // No filter here: the misspelt name must be the only fault in the whole copy.
        var fault = Assert.Single(ContentCheck.Run(content.Files()));

        Assert.Equal((RuleFiles.Fighters, "$.fighters[7].art"), (fault.File, fault.Key));
        Assert.Equal(content.LineOf(RuleFiles.Fighters, "\"warlok\""), fault.Line);
        Assert.Contains("\"warlok\" is no figure", fault.Message, StringComparison.Ordinal);
        // Opening the folder, the way a game is given its content, has to refuse it too. The
        // writer is there only to take the output; its text is not checked.
        Assert.False(ContentCheck.TryOpen(content.Folder, new StringWriter(), out _));
    }

    /// <summary>
    /// Both lists are sorted the same way and compared item by item, so duplicates count: a figure
    /// used twice, a figure left unused and an unknown name each make the sequences differ.
    /// </summary>
    [Fact]
    public void Every_figure_is_drawn_for_exactly_one_built_in_fighter()
    {
        // Two fighters sharing a figure would be told apart by colour alone; a figure no one wears is lost work.
        Assert.Equal(FighterArt.ArtIds.Order(StringComparer.Ordinal), Rules.BuiltIn.Fighters.Select(f => f.Art).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_missing_rules_file_is_a_fault_naming_it()
    {
        using var content = new EditedContent();
        // Deleted after the export, so the folder itself still opens and the gap is left for the
        // check to find.
        File.Delete(content.PathOf(RuleFiles.Enemies));

        // Other rules refer to enemies, such as a street's boss, yet the missing file must be
        // reported once, without a trail of follow-up faults.
        var fault = Assert.Single(ContentCheck.Run(content.Files()));

        Assert.Equal(RuleFiles.Enemies, fault.File);
        Assert.Contains("missing", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_numbers_read_from_the_files_are_the_floats_the_game_played_with_before()
    {
        // Spot checks of values that are not exact in binary: a float parsed from the text must be the
        // float the C# literal gives, or every stat and price drifts in its last bit.
        var rules = Rules.BuiltIn;
        // Assert.Equal without a tolerance compares floats exactly. 13.2 has no finite binary
        // form, so a value that took a different rounding on its way from the text could miss the
        // literal by one bit and fail here.
        Assert.Equal(13.2f, rules.Fighter(1).Defence);
        Assert.Equal(10.3f, rules.Fighter(8).Agility);
        Assert.Equal(1.04f, rules.Skill(19).Power);
        Assert.Equal(0.1f, rules.Skill(32).Power);
        // Also covers a number nested in an object of its own, the skill's upgrade.
        Assert.Equal(1.4f, rules.Skill(31).Upgrade.Power);
        Assert.Equal(1.25e13f, rules.Floors[9].Income);
        Assert.Equal(1.1e7f, rules.Floors[3].Price);
        // Far beyond the range of a 64-bit integer, so this price only fits a floating-point type.
        Assert.Equal(1e25f, rules.Streets[4].NextStreetPrice);
        Assert.Equal(0.443f, rules.Streets[0].EnemyStatFactor);
        Assert.Equal(2.6f, rules.FloorBattleStats.Agility);
        Assert.Equal(1.107f, rules.BuildingLevels.PriceStep);
        // Index 1 is the upper end of the range [3.9, 4.02].
        Assert.Equal(4.02f, rules.RuneLadder.Bands[2].Defence[1]);
        Assert.Equal(2.3f, rules.RuneLadder.FirstBattle.Intellect);
    }
}
