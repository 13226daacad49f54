using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Fighters;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The fighters' battle templates "Prefabs/Player" + id: the fighter's figure with everything it fights
/// with (<see cref="BattleFighterParts"/>), the battle skill of its record in the rules (active for
/// the skills that hit) and the skill's icon. The fighter panels read the skill from here; the battle
/// copies the template.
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
        var mob = BattleFighterParts.Add(root, id, Rules.Current.Fighter(id).BattleSkill, FigureSize, facesLeft: false, HealthBarTemplates.PlayerPath);
        mob.isPlayer = true;
    }
}
