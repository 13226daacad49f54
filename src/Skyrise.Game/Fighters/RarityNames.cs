using Skyrise.Game.Translation;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Fighters;

/// <summary>The names of the five rarities (stars 1 to 5) and the colour the new-fighter panel gives each.</summary>
public static class RarityNames
{

    /// <summary>The rarity name of <paramref name="stars"/> in language <paramref name="lang"/>; empty outside 1 to 5.</summary>
    public static string Get(int stars, string lang) =>
        stars is < 1 or > 5 ? "" : Texts.In(lang, "rarity." + stars.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The new-fighter panel's colour of a rarity; null where the label keeps its own colour (1 star, or out of range).</summary>
    public static Color? PanelColor(int stars) => stars switch
    {
        2 => new Color(0f, 1f, 0f, 1f),
        3 => new Color(0f, 0f, 1f, 1f),
        4 => new Color(0f, 1f, 1f, 1f),
        5 => new Color(1f, 0.92156863f, 0.015686275f, 1f),
        _ => null,
    };
}
