/*
 * Checks that instantiating a template gives an independent copy whose references lead into the
 * copy. Each test registers a template through a callback that builds its objects, fetches it with
 * Require, instantiates it and compares the fields of original and copy. A reference to something
 * inside the template must become the matching object of the copy, while one to something outside
 * must stay the same object. The components declared here exist to offer the copier many field
 * shapes.
 */
using Skyrise.Engine.Objects;

namespace Skyrise.Tests.Engine.Core;

public class TemplateCopyTests
{
    private sealed class Fighter : Component
    {
        public GameObject? Weapon;
        public Fighter? Self;
        public Transform? HealthBar;
        public GameObject? OutsideTarget;
        public List<GameObject> Parts = new();
        public int[] Stats = { 1, 2, 3 };
        /// <summary>
        /// Starts at 0 in the template and rises only through OnCreated, so 1 on the copy means the
        /// callback ran once for it.
        /// </summary>
        public int CreatedCount;
        protected internal override void OnCreated() => CreatedCount++;
    }

    /// <summary>
    /// Neither a component nor a collection, so the copy is expected to share the instance rather
    /// than clone it.
    /// </summary>
    private sealed class Picture;

    private class Holder : Component
    {
        /// <summary>
        /// Private and declared on the base class: reflection on the derived type alone does not
        /// return such a field, so a copier has to visit the base types as well.
        /// </summary>
        private Component? inheritedMark;
        public Component? InheritedMark { get => inheritedMark; set => inheritedMark = value; }
    }

    // Fields of every kind of declared type: the copy must still find what points into the original.
    private sealed class Mixed : Holder
    {
        public object? AsObject;
        public IReadOnlyList<GameObject>? AsInterface;
        public System.Collections.IList? AsUntypedList;
        public Array? AsArray;
        public string[] Names = { "a", "b" };
        public IReadOnlyList<int> Counts = new List<int> { 4, 5 };
        public object?[] Boxes = new object?[2];
        public Picture? Shared;
        public object? Boxed;
        public Action? Callback;
    }

    [Fact]
    public void A_copy_points_every_kind_of_field_into_the_copy_and_shares_what_lies_outside()
    {
        var engine = EngineFixture.Boot(c => c.Create("World"));
        var picture = new Picture();
        Action callback = () => { };
        engine.Templates.Register("Prefabs/Mixed", root =>
        {
            var m = root.AddComponent<Mixed>();
            var part = TemplateCatalogue.CreateChild(root, "Part");
            var mark = part.AddComponent<Mixed>();
            m.AsObject = mark;
            // Holds the root as well as a child, so the copied list must map the template's own
            // root to the root of the copy.
            m.AsInterface = new List<GameObject> { part, root };
            // The array's runtime type is Transform[] although the field only says IList; the copy
            // must keep that type.
            m.AsUntypedList = new[] { part.Transform };
            m.AsArray = new object[] { mark, "text" };
            m.Boxes[0] = part;
            m.InheritedMark = mark;
            m.Shared = picture;
            // A boxed value behind an object field, which must come through by value.
            m.Boxed = 7;
            m.Callback = callback;
        });

        var template = engine.Templates.Require("Prefabs/Mixed");
        var original = template.RequireComponent<Mixed>();
        var copy = engine.Instantiate(template);
        var m = copy.RequireComponent<Mixed>();
        var part = copy.FindChild("Part")!;
        var mark = part.RequireComponent<Mixed>();

        Assert.Same(mark, m.AsObject);
        Assert.Equal(new[] { part, copy }, m.AsInterface);
        // A new list is required: sharing it would let changes made through the copy reach the
        // template.
        Assert.NotSame(original.AsInterface, m.AsInterface);
        // IsType demands the exact runtime type, so an object[] holding the right transform would
        // fail.
        Assert.Same(part.Transform, Assert.IsType<Transform[]>(m.AsUntypedList)[0]);
        Assert.Equal(new object[] { mark, "text" }, Assert.IsType<object[]>(m.AsArray));
        Assert.Same(part, m.Boxes[0]);
        Assert.Same(mark, m.InheritedMark);
        Assert.Equal(original.Names, m.Names);
        Assert.NotSame(original.Names, m.Names);
        Assert.Equal(new[] { 4, 5 }, Assert.IsType<List<int>>(m.Counts));
        Assert.NotSame(original.Counts, m.Counts);
        Assert.Same(picture, m.Shared);
        Assert.Equal(7, m.Boxed);
        Assert.Same(callback, m.Callback);
        // The template must be left untouched: its list still leads to its own part after the copy
        // was made.
        Assert.Same(template.FindChild("Part"), ((List<GameObject>)original.AsInterface!)[0]);
    }

    [Fact]
    public void A_copy_is_deep_and_its_references_point_into_the_copy()
    {
        var engine = EngineFixture.Boot(c => c.Create("World"));
        var world = engine.Require("World");
        engine.Templates.Register("Prefabs/Player3", root =>
        {
            var f = root.AddComponent<Fighter>();
            var weapon = TemplateCatalogue.CreateChild(root, "Weapon");
            var bar = TemplateCatalogue.CreateChild(root, "HealthBar");
            f.Weapon = weapon;
            // A reference to the component itself, a cycle that the copier must map to the new
            // component without copying for ever.
            f.Self = f;
            f.HealthBar = bar.Transform;
            f.Parts.Add(weapon);
            // The world object is not under the template's root, so the copy must keep pointing at
            // this very object.
            f.OutsideTarget = world;
        });

        var template = engine.Templates.Require("Prefabs/Player3");
        var original = template.RequireComponent<Fighter>();
        Assert.Equal(0, original.CreatedCount); // templates live outside every scene and never run
        original.Stats[0] = 50; // game code changes the template before copying

        var copy = engine.Instantiate(template);
        var f = copy.RequireComponent<Fighter>();
        Assert.Equal(1, f.CreatedCount);
        Assert.Same(copy.FindChild("Weapon"), f.Weapon);
        Assert.Same(f, f.Self);
        Assert.Same(copy.FindChild("HealthBar")!.Transform, f.HealthBar);
        Assert.Same(f.Weapon, f.Parts[0]);
        Assert.Same(world, f.OutsideTarget);
        // The value comes from the template as it stood when copied, not from the field
        // initializer, which would give 1.
        Assert.Equal(50, f.Stats[0]);
        f.Stats[1] = 99;
        // Still 2 after the copy's element became 99, so the arrays are separate.
        Assert.Equal(2, original.Stats[1]);
        Assert.NotSame(original.Parts, f.Parts);
        // Load answers null for a name that was never registered.
        Assert.Null(engine.Templates.Load("Prefabs/Missing"));
    }
}
