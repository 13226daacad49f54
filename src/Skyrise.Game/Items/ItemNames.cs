using System.Globalization;

namespace Skyrise.Game.Items;

/// <summary>The names of the game's items.</summary>
public static class ItemNames
{
    public const string CommonKey = "key_common";
    public const string GoldKey = "key_gold";

    /// <summary>The part a duplicate of fighter <paramref name="fighterId"/> becomes: "player", the id, "part".</summary>
    public static string FighterPart(int fighterId) => "player" + fighterId.ToString(CultureInfo.InvariantCulture) + "part";
}
