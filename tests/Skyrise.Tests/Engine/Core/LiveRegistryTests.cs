/*
 * Checks which components the engine's frame and after passes visit while components are switched,
 * moved, created and destroyed. One test makes scripted changes from inside a frame and reads the
 * call order from a journal that its recorders share. The other makes seeded random changes and,
 * after each step, compares the engine's walk lists with lists worked out afresh from the object
 * tree. The helpers climb the parents themselves instead of relying on ActiveInHierarchy, since
 * that value is under test too.
 */
using Skyrise.Engine;
using Skyrise.Engine.Objects;

namespace Skyrise.Tests.Engine.Core;

public class LiveRegistryTests
{
    [Fact]
    public void Switching_components_mid_frame_affects_only_those_not_yet_reached()
    {
        var journal = new List<string>();
        var engine = EngineFixture.Boot(c =>
        {
            // Calls follow creation order, not name order, so "e" stands behind "b" in the walk
            // while "c" and "d" stand ahead of it.
            foreach (var id in new[] { "e", "a", "b", "c", "d" })
            {
                var r = c.Create(id.ToUpperInvariant()).AddComponent<Recorder>();
                r.Journal = journal;
                r.Id = id;
            }
        });
        engine.Frames(1);
        Recorder Get(string name) => engine.Require(name).RequireComponent<Recorder>();
        Get("E").Enabled = false;
        Get("D").Enabled = false;
        Get("B").OnFrameAction = _ =>
        {
            Get("C").Enabled = false; // ahead: skipped
            Get("D").Enabled = true;  // ahead: reached
            Get("E").Enabled = true;  // behind: next frame
            Get("A").GameObject.SetActive(false); // behind, already called
        };
        journal.Clear();
        engine.Frames(1);
        // E was still off when the frame pass went by, so it gets no frame call, but the after
        // pass comes later and reaches it. A has had its frame call and loses its after call
        // because it is inactive by then.
        Assert.Equal(new[] { "a.frame", "b.frame", "d.frame", "e.after", "b.after", "d.after" }, journal);

        Get("B").OnFrameAction = null;
        journal.Clear();
        engine.Frames(1);
        Assert.Equal(new[] { "e.frame", "b.frame", "d.frame", "e.after", "b.after", "d.after" }, journal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_frame_walks_hold_exactly_the_live_components_after_any_changes(int seed)
    {
        // The seed fixes the whole run of choices, so a failing case can be repeated exactly.
        var random = new Random(seed);
        var engine = EngineFixture.Boot(c =>
        {
            var parents = new List<GameObject>();
            for (var i = 0; i < 12; i++)
            {
                var obj = c.Create("O" + i, parents.Count > 0 && random.Next(3) > 0 ? parents[random.Next(parents.Count)] : null);
                parents.Add(obj);
                if (random.Next(2) == 0) obj.AddComponent<Recorder>();
                if (random.Next(2) == 0) obj.AddComponent<FrameOnly>();
            }
        });
        for (var step = 0; step < 200; step++)
        {
            var objects = engine.AllObjects().Where(o => !o.PendingDestroy).ToList();
            if (objects.Count == 0) break;
            var obj = objects[random.Next(objects.Count)];
            switch (random.Next(6))
            {
                case 0: obj.SetActive(!obj.ActiveSelf); break;
                case 1:
                    if (obj.Components.Count > 0) obj.Components[random.Next(obj.Components.Count)].Enabled ^= true;
                    break;
                case 2:
                    var parent = objects[random.Next(objects.Count)];
                    // Putting an object under itself or one of its descendants would close a loop,
                    // and the helpers that climb through Parent would never finish.
                    if (parent != obj && !IsBelow(parent, obj)) obj.Transform.SetParent(random.Next(4) == 0 ? null : parent.Transform);
                    break;
                case 3: engine.CreateObject("New" + step, random.Next(2) == 0 ? obj : null).AddComponent<Recorder>(); break;
                case 4: if (random.Next(4) == 0) engine.Destroy(obj); break;
                default: engine.Step(0.1f); break;
            }
            AssertWalksMatchEveryLiveComponent(engine);
        }
    }

    private static void AssertWalksMatchEveryLiveComponent(GameEngine engine)
    {
        var live = engine.AllComponents.Where(c => c.Enabled && ActiveUpToTheRoot(c.GameObject) && !c.GameObject.PendingDestroy).ToList();
        Assert.All(engine.AllObjects(), o => Assert.Equal(ActiveUpToTheRoot(o), o.ActiveInHierarchy));
        var (frame, after) = engine.LiveHookMembers();
        Assert.Equal(live, frame);
        // FrameOnly overrides just OnFrame, so it must appear in the first list and be missing
        // from this one. Both comparisons are of sequences, so a wrong order fails as well.
        Assert.Equal(live.OfType<Recorder>(), after);
    }

    private static bool ActiveUpToTheRoot(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    private static bool IsBelow(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    private sealed class FrameOnly : Component
    {
        protected internal override void OnFrame() { }
    }
}
