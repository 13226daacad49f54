using Skyrise.Game.Catalogue;
namespace Skyrise.Game.Fighters;

/// <summary>
/// The four fighter types ("build1" to "build4": Power, Magic, Agility, Mastery). A fighter works only in
/// a building of its own type. Names follow the language code: "ru" or "en"; any other code gives the
/// empty text, and an unknown type "?".
/// </summary>
public static class FighterTypes
{
    public static readonly string[] All = Catalogue.RuleChecks.FighterTypes.ToArray();

    private static readonly string[] Russian = { "Сила", "Магия", "Ловкость", "Мастерство" };
    private static readonly string[] English = { "Power", "Magic", "Agility", "Mastery" };

    /// <summary>0 to 3 for "build1" to "build4", −1 for anything else.</summary>
    public static int IndexOf(string? type) => Array.IndexOf(All, type);

    /// <summary>The plain type name (the fighter card, the battle panel).</summary>
    public static string Name(string? type, string lang) => Lookup(type, lang, "", "");

    /// <summary>The type name after "Type: " (the new-fighter panel).</summary>
    public static string NameWithPrefix(string? type, string lang) => Lookup(type, lang, "Тип: ", "Type: ");

    /// <summary>The plain type name of fighter <paramref name="fighterId"/>.</summary>
    public static string NameOfFighter(int fighterId, string lang) => Name(Rules.Current.Fighter(fighterId).Type, lang);

    private static string Lookup(string? type, string lang, string russianPrefix, string englishPrefix)
    {
        var ru = lang == "ru";
        if (!ru && lang != "en") return "";
        var i = IndexOf(type);
        if (i < 0) return "?";
        return ru ? russianPrefix + Russian[i] : englishPrefix + English[i];
    }
}
