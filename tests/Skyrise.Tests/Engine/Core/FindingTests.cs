/*
 * Builds a random tree of 30 objects, changes it for up to 150 steps and, after each step,
 * compares the engine's searches with plain filters over AllObjects and AllComponents. The checks
 * follow directly on each change, so they also run while destroyed objects may still be listed.
 * The private component kinds offer a concrete type, an abstract base, an interface that cuts
 * across both, and a type that no object gets. The choices come from the seed, so a failing case
 * can be replayed.
 */
using Skyrise.Engine;
using Skyrise.Engine.Objects;

namespace Skyrise.Tests.Engine.Core;

/// <summary>
/// The searches by name and tag walk the live tree and skip inactive branches; they must find exactly
/// what a walk over every object in hierarchy order finds, whatever was switched, moved or destroyed.
/// The searches by kind read lists kept per kind; they must find what a test of every component in
/// creation order finds.
/// </summary>
public class FindingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Searches_find_the_first_match_in_hierarchy_order_after_any_changes(int seed)
    {
        var random = new Random(seed);
        string[] names = ["A", "B", "C", "D"];
        string[] tags = ["Untagged", "Red", "Blue"];
        var engine = EngineFixture.Boot(c =>
        {
            var made = new List<GameObject>();
            for (var i = 0; i < 30; i++)
            {
                // A parent is picked only among objects made earlier, so the tree cannot close
                // into a loop, and the first object is a root.
                var obj = c.Create(names[random.Next(names.Length)], made.Count > 0 && random.Next(4) > 0 ? made[random.Next(made.Count)] : null);
                obj.Tag = tags[random.Next(tags.Length)];
                AddSomeKind(obj, random);
                made.Add(obj);
            }
        });
        for (var step = 0; step < 150; step++)
        {
            // Objects marked for destruction are not picked for further changes, though the
            // searches below must still pass over them.
            var objects = engine.AllObjects().Where(o => !o.PendingDestroy).ToList();
            if (objects.Count == 0) break;
            var obj = objects[random.Next(objects.Count)];
            switch (random.Next(6))
            {
                case 0:
                case 1: obj.SetActive(!obj.ActiveSelf); break;
                case 2:
                    var parent = objects[random.Next(objects.Count)];
                    // Moving an object under itself or its own descendant would close a loop, so
                    // such a pick is skipped. One accepted move in four makes the object a root.
                    if (parent != obj && !IsBelow(parent, obj)) obj.Transform.SetParent(random.Next(4) == 0 ? null : parent.Transform);
                    break;
                case 3:
                    var made = engine.CreateObject(names[random.Next(names.Length)], random.Next(2) == 0 ? obj : null);
                    made.Tag = tags[random.Next(tags.Length)];
                    AddSomeKind(made, random);
                    break;
                case 4:
                    if (random.Next(3) == 0) engine.Destroy(obj);
                    else if (obj.Components.Count > 0)
                    {
                        var component = obj.Components[random.Next(obj.Components.Count)];
                        if (random.Next(2) == 0) component.Enabled ^= true;
                        else engine.DestroyComponent(component);
                    }
                    else AddSomeKind(obj, random);
                    break;
                // The test steps the engine only here, so several changes can pile up between two
                // frames.
                default: engine.Step(0.1f); break;
            }
            AssertSearchesMatchTheWalk(engine, names, tags);
            AssertKindSearchesMatchTheScan<Plain>(engine);
            AssertKindSearchesMatchTheScan<Shared>(engine);
            AssertKindSearchesMatchTheScan<IMarked>(engine);
            // No object gets a Lone, so this checks for an empty list and a null first match.
            AssertKindSearchesMatchTheScan<Lone>(engine);
        }
    }

    private static void AddSomeKind(GameObject obj, Random random)
    {
        // The value 3 matches no case, so about a quarter of the calls add nothing.
        switch (random.Next(4))
        {
            case 0: obj.AddComponent<Plain>(); break;
            case 1: obj.AddComponent<SharedLeft>(); break;
            case 2: obj.AddComponent<SharedRight>(); break;
        }
    }

    private static void AssertKindSearchesMatchTheScan<T>(GameEngine engine) where T : class
    {
        foreach (var includeInactive in new[] { false, true })
        {
            // Asked first, while the components of destroyed objects may still wait to be dropped.
            var found = engine.FindComponents<T>(includeInactive);
            var first = engine.FindComponent<T>(includeInactive);
            var expected = engine.AllComponents
                .Where(c => c is T && (includeInactive || c.IsActiveAndEnabled) && !c.GameObject.PendingDestroy).Cast<T>().ToList();
            Assert.Equal(expected, found);
            Assert.Same(expected.FirstOrDefault(), first);
        }
    }

    private static void AssertSearchesMatchTheWalk(GameEngine engine, string[] names, string[] tags)
    {
        var all = engine.AllObjects().ToList();
        foreach (var name in names)
        {
            // Find sees active objects only, while Require also accepts inactive ones and throws
            // when there is none. If the only A is switched off, Find gives null and Require still
            // returns it.
            Assert.Same(all.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.PendingDestroy), engine.Find(name));
            var any = all.FirstOrDefault(o => o.Name == name && !o.PendingDestroy);
            if (any == null) Assert.Throws<MissingObjectException>(() => engine.Require(name));
            else Assert.Same(any, engine.Require(name));
        }
        foreach (var tag in tags)
        {
            var tagged = all.Where(o => o.Tag == tag && o.ActiveInHierarchy && !o.PendingDestroy).ToList();
            Assert.Same(tagged.FirstOrDefault(), engine.FindWithTag(tag));
            Assert.Equal(tagged, engine.FindAllWithTag(tag));
        }
    }

    /// <summary>
    /// Plain and SharedRight carry this mark but SharedLeft does not, so neither the concrete type
    /// nor the base Shared gives the same answer as a search for it.
    /// </summary>
    private interface IMarked;
    private sealed class Plain : Component, IMarked;
    private abstract class Shared : Component;
    private sealed class SharedLeft : Shared;
    private sealed class SharedRight : Shared, IMarked;
    private sealed class Lone : Component;

    /// <summary>
    /// The climb starts at the parent, so an object does not count as below itself; the caller
    /// tests that case separately.
    /// </summary>
    private static bool IsBelow(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
