/*
 * Pins the order of lifecycle calls, the moments of creation and destruction, and what the object
 * searches find. Scenes come from EngineFixture.Boot, which returns after the creation calls have
 * run but before the first frame. In the two ordering tests the recorders share a journal that is
 * cleared between steps, so a comparison covers one step's calls in exact order.
 */
using Skyrise.Engine.Objects;

namespace Skyrise.Tests.Engine.Core;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_frame_order_and_objects_made_or_destroyed_mid_frame_follow_the_rules()
    {
        var journal = new List<string>();
        Recorder? spawned = null;
        var engine = EngineFixture.Boot(c =>
        {
            // Journal and Id are set after AddComponent, which is soon enough because OnCreated
            // waits for the builder to finish.
            var a = c.Create("A").AddComponent<Recorder>();
            a.Journal = journal;
            a.Id = "a";
            var b = c.Create("B").AddComponent<Recorder>();
            b.Journal = journal;
            b.Id = "b";
            // In frame 2, A makes C and destroys B.
            a.OnFrameAction = self =>
            {
                // The action runs in each of A's frames, so this limits it to the second step.
                if (self.Engine.Time.FrameCount != 2) return;
                var obj = self.Engine.CreateObject("C");
                // Once the engine runs, adding a component to an active object calls OnCreated at
                // once, so journal and id must be set before AddComponent or c.created would be
                // lost.
                spawned = new Recorder { Journal = journal, Id = "c" };
                obj.AddComponent(spawned);
                // A is updated before B, so B is marked before its turn and its frame call is
                // missing from this step.
                self.Engine.Destroy(self.Engine.Require("B"));
            };
        });

        Assert.Equal(new[] { "a.created", "b.created" }, journal);
        journal.Clear();

        engine.Step(0.1f);
        Assert.Equal(new[] { "a.first", "b.first", "a.frame", "b.frame", "a.after", "b.after" }, journal);
        journal.Clear();

        engine.Step(0.1f);
        // C is created at once but starts next frame; B gets no calls after being marked and goes at frame end.
        Assert.Equal(new[] { "a.frame", "c.created", "a.after", "b.destroyed" }, journal);
        Assert.Null(engine.Find("B"));
        journal.Clear();

        engine.Step(0.1f);
        // First-frame calls come ahead of all frame calls, so c.first leads although C is updated
        // after A.
        Assert.Equal(new[] { "c.first", "a.frame", "c.frame", "a.after", "c.after" }, journal);
    }

    [Fact]
    public void A_lower_frame_order_is_updated_first_whenever_it_was_made()
    {
        var journal = new List<string>();
        var engine = EngineFixture.Boot(c =>
        {
            c.Create("A").AddComponent(new Recorder { Journal = journal, Id = "a" });
            c.Create("Early").AddComponent(new EarlyRecorder { Journal = journal, Id = "early" });
            c.Create("B").AddComponent(new Recorder { Journal = journal, Id = "b" });
        });
        // Uses up the creation and first-frame calls, so that the next step holds just frame and
        // after calls.
        engine.Step(0.1f);
        journal.Clear();

        engine.Step(0.1f);
        // Early was made between A and B, so its place in front comes from its frame order of -1,
        // and it holds in both phases. A and B, with equal order, keep the order in which they
        // were made.
        Assert.Equal(new[] { "early.frame", "a.frame", "b.frame", "early.after", "a.after", "b.after" }, journal);
    }

    [Fact]
    public void Created_waits_until_the_whole_scene_is_wired_and_until_an_inactive_object_is_shown()
    {
        Recorder? seenPartner = null;
        var engine = EngineFixture.Boot(c =>
        {
            var hidden = c.Create("Hidden");
            hidden.SetActive(false);
            hidden.AddComponent<Recorder>().Id = "hidden";
            var probe = c.Create("Probe").AddComponent<PartnerProbe>();
            var partner = c.Create("Partner").AddComponent<Recorder>();
            probe.Partner = partner; // wired after AddComponent, as an editor-made scene would be
            probe.Seen = r => seenPartner = r;
        });
        // Had OnCreated run inside AddComponent, Seen would still have been null and nothing would
        // have been noted.
        Assert.NotNull(seenPartner);

        // Uses Require because Find passes over inactive objects.
        var hiddenRecorder = engine.Require("Hidden").RequireComponent<Recorder>();
        Assert.Empty(hiddenRecorder.Journal);
        // Showing the object calls OnCreated right away, without a step.
        engine.Require("Hidden").SetActive(true);
        Assert.Equal(new[] { "hidden.created" }, hiddenRecorder.Journal);
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time()
    {
        var engine = EngineFixture.Boot(c => c.Create("Doomed"));
        engine.Destroy(engine.Require("Doomed"), 0.5f);
        // Four steps use up 0.4 s of the 0.5 s delay. The ten at time scale 0 add nothing, so a
        // single normal step afterwards completes it.
        engine.Frames(4);
        Assert.NotNull(engine.Find("Doomed"));
        engine.Time.TimeScale = 0;
        engine.Frames(10);
        Assert.NotNull(engine.Find("Doomed"));
        engine.Time.TimeScale = 1;
        engine.Frames(1);
        Assert.Null(engine.Find("Doomed"));
    }

    [Fact]
    public void Find_by_name_tag_and_component()
    {
        var engine = EngineFixture.Boot(c =>
        {
            var parent = c.Create("Parent");
            c.Create("Child", parent).Tag = "Enemy";
            c.Create("Other").Tag = "Enemy";
            var off = c.Create("Off");
            off.Tag = "Enemy";
            off.SetActive(false);
            off.AddComponent<Recorder>();
        });
        Assert.Equal("Parent/Child", engine.Find("Child")!.Path);
        // Counts Child and Other; Off has the tag too but is inactive.
        Assert.Equal(2, engine.FindAllWithTag("Enemy").Count);
        Assert.Null(engine.Find("Off"));
        Assert.NotNull(engine.Require("Off"));
        // The sole Recorder sits on the inactive Off, so the plain search finds nothing and the
        // next one, told to include inactive objects, does.
        Assert.Null(engine.FindComponent<Recorder>());
        Assert.NotNull(engine.FindComponent<Recorder>(includeInactive: true));
        Assert.Throws<MissingObjectException>(() => engine.Require("Nobody"));
    }

    private sealed class PartnerProbe : Component
    {
        public Recorder? Partner;
        public Action<Recorder?>? Seen;
        /// <summary>
        /// Hands over Partner as it stands when OnCreated runs, null included, so the test can tell
        /// whether wiring came first.
        /// </summary>
        protected internal override void OnCreated() => Seen?.Invoke(Partner);
    }
}
