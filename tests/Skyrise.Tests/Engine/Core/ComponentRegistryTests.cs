/*
 * Plays one seeded random program twice, on ComponentRegistry through RegistryUnderTest and on
 * ReferenceList, and demands identical logs. Both sit behind IRegistry so that Play can drive them
 * alike. The program draws its random numbers inside the walks' callbacks, so one member met out
 * of turn can change the choices after it, and the first differing log entry is the one to look
 * at. A separate test pins down a member that leaves and returns during its own call.
 */
using Skyrise.Engine.Objects;

namespace Skyrise.Tests.Engine.Core;

/// <summary>
/// The registry against the plainest list that keeps the same promise: members in key order, and a walk
/// that moves its place along as members are put in or taken out before it. Random programs of joins,
/// leaves and nested walks, run from inside the walks' calls, must meet the same members in the same order.
/// </summary>
public class ComponentRegistryTests
{
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 6)]
    [InlineData(3, 20)]
    [InlineData(4, 20)]
    [InlineData(5, 60)]
    [InlineData(6, 60)]
    public void Walks_under_changes_meet_what_a_plain_list_would(int seed, int size)
    {
        var probes = Enumerable.Range(0, size).Select(i => new Probe { Sequence = i * 3L + 7 }).ToArray();
        var expected = Play(new ReferenceList(), probes, seed);
        var actual = Play(new RegistryUnderTest(), probes, seed);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void A_member_that_leaves_and_comes_back_in_its_own_call_is_met_again()
    {
        var probes = Enumerable.Range(0, 3).Select(i => new Probe { Sequence = i }).ToArray();
        var registry = new ComponentRegistry<Probe>();
        foreach (var p in probes) registry.Add(p);
        var met = new List<long>();
        var again = true;
        registry.ForEach(p =>
        {
            met.Add(p.Sequence);
            // The flag limits leaving and returning to the first call; without it each return
            // would bring another call and the walk would not end.
            if (p.Sequence != 1 || !again) return;
            again = false;
            registry.Remove(p);
            registry.Add(p);
        });
        Assert.Equal(new long[] { 0, 1, 1, 2 }, met);
        Assert.Equal(3, registry.Count);
    }

    /// <summary>Runs one random program and writes down every call the walks made and what the set held after each walk.</summary>
    private static List<string> Play(IRegistry registry, Probe[] probes, int seed)
    {
        var random = new Random(seed);
        var log = new List<string>();
        foreach (var p in probes)
            if (random.Next(2) == 0) registry.Add(p);
        for (var round = 0; round < 40; round++)
        {
            var depth = 0;
            var calls = 0;
            void Visit(Probe p)
            {
                log.Add($"{depth}:{p.Sequence}");
                // Past 400 calls in a round, visits are still logged but change nothing, so open
                // walks can run out even if members kept being put back ahead of them.
                if (++calls > 400) return;
                var changes = random.Next(4);
                for (var i = 0; i < changes; i++)
                {
                    var other = random.Next(5) == 0 ? p : probes[random.Next(probes.Length)];
                    switch (random.Next(7))
                    {
                        case 0 or 1 or 2: registry.Add(other); break;
                        case 3 or 4 or 5: registry.Remove(other); break;
                        default:
                            // Depth runs from 0 to 3, so at most four walks are open at once, and
                            // they share the call count.
                            if (depth < 3)
                            {
                                depth++;
                                registry.ForEach(Visit);
                                depth--;
                            }
                            break;
                    }
                }
            }
            registry.ForEach(Visit);
            log.Add("holds " + string.Join(",", registry.Members().Select(m => m.Sequence)));
            // Changes between walks, too.
            for (var i = random.Next(4); i > 0; i--)
            {
                var p = probes[random.Next(probes.Length)];
                if (random.Next(2) == 0) registry.Add(p);
                else registry.Remove(p);
            }
        }
        return log;
    }

    private interface IRegistry
    {
        void Add(Probe p);
        void Remove(Probe p);
        void ForEach(Action<Probe> call);
        IEnumerable<Probe> Members();
    }

    private sealed class RegistryUnderTest : IRegistry
    {
        private readonly ComponentRegistry<Probe> registry = new();
        public void Add(Probe p) => registry.Add(p);
        public void Remove(Probe p) => registry.Remove(p);
        public void ForEach(Action<Probe> call) => registry.ForEach(call);

        /// <summary>
        /// Reads through the indexer, so its order is compared too, and checks that Contains agrees
        /// on each member found.
        /// </summary>
        public IEnumerable<Probe> Members()
        {
            var all = new List<Probe>();
            for (var i = 0; i < registry.Count; i++) all.Add(registry[i]);
            Assert.All(all, p => Assert.True(registry.Contains(p)));
            return all;
        }
    }

    /// <summary>A sorted list; every walk's place moves when a member goes in or out at or before it.</summary>
    private sealed class ReferenceList : IRegistry
    {
        private readonly List<Probe> members = new();
        private readonly List<int> cursors = new();

        public void Add(Probe p)
        {
            if (members.Contains(p)) return;
            var index = members.Count(m => m.Sequence < p.Sequence);
            members.Insert(index, p);
            // A member put in at or before a walk's place pushes the current one along, so the
            // place follows it and it is not met twice.
            for (var i = 0; i < cursors.Count; i++)
                if (index <= cursors[i]) cursors[i]++;
        }

        public void Remove(Probe p)
        {
            var index = members.IndexOf(p);
            if (index < 0) return;
            members.RemoveAt(index);
            // The place steps back so that the loop's increment lands on the member that moved up.
            // With 0, 1, 2 and the walk at place 1, removing 1 sets the place to 0; putting 1 back
            // at index 1 leaves that alone, and the increment meets 1 again.
            for (var i = 0; i < cursors.Count; i++)
                if (index <= cursors[i]) cursors[i]--;
        }

        public void ForEach(Action<Probe> call)
        {
            // The place is read through its slot each time because calls may move it. Nested walks
            // finish first, so this slot is the last one again when it is removed.
            var slot = cursors.Count;
            cursors.Add(0);
            for (; cursors[slot] < members.Count; cursors[slot]++) call(members[cursors[slot]]);
            cursors.RemoveAt(slot);
        }

        public IEnumerable<Probe> Members() => members.ToList();
    }

    private sealed class Probe : Component;
}
