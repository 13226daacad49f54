using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.Physics;

/// <summary>
/// Reports trigger contacts (frame-loop step 8) and answers world hit tests for taps.
/// </summary>
/// <remarks>
/// A contact is a pair of active colliders on different objects whose boxes overlap and at least one of
/// which is a trigger. When it begins, every component of each object gets
/// <see cref="Component.OnTriggerEntered"/> with the other collider — once, however long the contact
/// lasts; disabled components hear it too, as in common engines. A contact ends when the boxes part or
/// either collider is disabled, switched off or destroyed; if it begins again it is reported again.
/// Colliders made this frame join from the next frame on, when their object's components have started.
/// Each trigger is checked against every other collider, which is fine for the few hundred colliders a scene holds.
/// </remarks>
public sealed class PhysicsWorld2D
{
    private readonly ComponentRegistry<BoxCollider2D> live = new();
    private readonly List<BoxCollider2D> colliders = new();
    private readonly List<Bounds2D> bounds = new();
    // Where the triggers are in this step's list: a plain collider only needs checking against those.
    private readonly List<int> triggers = new();
    private readonly List<(BoxCollider2D A, BoxCollider2D B)> began = new();
    private readonly List<Component> receivers = new();
    // The contacts of the last step and of this one, each pair earlier collider first, in the order the
    // sweep meets them: by the first collider's place in creation order, then the second's. This step's
    // sweep meets pairs in that same order, so it finds which are new by walking last step's list
    // alongside (lastCursor), without a set to look them up in.
    private List<(BoxCollider2D A, BoxCollider2D B)> contacts = new();
    private List<(BoxCollider2D A, BoxCollider2D B)> touching = new();
    private int lastCursor;

    internal PhysicsWorld2D() { }

    internal void SetLive(BoxCollider2D collider, bool isLive) => live.Set(collider, isLive);

    /// <summary>Number of contacts going on after the last physics step.</summary>
    public int ContactCount => contacts.Count;

    public bool AreTouching(BoxCollider2D a, BoxCollider2D b)
    {
        foreach (var (x, y) in contacts)
            if (ReferenceEquals(x, a) && ReferenceEquals(y, b) || ReferenceEquals(x, b) && ReferenceEquals(y, a)) return true;
        return false;
    }

    /// <summary>
    /// The topmost active collider whose box contains <paramref name="worldPoint"/>: the smallest world z
    /// (nearest a camera looking along +z), and of equal depths the one made last. Null when none does.
    /// </summary>
    public BoxCollider2D? HitTest(Vector2 worldPoint)
    {
        BoxCollider2D? best = null;
        var bestZ = float.PositiveInfinity;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!IsActive(c) || !c.OverlapPoint(worldPoint)) continue;
            var z = c.WorldZ;
            if (z > bestZ) continue;
            best = c;
            bestZ = z;
        }
        return best;
    }

    /// <summary>
    /// The nearest active collider a camera ray meets, each box taken at its own depth; for perspective
    /// cameras, where a screen point covers different world points at different depths. Ties as in
    /// <see cref="HitTest"/>.
    /// </summary>
    public BoxCollider2D? Raycast(Ray ray)
    {
        if (ray.Direction.Z == 0) return HitTest(new Vector2(ray.Origin.X, ray.Origin.Y));
        BoxCollider2D? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!IsActive(c)) continue;
            var distance = (c.WorldZ - ray.Origin.Z) / ray.Direction.Z;
            if (distance < 0 || distance > bestDistance) continue;
            var p = ray.GetPoint(distance);
            if (!c.OverlapPoint(new Vector2(p.X, p.Y))) continue;
            best = c;
            bestDistance = distance;
        }
        return best;
    }

    internal void Run()
    {
        colliders.Clear();
        bounds.Clear();
        triggers.Clear();
        for (var i = 0; i < live.Count; i++)
            if (live[i] is { WasStarted: true } c && IsActive(c))
            {
                if (c.IsTrigger) triggers.Add(colliders.Count);
                colliders.Add(c);
                bounds.Add(c.WorldBounds);
            }

        // Pairs in list order (i before j), as a check of every pair would meet them; a pair of two plain
        // colliders is skipped, so a trigger meets every later collider and a plain one only the later triggers.
        touching.Clear();
        lastCursor = 0;
        var nextTrigger = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (nextTrigger < triggers.Count && triggers[nextTrigger] == i)
            {
                nextTrigger++;
                for (var j = i + 1; j < colliders.Count; j++) Check(i, j);
            }
            else
                for (var k = nextTrigger; k < triggers.Count; k++) Check(i, triggers[k]);
        }
        (contacts, touching) = (touching, contacts);
        touching.Clear();
        colliders.Clear();
        bounds.Clear();
        triggers.Clear();

        // Reported after the sweep, so a handler that moves or removes things cannot change what this frame found.
        for (var i = 0; i < began.Count; i++)
        {
            var (a, b) = began[i];
            Report(a.GameObject, b);
            Report(b.GameObject, a);
        }
        began.Clear();
    }

    private void Check(int i, int j)
    {
        var (a, b) = (colliders[i], colliders[j]);
        if (ReferenceEquals(a.GameObject, b.GameObject) || !bounds[i].Overlaps(bounds[j])) return;
        touching.Add((a, b));
        if (!WasTouching(a, b)) began.Add((a, b));
    }

    /// <summary>
    /// Whether the last step had the pair, for pairs asked about in sweep order: the contacts before it in
    /// that order are passed over for good, since no later pair can be one of them.
    /// </summary>
    private bool WasTouching(BoxCollider2D a, BoxCollider2D b)
    {
        while (lastCursor < contacts.Count && ComesBefore(contacts[lastCursor], a, b)) lastCursor++;
        return lastCursor < contacts.Count && ReferenceEquals(contacts[lastCursor].A, a) && ReferenceEquals(contacts[lastCursor].B, b);
    }

    private static bool ComesBefore((BoxCollider2D A, BoxCollider2D B) pair, BoxCollider2D a, BoxCollider2D b) =>
        pair.A.Sequence < a.Sequence || pair.A.Sequence == a.Sequence && pair.B.Sequence < b.Sequence;

    private void Report(GameObject obj, BoxCollider2D other)
    {
        if (obj.IsDestroyed) return;
        receivers.Clear();
        receivers.AddRange(obj.Components);
        foreach (var c in receivers)
            if (c.WasCreated && !obj.IsDestroyed) c.OnTriggerEntered(other);
        receivers.Clear();
    }

    private static bool IsActive(BoxCollider2D c) => c.IsActiveAndEnabled && !c.GameObject.PendingDestroy;
}
