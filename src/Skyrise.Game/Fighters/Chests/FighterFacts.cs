using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Content.Art;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// What the chests, the new-fighter panel and the inventory's part icons read about a fighter, in one
/// place: names, rarity and type from the fighter catalogue, the current stars from the profile, and
/// the portrait.
/// </summary>
public static class FighterFacts
{
    public static string Name(int id) => PlayerStats.nameMob[id];

    /// <summary>The rarity the fighter comes with.</summary>
    public static int BaseStars(int id) => PlayerStats.star[id];

    /// <summary>The fighter's stars now; a star upgrade writes them to the profile at once.</summary>
    public static int CurrentStars(int id) => GameGPS.GetInt(ProfileKeys.StarCount.For(id), PlayerStats.star[id]);

    public static string Type(int id) => FighterSceneData.Type(id);

    public static string TypeWithPrefix(int id) => FighterTypes.NameWithPrefix(Type(id), GameManager.lang);

    public static Sprite Portrait(int id) => FighterArt.Portrait(id);

    public static Color TypeColour(int typeIndex) =>
        FighterArt.TypeColors(typeIndex is >= 0 and < 4 ? FighterTypes.All[typeIndex] : "").Main;

    /// <summary>The type's icon: a fist, a star of magic, a feather, a crown.</summary>
    public static Sprite TypeIcon(int typeIndex) => SpriteLibrary.Get("chest-type" + typeIndex, 96, 96, p =>
    {
        var c = new Vector2(48, 48);
        p.FillCircle(c, 44, Color.FromBytes(14, 16, 32));
        p.FillCircle(c, 40, TypeColour(typeIndex));
        var ink = Color.White;
        switch (typeIndex)
        {
            case 0: // a sword
                p.Line(new Vector2(34, 64), new Vector2(66, 22), 9, ink);
                p.Line(new Vector2(28, 50), new Vector2(48, 70), 7, ink);
                p.Line(new Vector2(36, 62), new Vector2(26, 74), 7, ink);
                break;
            case 1: // a spark of magic
                p.FillPolygon(new[] { new Vector2(48, 16), new Vector2(56, 40), new Vector2(80, 48), new Vector2(56, 56), new Vector2(48, 80), new Vector2(40, 56), new Vector2(16, 48), new Vector2(40, 40) }, ink);
                break;
            case 2: // a lightning bolt
                p.FillPolygon(new[] { new Vector2(54, 16), new Vector2(30, 52), new Vector2(46, 52), new Vector2(40, 80), new Vector2(66, 42), new Vector2(50, 42) }, ink);
                break;
            default: // a crown
                p.FillPolygon(new[] { new Vector2(22, 64), new Vector2(26, 30), new Vector2(38, 46), new Vector2(48, 24), new Vector2(58, 46), new Vector2(70, 30), new Vector2(74, 64) }, ink);
                break;
        }
    });
}
