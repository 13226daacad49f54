/*
 * Checks trigger contacts, point and ray hits, and the world bounds of box colliders. Small
 * hand-placed scenes pin down single rules, with expected names worked out from positions and
 * sizes. Two seeded tests instead build random scenes and compare the engine with a plain
 * calculation made in the test. Contacts are observed through components that log
 * OnTriggerEntered, so the engine must be stepped before a log is read. A fixed seed makes a
 * failing random run repeatable.
 */
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Engine.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void A_trigger_contact_is_reported_once_when_it_begins_and_again_after_it_ends()
    {
        var engine = EngineFixture.Boot(c =>
        {
            var spell = c.Create("Spell");
            spell.AddComponent<BoxCollider2D>().IsTrigger = true;
            spell.AddComponent<ContactLog>();
            var enemy = c.Create("Enemy");
            enemy.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            enemy.AddComponent<BoxCollider2D>();
            enemy.AddComponent<ContactLog>();
            // Overlaps the enemy but not the spell: two solid boxes report nothing.
            var wall = c.Create("Wall");
            wall.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
            wall.AddComponent<BoxCollider2D>();
        });
        var spell = engine.Require("Spell").RequireComponent<ContactLog>();
        var enemy = engine.Require("Enemy");
        var enemyLog = enemy.RequireComponent<ContactLog>();

        engine.Frames(4);
        Assert.Equal(new[] { "Enemy" }, spell.Seen);
        Assert.Equal(new[] { "Spell" }, enemyLog.Seen);

        enemy.Transform.LocalPosition = new Vector3(3, 0, 0);
        // One step apart is enough to end the contact, so the return counts as a new one and
        // brings the total to 2.
        engine.Step(0.1f);
        enemy.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        engine.Frames(2);
        Assert.Equal(2, spell.Seen.Count);

        // Deactivating also ends the contact; becoming active in the same place begins it again,
        // the third entry.
        enemy.SetActive(false);
        engine.Step(0.1f);
        enemy.SetActive(true);
        engine.Step(0.1f);
        Assert.Equal(3, spell.Seen.Count);

        engine.Destroy(enemy);
        engine.Step(0.1f);
        // Destroying one side removes the contact and reports nothing further, so the log stays at
        // 3.
        Assert.Equal(0, engine.Physics.ContactCount);
        Assert.Equal(3, spell.Seen.Count);
    }

    /// <summary>
    /// Boxes on the x axis: Back -2 to 2, Front -1 to 1, FrontLater -0.5 to 1.5, Scaled 8.5 to
    /// 11.5. At 1.8 only Back is left, and at y = 3 only the inactive Off would reach.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "FrontLater")]   // equal depth: the one made later
    [InlineData(-0.8f, 0f, "Front")]
    [InlineData(1.8f, 0f, "Back")]
    [InlineData(11.4f, 0f, "Scaled")]    // a 1-unit box under a parent scaled 3 reaches 1.5 from its centre
    [InlineData(11.6f, 0f, null)]
    [InlineData(0f, 3f, null)]
    public void A_hit_test_picks_the_nearest_active_collider_under_the_point(float x, float y, string? expected)
    {
        var engine = BootHitScene();
        Assert.Equal(expected, engine.Physics.HitTest(new Vector2(x, y))?.GameObject.Name);
    }

    [Theory]
    [InlineData(0.1f, "FrontLater")]
    [InlineData(-0.11f, "Back")]         // passes left of the near boxes, meets the far one at its own depth
    public void A_camera_ray_meets_each_box_at_its_own_depth(float slope, string expected)
    {
        var engine = BootHitScene();
        // The ray starts at z -10, so at depth 1 it has travelled 11 units: slope 0.1 gives x 1.1,
        // past Front's edge at 1 but inside FrontLater. Slope -0.11 gives -1.21 there, missing
        // both, and -1.65 at depth 5, inside Back.
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.Normalize(new Vector3(slope, 0, 1)));
        Assert.Equal(expected, engine.Physics.Raycast(ray)?.GameObject.Name);
    }

    private static Skyrise.Engine.GameEngine BootHitScene() => EngineFixture.Boot(c =>
    {
        Box(c.Create("Back"), new Vector3(0, 0, 5), 4);
        Box(c.Create("Front"), new Vector3(0, 0, 1), 2);
        Box(c.Create("FrontLater"), new Vector3(0.5f, 0, 1), 2);
        var off = c.Create("Off");
        // The nearest and largest box, but inactive: it would win nearly all the cases if inactive
        // colliders were considered.
        Box(off, new Vector3(0, 0, 0), 10);
        off.SetActive(false);
        var parent = c.Create("Parent");
        parent.Transform.LocalScale = new Vector3(3, 3, 1);
        // The parent's scale of 3 turns the local x of 10/3 into a world x of 10 and the size of 1
        // into 3.
        Box(c.Create("Scaled", parent), new Vector3(10f / 3, 0, 2f), 1);
    });

    private static void Box(GameObject obj, Vector3 position, float size)
    {
        obj.Transform.LocalPosition = position;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Contacts_begin_as_a_check_of_every_pair_against_the_last_frame_would_find(int seed)
    {
        var random = new Random(seed);
        var journal = new List<string>();
        var made = 0;
        // Draws from the shared random source, so adding or reordering a draw here changes the
        // whole run of a seed.
        void Make(GameObject obj)
        {
            // Positions lie on a half-unit grid, which makes overlaps, identical places and boxes
            // meeting exactly at an edge frequent.
            obj.Transform.LocalPosition = new Vector3(random.Next(12) * 0.5f, random.Next(3) * 0.5f, 0);
            var box = obj.AddComponent<BoxCollider2D>();
            box.IsTrigger = random.Next(3) == 0;
            obj.AddComponent<PairLog>().Journal = journal;
            // Now and then two boxes on one object, which never touch each other.
            if (random.Next(6) == 0) obj.AddComponent<BoxCollider2D>().IsTrigger = true;
        }
        var engine = EngineFixture.Boot(c =>
        {
            for (var i = 0; i < 14; i++) Make(c.Create("B" + made++));
        });
        // Contacts found by the pair check in the previous frame; a pair missing from it counts as
        // beginning.
        var last = new HashSet<(BoxCollider2D, BoxCollider2D)>();
        for (var frame = 0; frame < 150; frame++)
        {
            // The list is taken once per frame, so a later change in the same frame may still pick
            // an object just destroyed, and objects just made are not picked until the next frame.
            var boxes = engine.AllComponents.OfType<BoxCollider2D>().Where(b => !b.GameObject.PendingDestroy).ToList();
            for (var change = random.Next(4); change > 0 && boxes.Count > 0; change--)
            {
                var box = boxes[random.Next(boxes.Count)];
                switch (random.Next(7))
                {
                    case 0 or 1 or 2: box.Transform.LocalPosition = new Vector3(random.Next(12) * 0.5f, random.Next(3) * 0.5f, 0); break;
                    case 3: box.IsTrigger ^= true; break;
                    case 4: box.Enabled ^= true; break;
                    case 5: box.GameObject.SetActive(!box.GameObject.ActiveSelf); break;
                    default:
                        if (random.Next(2) == 0) engine.Destroy(box.GameObject);
                        else Make(engine.CreateObject("B" + made++));
                        break;
                }
            }
            // Cleared before the step, so the journal holds only the contacts that this step
            // reports.
            journal.Clear();
            engine.Step(0.1f);

            // Taken after the step, so boxes started during it count, while those not yet started
            // or switched off do not.
            var active = engine.AllComponents.OfType<BoxCollider2D>().Where(b => b.WasStarted && b.IsActiveAndEnabled).ToList();
            var now = new HashSet<(BoxCollider2D, BoxCollider2D)>();
            var expected = new List<string>();
            for (var i = 0; i < active.Count; i++)
                for (var j = i + 1; j < active.Count; j++)
                {
                    var (a, b) = (active[i], active[j]);
                    // A pair is skipped when both boxes are solid, when they share an object, or
                    // when their bounds do not overlap.
                    if (!a.IsTrigger && !b.IsTrigger || a.GameObject == b.GameObject || !a.WorldBounds.Overlaps(b.WorldBounds)) continue;
                    now.Add((a, b));
                    if (last.Contains((a, b))) continue;
                    // Both sides are told, the earlier box's object first. The lists are compared
                    // in order, so the engine must report pairs in component order too.
                    expected.Add($"{a.GameObject.Name}<-{b.GameObject.Name}");
                    expected.Add($"{b.GameObject.Name}<-{a.GameObject.Name}");
                }
            Assert.Equal(expected, journal);
            Assert.Equal(now.Count, engine.Physics.ContactCount);
            // Asked with the pair reversed, so the answer must not depend on the order of the two
            // boxes.
            Assert.All(now, p => Assert.True(engine.Physics.AreTouching(p.Item2, p.Item1)));
            // Replaced rather than added to: a pair that came apart drops out and is expected
            // again when it next overlaps.
            last = now;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_box_lies_exactly_where_its_world_position_and_scale_put_it(int seed)
    {
        var random = new Random(seed);
        // Repeating a value makes it likelier: with 0 given twice among five, rotation is zero in
        // two draws out of five.
        float Pick(params float[] values) => values[random.Next(values.Length)];
        var boxes = new List<BoxCollider2D>();
        EngineFixture.Boot(c =>
        {
            var made = new List<GameObject>();
            for (var i = 0; i < 40; i++)
            {
                var obj = c.Create("O" + i);
                // About three in four objects hang under a random earlier one, which builds chains
                // several levels deep. The local values are set after parenting, so they hold
                // whatever SetParent does to them.
                if (made.Count > 0 && random.Next(4) != 0) obj.Transform.SetParent(made[random.Next(made.Count)].Transform);
                obj.Transform.LocalPosition = new Vector3(Pick(0, 0.3f, -1.7f, 12.25f), Pick(0, 0.1f, 5.5f), Pick(0, -2, 0.7f));
                obj.Transform.LocalRotation = Pick(0, 0, 30, -90, 12.5f);
                obj.Transform.LocalScale = new Vector3(Pick(1, 0.5f, -1, 2.3f), Pick(1, 0.7f, 3), 1);
                var box = obj.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(Pick(1, 0.4f), Pick(1, 2.2f));
                box.Offset = new Vector2(Pick(0, 0.3f), Pick(0, -0.15f));
                boxes.Add(box);
                made.Add(obj);
            }
        });
        foreach (var box in boxes)
        {
            var scale = box.Transform.LossyScale;
            var position = box.Transform.Position;
            var s = new Vector2(scale.X, scale.Y);
            // The offset is scaled but not rotated: offset 0.3 under an x scale of -1 moves the
            // centre by -0.3. Equality is exact, so a rearranged formula that rounds differently
            // in the last bit fails.
            var expected = Bounds2D.FromCenter(new Vector2(position.X, position.Y) + box.Offset * s, box.Size * s);
            Assert.Equal(expected, box.WorldBounds);
        }
    }

    private sealed class PairLog : Component
    {
        /// <summary>
        /// Replaced by the shared list in the pair test, so the entries of all objects land in one
        /// sequence.
        /// </summary>
        public List<string> Journal = new();
        protected internal override void OnTriggerEntered(BoxCollider2D other) => Journal.Add($"{GameObject.Name}<-{other.GameObject.Name}");
    }

    private sealed class ContactLog : Component
    {
        public readonly List<string> Seen = new();
        protected internal override void OnTriggerEntered(BoxCollider2D other) => Seen.Add(other.GameObject.Name);
    }
}
