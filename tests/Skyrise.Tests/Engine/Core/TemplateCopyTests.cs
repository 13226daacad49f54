/*
 * Checks that instantiating a template gives an independent deep copy. The template is built by a
 * registered callback whose component refers to itself, to its children and to an object outside
 * the template. After copying, references within the tree must lead to the copy's own objects,
 * while the outside reference must stay as it was.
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
        public int CreatedCount;
        protected internal override void OnCreated() => CreatedCount++;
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
            f.Self = f;
            f.HealthBar = bar.Transform;
            f.Parts.Add(weapon);
            f.OutsideTarget = world;
        });

        var template = engine.Templates.Require("Prefabs/Player3");
        var original = template.RequireComponent<Fighter>();
        Assert.Equal(0, original.CreatedCount); // templates live outside every scene and never run
        // Changing the template after it was built shows that the copy takes its present state
        // instead of running the builder again.
        original.Stats[0] = 50; // game code changes the template before copying

        var copy = engine.Instantiate(template);
        var f = copy.RequireComponent<Fighter>();
        // The count is copied as 0, so 1 means that OnCreated ran exactly once on the copy.
        Assert.Equal(1, f.CreatedCount);
        Assert.Same(copy.FindChild("Weapon"), f.Weapon);
        Assert.Same(f, f.Self);
        Assert.Same(copy.FindChild("HealthBar")!.Transform, f.HealthBar);
        Assert.Same(f.Weapon, f.Parts[0]);
        Assert.Same(world, f.OutsideTarget);
        Assert.Equal(50, f.Stats[0]);
        // Writing to the copy's array must leave the template's 2 in place, which proves that the
        // array is not shared.
        f.Stats[1] = 99;
        Assert.Equal(2, original.Stats[1]);
        Assert.NotSame(original.Parts, f.Parts);
        Assert.Null(engine.Templates.Load("Prefabs/Missing"));
    }
}
