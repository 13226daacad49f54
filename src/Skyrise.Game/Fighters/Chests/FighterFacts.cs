using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// What the chests, the new-fighter panel and the inventory's part icons read about a fighter, in one
/// place: names, rarity and type from the fighter catalogue, the current stars from the profile, and
/// nothing of how the fighter looks (the builders hand the pictures to the panels).
/// </summary>
public static class FighterFacts
{
    public static string Name(int id) => PlayerStats.nameMob[id];

    /// <summary>The rarity the fighter comes with.</summary>
    public static int BaseStars(int id) => PlayerStats.star[id];

    /// <summary>The fighter's stars now; a star upgrade writes them to the profile at once.</summary>
    public static int CurrentStars(int id) => GameGPS.GetInt(ProfileKeys.StarCount.For(id), PlayerStats.star[id]);

    public static string Type(int id) => Rules.Current.Fighter(id).Type;

    public static string TypeWithPrefix(int id) => FighterTypes.NameWithPrefix(Type(id), GameManager.lang);
}
