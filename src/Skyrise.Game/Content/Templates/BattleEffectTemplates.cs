using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Content.Templates;

/// <summary>The battle's short world effects: the flashes of a blow landing and the light where a fighter is put down.</summary>
public static class BattleEffectTemplates
{
    public const int FlashCount = 3;
    public const string PlaceBurstPath = "Effects/PlaceBurst";
    public const string LaneGlowPath = "Effects/LaneGlow";

    /// <summary>World size of a lane's glow: the lane band of the battlefield picture.</summary>
    public static readonly Vector2 LaneGlowSize = new(10.2f, 1.44f);

    public static string FlashPath(int variant) => "Effects/HitFlash" + variant;

    public static void Register(TemplateCatalogue templates)
    {
        for (var i = 0; i < FlashCount; i++)
        {
            var variant = i;
            templates.Register(FlashPath(variant), root => Effect(root, BattleArt.HitFlash(variant), new Vector2(1.3f, 1.3f), 0.22f, 0.5f, 1.15f));
        }
        templates.Register(PlaceBurstPath, root => Effect(root, BattleArt.PlaceBurst, new Vector2(3.2f, 3.2f), 0.55f, 0.3f, 1.3f));
        templates.Register(LaneGlowPath, root =>
        {
            Effect(root, BattleArt.LaneGlow, LaneGlowSize, 0.45f, 1f, 1.03f);
            var burst = root.RequireComponent<FadeBurst>();
            burst.turn = 0f;
            root.RequireComponent<SpriteRenderer>().SortingOrder = -60; // on the ground, under the fighters
        });
    }

    private static void Effect(GameObject root, Sprite sprite, Vector2 size, float lifetime, float from, float to)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = 5;
        var burst = root.AddComponent<FadeBurst>();
        burst.lifetime = lifetime;
        burst.startScale = from;
        burst.endScale = to;
    }
}
