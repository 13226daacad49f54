using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// What makes a fighter's or an enemy's template fight: its animator graph, a trigger collider for
/// meeting opponents and taps, the body points where hits land, the two approach points beside it, the
/// point its skill effects come from, its health bar, and its skill with effect and debuff icon.
/// </summary>
public static class BattleFighterParts
{
    /// <summary>
    /// World units per screen unit the battlefield's camera shows (orthographic size 12 on the 2400-unit
    /// high canvas), which places the health bar, drawn 195 screen units below its lifted point, just over
    /// the head.
    /// </summary>
    public const float ScreenUnitsPerWorldUnit = 100f;

    /// <summary>Clearance between the top of a figure and its health bar, world units.</summary>
    public const float BarClearance = 0.3f;

    /// <summary>
    /// Adds the battle parts to a template whose sprite and tag are set. <paramref name="figure"/> is the
    /// drawn size; the components go in the order their creation needs (the fighter before its health bar).
    /// </summary>
    public static MobScript Add(GameObject root, int id, int skill, Vector2 figure, bool facesLeft, string healthBarPath)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = FighterAnimations.For(facesLeft ? -1f : 1f);

        var collider = root.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        collider.Size = new Vector2(figure.X * 0.8f, figure.Y * 0.85f);

        var mob = root.AddComponent<MobScript>();
        mob.id = id;
        mob.idSpell = skill;
        mob.activeSpell = Skyrise.Game.Battle.Skills.SkillRules.DamageSkills.Contains(skill);
        mob.spellSprite = FighterIcons.SkillIcon(skill);
        mob.debuffIcon = FighterIcons.SkillIcon(skill);
        mob.Spell = root.Engine.Templates.Require(SkillEffectTemplates.PathOf(skill));
        mob.pointsHit = new[]
        {
            Point(root, "HitPoint0", 0f, figure.Y * 0.18f),
            Point(root, "HitPoint1", -figure.X * 0.12f, figure.Y * 0.32f),
            Point(root, "HitPoint2", figure.X * 0.12f, figure.Y * 0.05f),
        };
        mob.PointsGo = new[]
        {
            Point(root, "GoPointUp", 0f, figure.Y * 0.3f),
            Point(root, "GoPointDown", 0f, -figure.Y * 0.3f),
        };
        mob.spellPoint = Point(root, "SpellPoint", figure.X * 0.45f, figure.Y * 0.1f);

        var health = root.AddComponent<EnemyHealth>();
        health.type = false;
        health.healthPrefab = root.Engine.Templates.Require(healthBarPath);
        health.healthPanelOffset = figure.Y / 2f + BarClearance + EnemyHealth.FighterBarDrop / ScreenUnitsPerWorldUnit;
        return mob;
    }

    private static Transform Point(GameObject root, string name, float x, float y)
    {
        var point = TemplateCatalogue.CreateChild(root, name);
        point.Transform.LocalPosition = new Vector3(x, y, 0f);
        return point.Transform;
    }
}
