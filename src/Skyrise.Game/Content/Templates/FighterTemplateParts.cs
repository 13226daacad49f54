using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Fighters;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Templates;

/// <summary>What the fighters' templates share: one template per fighter, each a player-tagged figure of the fighter's full picture.</summary>
public static class FighterTemplateParts
{
    /// <summary>Registers the template of every fighter at <paramref name="pathOf"/> of its id, built by <paramref name="build"/>.</summary>
    public static void RegisterEach(TemplateCatalogue templates, Func<int, string> pathOf, Action<GameObject, int> build)
    {
        for (var id = 0; id < Roster.Size; id++)
        {
            var fighterId = id;
            templates.Register(pathOf(fighterId), root => build(root, fighterId));
        }
    }

    /// <summary>Tags <paramref name="root"/> as a player's fighter and draws fighter <paramref name="id"/>'s full picture on it at <paramref name="size"/>.</summary>
    public static SpriteRenderer Figure(GameObject root, int id, Vector2 size)
    {
        root.Tag = PlayerTemplates.PlayerTag;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = FighterArt.FullPicture(id);
        renderer.Size = size;
        return renderer;
    }
}
