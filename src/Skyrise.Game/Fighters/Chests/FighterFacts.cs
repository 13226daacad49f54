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
            case 0:
                p.FillRoundedRect(new RectF(28, 34, 40, 32), 10, ink);
                p.FillRoundedRect(new RectF(24, 28, 16, 20), 6, ink);
                break;
            case 1:
                p.FillPolygon(new[] { new Vector2(48, 18), new Vector2(56, 40), new Vector2(78, 48), new Vector2(56, 56), new Vector2(48, 78), new Vector2(40, 56), new Vector2(18, 48), new Vector2(40, 40) }, ink);
                break;
            case 2:
                p.Line(new Vector2(30, 72), new Vector2(66, 24), 6, ink);
                p.FillEllipse(new Vector2(54, 42), new Vector2(12, 22), ink);
                break;
            default:
                p.FillPolygon(new[] { new Vector2(22, 64), new Vector2(26, 30), new Vector2(38, 46), new Vector2(48, 24), new Vector2(58, 46), new Vector2(70, 30), new Vector2(74, 64) }, ink);
                break;
        }
    });
}
