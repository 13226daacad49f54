using Skyrise.Engine;
using Skyrise.Engine.Objects;

namespace Skyrise.Tests.Engine.Core;

/// <summary>
/// The searches by name and tag walk the live tree and skip inactive branches; they must find exactly
/// what a walk over every object in hierarchy order finds, whatever was switched, moved or destroyed.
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
                var obj = c.Create(names[random.Next(names.Length)], made.Count > 0 && random.Next(4) > 0 ? made[random.Next(made.Count)] : null);
                obj.Tag = tags[random.Next(tags.Length)];
                made.Add(obj);
            }
        });
        for (var step = 0; step < 150; step++)
        {
            var objects = engine.AllObjects().Where(o => !o.PendingDestroy).ToList();
            if (objects.Count == 0) break;
            var obj = objects[random.Next(objects.Count)];
            switch (random.Next(6))
            {
                case 0:
                case 1: obj.SetActive(!obj.ActiveSelf); break;
                case 2:
                    var parent = objects[random.Next(objects.Count)];
                    if (parent != obj && !IsBelow(parent, obj)) obj.Transform.SetParent(random.Next(4) == 0 ? null : parent.Transform);
                    break;
                case 3: engine.CreateObject(names[random.Next(names.Length)], random.Next(2) == 0 ? obj : null).Tag = tags[random.Next(tags.Length)]; break;
                case 4: if (random.Next(3) == 0) engine.Destroy(obj); break;
                default: engine.Step(0.1f); break;
            }
            AssertSearchesMatchTheWalk(engine, names, tags);
        }
    }

    private static void AssertSearchesMatchTheWalk(GameEngine engine, string[] names, string[] tags)
    {
        var all = engine.AllObjects().ToList();
        foreach (var name in names)
        {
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

    private static bool IsBelow(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
