using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The figures on the street's floors: the raiders "FloorRaiders/Raider" + kind, and the puff
/// "FloorRaiders/Puff" a raider appears in and leaves behind. Each raider faces left, walks on a trigger box, and carries its
/// clips and the point its puff appears at.
/// </summary>
public static class FloorFigureTemplates
{
    public const string RaiderPrefix = "FloorRaiders/Raider";
    public const string PuffPath = "FloorRaiders/Puff";

    public static readonly Vector2 RaiderSize = new(1.35f, 1.52f);

    /// <summary>The raider's trigger: narrower than its picture, so it stops right at the fighter.</summary>
    public static readonly Vector2 RaiderBox = new(0.7f, 1.4f);

    public static string RaiderPath(int kind) => RaiderPrefix + kind;

    public static void Register(TemplateCatalogue templates)
    {
        templates.Register(PuffPath, BuildPuff);
        for (var k = 0; k < RaiderArt.Kinds; k++)
        {
            var kind = k;
            templates.Register(RaiderPath(kind), root => BuildRaider(root, kind, templates));
        }
    }

    private static void BuildRaider(GameObject root, int kind, TemplateCatalogue templates)
    {
        root.Tag = PlayerOnFloor.EnemyTag;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = RaiderArt.For(kind);
        renderer.Size = RaiderSize;
        renderer.FlipX = true; // drawn facing right; raiders come in from the right
        renderer.SortingOrder = 5;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = RaiderBox;
        box.IsTrigger = true;
        var animator = root.AddComponent<Animator>();
        animator.Controller = FloorFigureAnimations.For(-1f);
        var figure = root.AddComponent<PlayerOnFloor>();
        figure.anim = animator;
        figure.deathEffect = templates.Load(PuffPath);
        root.AddComponent<FadeInEntrance>().puff = figure.deathEffect;
        var point = TemplateCatalogue.CreateChild(root, "DeathPoint");
        point.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        figure.deathPoint = point.Transform;
    }

    private static void BuildPuff(GameObject root)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = RaiderArt.Puff;
        renderer.Size = new Vector2(1.6f, 1.6f);
        renderer.SortingOrder = 7;
        root.AddComponent<PuffEffect>();
    }
}
