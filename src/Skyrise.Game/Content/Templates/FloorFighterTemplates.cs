using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Animation;
using Skyrise.Game.Battle;

namespace Skyrise.Game.Content.Templates;

/// <summary>The figure of each fighter on its floor, "FloorFighters/Player" + id: its picture, its clips, a tap box and its floor.</summary>
public static class FloorFighterTemplates
{
    public const string PathPrefix = "FloorFighters/Player";

    /// <summary>World size of a floor figure: as tall as the floor's guards.</summary>
    public static readonly Vector2 FigureSize = new(1.9f, 2.41f);

    public static string PathOf(int id) => PathPrefix + id;

    public static void Register(TemplateCatalogue templates) => FighterTemplateParts.RegisterEach(templates, PathOf, Build);

    private static void Build(GameObject root, int id)
    {
        FighterTemplateParts.Figure(root, id, FigureSize).SortingOrder = 4;
        root.AddComponent<BoxCollider2D>().Size = FigureSize;
        var animator = root.AddComponent<Animator>();
        animator.Controller = FloorFigureAnimations.For(1f);
        root.AddComponent<PlayerOnFloor>().anim = animator;
    }
}
