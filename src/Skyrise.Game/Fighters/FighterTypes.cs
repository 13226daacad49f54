using Skyrise.Game.Translation;
using Skyrise.Game.Catalogue;
namespace Skyrise.Game.Fighters;

/// <summary>
/// The four fighter types ("build1" to "build4": Power, Magic, Agility, Mastery). A fighter works only in
/// a building of its own type. Names come from the language files; a language the content lacks gives
/// the empty text, and an unknown type "?".
/// </summary>
public static class FighterTypes
{
    public static readonly string[] All = Catalogue.RuleChecks.FighterTypes.ToArray();


    /// <summary>0 to 3 for "build1" to "build4", −1 for anything else.</summary>
    public static int IndexOf(string? type) => Array.IndexOf(All, type);

    /// <summary>The plain type name (the fighter card, the battle panel).</summary>
    public static string Name(string? type, string lang) => Lookup(type, lang, "fighterTypes.");

    /// <summary>The type name after "Type: " (the new-fighter panel).</summary>
    public static string NameWithPrefix(string? type, string lang) => Lookup(type, lang, "fighterTypes.withPrefix.");

    /// <summary>The plain type name of fighter <paramref name="fighterId"/>.</summary>
    public static string NameOfFighter(int fighterId, string lang) => Name(Rules.Current.Fighter(fighterId).Type, lang);

    private static string Lookup(string? type, string lang, string group)
    {
        if (!Texts.Has(lang)) return "";
        return IndexOf(type) < 0 ? "?" : Texts.In(lang, group + type);
    }
}
