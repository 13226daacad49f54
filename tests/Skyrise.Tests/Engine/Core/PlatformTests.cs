/*
 * Checks the seeded random source and the file-backed string store against real files in temporary
 * folders. The random test draws repeatedly and looks at which values turn up. The store tests
 * write through one FileStringStore, then read the file directly or through a second store on the
 * same path, so what counts is what reached the disk. Each folder is deleted in a finally block,
 * even when an assertion fails.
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
        // With three possible values, 2000 draws make a missing one practically impossible, so the
        // set shows both that 2 is reachable and that 3 is not.
        for (var i = 0; i < 2000; i++) ints.Add(random.Range(0, 3));
        Assert.Equal(new[] { 0, 1, 2 }, ints.Order());
        // An empty range gives back its bound instead of failing.
        Assert.Equal(5, random.Range(5, 5));

        for (var i = 0; i < 2000; i++)
        {
            var f = random.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }
        Assert.Equal(3f, random.Range(3f, 3f));
        Assert.Equal(new SeededRandom(42).Range(0, 1000), new SeededRandom(42).Range(0, 1000));
    }

    /// <summary>The store's file, byte for byte what the serializer makes of its texts, after every write (its buffer is used again).</summary>
    [Fact]
    public void The_file_store_writes_the_serializers_json_of_its_texts_at_every_write()
    {
        var dir = Directory.CreateTempSubdirectory("skyrise-store-").FullName;
        try
        {
            var path = Path.Combine(dir, "store.json");
            var store = new FileStringStore(path, new MemoryLog());
            var expected = new Dictionary<string, string>(StringComparer.Ordinal);
            var format = new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
            (string Key, string Value)[] writes =
            [
                ("profile", new string('A', 5000) + "+/="), ("language", "ru"), ("quoted", "\"<Кириллица> & \\ \u0001 😀"),
                ("profile", "short"), ("language", ""),
            ];
            // The order matters: "profile" shrinks from 5003 characters to 5, so bytes left over
            // from a longer write would show up in the comparison.
            foreach (var (key, value) in writes)
            {
                store.SetString(key, value);
                // Overwriting a key keeps its place in the dictionary, so the store must keep the
                // position of "profile" too, not move it to the end.
                expected[key] = value;
                Assert.Equal(System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(expected, format), File.ReadAllBytes(path));
            }
            store.DeleteKey("quoted");
            expected.Remove("quoted");
            Assert.Equal(System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(expected, format), File.ReadAllBytes(path));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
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
            // The second write is what leaves "first" behind as the previous copy that the damaged
            // store falls back to below.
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
