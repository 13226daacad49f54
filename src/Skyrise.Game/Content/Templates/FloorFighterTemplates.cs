using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Fighters;

namespace Skyrise.Game.Content.Templates;

/// <summary>The standing figure of each fighter on its floor, "FloorFighters/Player" + id: its picture, a tap box and its floor.</summary>
public static class FloorFighterTemplates
{
    public const string PathPrefix = "FloorFighters/Player";

    /// <summary>World size of a floor figure: as tall as the floor's guards.</summary>
    public static readonly Vector2 FigureSize = new(1.9f, 2.41f);

    public static string PathOf(int id) => PathPrefix + id;

    public static void Register(TemplateCatalogue templates)
    {
        for (var id = 0; id < PlayerStats.FighterCount; id++)
        {
            var fighterId = id;
            templates.Register(PathOf(fighterId), root => Build(root, fighterId));
        }
    }

    private static void Build(GameObject root, int id)
    {
        root.Tag = PlayerTemplates.PlayerTag;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = FighterArt.FullPicture(id);
        renderer.Size = FigureSize;
        renderer.SortingOrder = 4;
        root.AddComponent<BoxCollider2D>().Size = FigureSize;
        root.AddComponent<FloorFighter>();
    }
}
