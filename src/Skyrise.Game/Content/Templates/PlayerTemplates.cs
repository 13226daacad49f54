using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Fighters;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The fighters' battle templates "Prefabs/Player" + id: the fighter's figure and its battle component
/// with the id, the battle skill of <see cref="TemplateSkills"/> (active for the skills that hit) and the
/// skill's icon. The fighter panels read the skill from here; the battle copies the template.
/// </summary>
public static class PlayerTemplates
{
    public const string PathPrefix = Battle.TemplatePaths.PlayerPrefix;
    public const string PlayerTag = "Player";

    /// <summary>World size of a fighter figure.</summary>
    public static readonly Vector2 FigureSize = new(2.4f, 3.04f);

    public static string PathOf(int id) => Battle.TemplatePaths.Player(id);

    public static void Register(TemplateCatalogue templates) => FighterTemplateParts.RegisterEach(templates, PathOf, Build);

    private static void Build(GameObject root, int id)
    {
        FighterTemplateParts.Figure(root, id, FigureSize);
        var mob = root.AddComponent<MobScript>();
        mob.id = id;
        mob.isPlayer = true;
        mob.idSpell = TemplateSkills.ForFighter(id);
        mob.activeSpell = TemplateSkills.IsActive(mob.idSpell);
        mob.spellSprite = FighterIcons.SkillIcon(mob.idSpell);
    }
}
