using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The enemy templates "Prefabs/Enemy" + id, one per enemy id: the enemy's picture with everything it
/// fights with (<see cref="BattleFighterParts"/>), so the battle panel can preview it and the battle can
/// copy it. An enemy turns to face left when it is created.
/// </summary>
public static class EnemyTemplates
{
    public const string PathPrefix = Battle.TemplatePaths.EnemyPrefix;
    public const string EnemyTag = "Enemy";

    /// <summary>World size of an enemy figure.</summary>
    public static readonly Vector2 FigureSize = new(2.4f, 2.8f);

    public static string PathOf(int id) => Battle.TemplatePaths.Enemy(id);

    public static void Register(TemplateCatalogue templates)
    {
        for (var id = 0; id < EnemyStats.EnemyCount; id++)
        {
            var enemyId = id;
            templates.Register(PathOf(enemyId), root => Build(root, enemyId));
        }
    }

    private static void Build(GameObject root, int id)
    {
        root.Tag = EnemyTag;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = EnemyArt.For(id);
        renderer.Size = FigureSize;
        var mob = BattleFighterParts.Add(root, id, Rules.Current.Enemy(id).BattleSkill, FigureSize, facesLeft: true, HealthBarTemplates.EnemyPath);
        mob.isPlayer = false;
    }
}
