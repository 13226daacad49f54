/*
 * Holds the key lookup of ProfileItems to a plain search from the front. The first test applies
 * random edits and compares IndexOfKey with FindIndex after each one, so a stale index shows at
 * the step that caused it. The second parses a profile with a repeated key, checks positions and
 * order, and writes it back to the same text.
 */
using CsCheck;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

public class ProfileItemsTests
{
    /// <summary>
    /// Few keys, so repeats are frequent; "lvlBuild1" is also the start of "lvlBuild10", which a
    /// lookup must keep apart.
    /// </summary>
    private static readonly string[] Keys = ["Coins", "Gems", "lvlBuild1", "lvlBuild10", "Runes"];

    /// <summary>
    /// Whatever is done to the list, in any order (entries added with new or repeated keys, inserted in
    /// the middle, removed, replaced, cleared), the index answers what a search from the front finds.
    /// </summary>
    [Fact]
    public void The_key_index_always_finds_what_a_search_from_the_front_finds()
    {
        var key = Gen.Int[0, Keys.Length - 1].Select(i => Keys[i]);
        // The last number serves twice, as the entry's value and, by remainder, as its position.
        var step = Gen.Select(Gen.Int[0, 7], key, Gen.Int[0, 1000]);
        step.Array[1, 60].Sample(steps =>
        {
            var items = new ProfileItems();
            foreach (var (kind, name, at) in steps)
            {
                var entry = new SaveData(name, at.ToString(System.Globalization.CultureInfo.InvariantCulture));
                switch (kind)
                {
                    case 0 or 1 or 2: items.Add(entry); break;
                    // Count + 1 lets an insert land at the end: with 3 entries, 7 % 4 = 3 appends.
                    case 3: items.Insert(at % (items.Count + 1), entry); break;
                    // The guard keeps the remainder from dividing by zero; on an empty list the
                    // step does nothing.
                    case 4 when items.Count > 0: items.RemoveAt(at % items.Count); break;
                    case 5 when items.Count > 0: items[at % items.Count] = entry; break;
                    case 6: items.RemoveAll(e => e.Key == name); break;
                    // Clears on about one step in eighty, so lists have time to grow.
                    case 7 when at % 10 == 0: items.Clear(); break;
                }
                foreach (var probe in Keys.Append("absent"))
                    Assert.Equal(items.ToList().FindIndex(e => e.Key == probe), items.IndexOfKey(probe));
            }
        }, iter: 400);
    }

    [Fact]
    public void A_profile_read_from_its_text_is_indexed_in_its_order_with_the_first_of_duplicates()
    {
        var profile = StoredProfile.ParseJson(
            """{"realtimeSinceStartup":5,"items":[{"Key":"Gems","Value":"1"},{"Key":"Coins","Value":"2"},{"Key":"Gems","Value":"3"}]}""");

        // "Gems" stands at 0 and 2 and must answer 0; an absent key answers -1.
        Assert.Equal((0, 1, -1), (profile.items.IndexOfKey("Gems"), profile.items.IndexOfKey("Coins"), profile.items.IndexOfKey("Runes")));
        Assert.Equal(["Gems", "Coins", "Gems"], profile.items.Select(e => e.Key));
        Assert.Equal(
            """{"realtimeSinceStartup":5,"items":[{"Key":"Gems","Value":"1"},{"Key":"Coins","Value":"2"},{"Key":"Gems","Value":"3"}]}""",
            StoredProfile.ToJson(profile));
        Assert.Throws<FormatException>(() => StoredProfile.ParseJson("""{"realtimeSinceStartup":5,"items":[null]}"""));
        Assert.Throws<FormatException>(() => StoredProfile.ParseJson("""{"realtimeSinceStartup":5,"items":[{"Key":null,"Value":"1"}]}"""));
    }
}
