using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The effect of each battle skill, "Prefabs/Spell" + skill id: its picture bursts open and fades, a
/// wall of fire or a blizzard travels towards the other side, and the clip removes the object at its end
/// (<see cref="DestroySpell"/> removes it after three seconds in any case).
/// </summary>
public static class SkillEffectTemplates
{
    public const string PathPrefix = "Prefabs/Spell";

    /// <summary>Effects draw over the fighters.</summary>
    public const int SortingOrder = 5;

    public const float BurstLength = 0.9f;
    public const float TravelLength = 2.4f;

    public static string PathOf(int skillId) => PathPrefix + skillId;

    public static void Register(TemplateCatalogue templates)
    {
        for (var skill = 0; skill < UseSkill.SkillCount; skill++)
        {
            var id = skill;
            templates.Register(PathOf(id), root => Build(root, id));
        }
    }

    /// <summary>The skills whose effect travels across the field.</summary>
    public static bool Travels(int skillId) => skillId is 3 or 17 or 23;

    private static void Build(GameObject root, int skill)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkillEffectArt.For(skill);
        renderer.Size = new Vector2(2.4f, 2.4f);
        renderer.SortingOrder = SortingOrder;
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller(Travels(skill));
        var helper = root.AddComponent<SpellHelper>();
        helper.isPlayer = Rules.Current.Fighters.Any(f => f.BattleSkill == skill);
        helper.isAction = Travels(skill);
        root.AddComponent<DestroySpell>();
    }

    private static AnimatorController? burst;
    private static AnimatorController? travel;

    private static AnimatorController Controller(bool travels) => travels
        ? travel ??= new AnimatorController().AddState("Travel", TravelClip())
        : burst ??= new AnimatorController().AddState("Burst", BurstClip());

    private static AnimationClip BurstClip() => new AnimationClip("burst", BurstLength)
        .ScaleKey(0f, 0.35f).ScaleKey(0.25f, 1.15f).ScaleKey(BurstLength, 1.3f)
        .TintKey(0f, Color.White).TintKey(0.45f, Color.White).TintKey(BurstLength, Color.White.WithAlpha(0f))
        .AddEvent(BurstLength, nameof(SpellHelper.DestroySpell));

    private static AnimationClip TravelClip() => new AnimationClip("travel", TravelLength)
        .ScaleKey(0f, new Vector3(0.5f, 0.2f, 1f)).ScaleKey(0.3f, 1f).ScaleKey(TravelLength, new Vector3(1.1f, 1.05f, 1f))
        .TintKey(0f, Color.White).TintKey(TravelLength - 0.6f, Color.White).TintKey(TravelLength, Color.White.WithAlpha(0f))
        .AddEvent(TravelLength, nameof(SpellHelper.DestroySpell));

    internal static void ResetStatics()
    {
        burst = null;
        travel = null;
    }
}
