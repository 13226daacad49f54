using System.Numerics;

namespace Skyrise.Engine.Objects;

/// <summary>
/// Position (x, y and depth z), rotation about the view axis in degrees, and scale, relative to the parent.
/// World space is y-up; UI elements interpret the same values in canvas units (see UI.UIRect).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    internal List<Transform> ChildList => children;
    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get; set; }
    public float LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>
    /// Place among the parent's children, or among the scene's roots without a parent; 0 when there
    /// is no scene either.
    /// </summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        var list = Parent.children;
        list.Remove(this);
        // Clamped after the removal, so the count excludes this transform: in [A, B, C], moving A
        // to 5 leaves [B, C], clamps to 2 and gives [B, C, A].
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform GetChild(int index) => children[index];

    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == this) throw new InvalidOperationException("An object cannot be its own parent.");
        // A cycle would make every walk up the parents endless. Both checks come before any
        // change, so a refused call leaves the tree as it was.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be parented under its own descendant.");
        // Must be read while the old parent still applies; the setter at the end converts it for
        // the new one. Rotation and scale stay local, so their world values may change.
        var world = Position;
        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            if (GameObject.Scene != parent.GameObject.Scene) GameObject.Engine.MoveToScene(GameObject, parent.GameObject.Scene);
        }
        else GameObject.Scene?.AddRoot(GameObject);
        // Needs the new Parent in place, since the active state is derived from it.
        GameObject.RefreshActiveInHierarchy();
        if (keepWorldPosition) Position = world;
    }

    /// <summary>Scale of this transform in world space (product of the chain).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            // Multiplied axis by axis, ignoring any rotation in between.
            for (var p = Parent; p != null; p = p.Parent) s *= p.LocalScale;
            return s;
        }
    }

    public float Rotation
    {
        get
        {
            var r = LocalRotation;
            // A plain sum that is not wrapped: 270 under 180 gives 450.
            for (var p = Parent; p != null; p = p.Parent) r += p.LocalRotation;
            return r;
        }
    }

    /// <summary>World position: parent's scale and rotation apply to the local offset.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var here = ToParentSpace(local);
        return Parent == null ? here : Parent.TransformPoint(here);
    }

    /// <summary>A point in this transform's units in its parent's units: one step of <see cref="TransformPoint"/>.</summary>
    internal Vector3 ToParentSpace(Vector3 local)
    {
        var scaled = local * LocalScale;
        var (sin, cos) = SinCos(LocalRotation * MathF.PI / 180f);
        var rotated = new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
        return rotated + LocalPosition;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        var d = inParent - LocalPosition;
        var (sin, cos) = SinCos(-LocalRotation * MathF.PI / 180f);
        var unrotated = new Vector3(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos, d.Z);
        return new Vector3(
            LocalScale.X == 0 ? 0 : unrotated.X / LocalScale.X,
            LocalScale.Y == 0 ? 0 : unrotated.Y / LocalScale.Y,
            LocalScale.Z == 0 ? 0 : unrotated.Z / LocalScale.Z);
    }

    /// <summary>
    /// Sine and cosine of the angle; an unturned object (almost every one) skips the trigonometry. The
    /// sine of a zero keeps its sign, as the library's does, so the arithmetic after it is the same.
    /// </summary>
    private static (float Sin, float Cos) SinCos(float radians) => radians == 0f ? (radians, 1f) : MathF.SinCos(radians);

    public Transform? Find(string path) => GameObject.FindChild(path)?.Transform;

    /// <summary>
    /// This object and every descendant, depth first in sibling order. The caller may change the tree as
    /// it goes: an object's children are copied when the walk moves on from that object, so it sees the
    /// children the object has then.
    /// </summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return GameObject;
        if (children.Count == 0) yield break;
        // One copy per level on a stack of its own, rather than an iterator per level that every object
        // would pass up through.
        var levels = new List<(ListCopy<Transform> Copy, int Next)> { (new ListCopy<Transform>(children), 0) };
        try
        {
            while (levels.Count > 0)
            {
                var (copy, next) = levels[^1];
                if (next == copy.Items.Length)
                {
                    copy.Dispose();
                    levels.RemoveAt(levels.Count - 1);
                    continue;
                }
                levels[^1] = (copy, next + 1);
                var child = copy.Items[next];
                yield return child.GameObject;
                if (child.children.Count > 0) levels.Add((new ListCopy<Transform>(child.children), 0));
            }
        }
        finally
        {
            foreach (var (copy, _) in levels) copy.Dispose();
        }
    }

    /// <summary>
    /// Clears only the link to the parent; scene roots and active state are not updated, and this
    /// transform keeps its own children.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Unlike SetParent, it neither checks for cycles nor leaves a previous parent or scene root
    /// list, so the child must not be linked elsewhere.
    /// </summary>
    internal void AddChildRaw(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        child.GameObject.RefreshActiveInHierarchy();
    }
}
