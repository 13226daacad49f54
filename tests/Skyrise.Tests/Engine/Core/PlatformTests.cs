/*
 * Checks two platform services: the seeded random source, for its range limits and repeatability,
 * and the file-backed string store, for its recovery from a corrupt file. The store is reopened on
 * the same path to stand for a later run of the game.
 */
using Skyrise.Engine.Platform;

namespace Skyrise.Tests.Engine.Core;

public class PlatformTests
{
    [Fact]
    public void Whole_ranges_exclude_the_top_and_float_ranges_reach_both_ends()
    {
        var random = new SeededRandom(7);
        var ints = new HashSet<int>();
        // With 2000 draws from three values, a missing value means a wrong range, not bad luck.
        for (var i = 0; i < 2000; i++) ints.Add(random.Range(0, 3));
        Assert.Equal(new[] { 0, 1, 2 }, ints.Order());
        Assert.Equal(5, random.Range(5, 5));

        for (var i = 0; i < 2000; i++)
        {
            var f = random.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }
        Assert.Equal(3f, random.Range(3f, 3f));
        Assert.Equal(new SeededRandom(42).Range(0, 1000), new SeededRandom(42).Range(0, 1000));
    }

    [Fact]
    public void The_file_store_survives_a_damaged_file_and_keeps_the_damaged_copy()
    {
        var dir = Directory.CreateTempSubdirectory("skyrise-store-");
        try
        {
            var path = Path.Combine(dir.FullName, "store.json");
            var store = new FileStringStore(path, new MemoryLog());
            store.SetString("profile", "first");
            // The second write matters: it leaves "first" as the previous copy. Once "second" is
            // overwritten with broken text, "first" is what the reopened store can still return.
            store.SetString("profile", "second");
            Assert.Equal("second", new FileStringStore(path, new MemoryLog()).GetString("profile"));

            File.WriteAllText(path, "{ this is not json");
            var log = new MemoryLog();
            var reopened = new FileStringStore(path, log);
            Assert.NotNull(reopened.SetAsidePath);
            Assert.Equal("{ this is not json", File.ReadAllText(reopened.SetAsidePath!));
            Assert.Equal("first", reopened.GetString("profile")); // the previous good copy
            Assert.Contains(log.Lines, l => l.Contains(reopened.SetAsidePath!));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
