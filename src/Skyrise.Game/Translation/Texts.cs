using Skyrise.Game.State;

namespace Skyrise.Game.Translation;

/// <summary>
/// The one way the game finds a text it shows: by key, in the display language
/// (<see cref="GameManager.lang"/>), from the language files of the content the game plays. A key the
/// language lacks shows its English text; a key no language has shows the key itself, so a fault is
/// visible instead of blank.
/// </summary>
public static class Texts
{
    static TextLibrary? library;

    /// <summary>The languages the game plays with: the built-in ones unless a boot chose others.</summary>
    public static TextLibrary Library => library ?? TextLibrary.BuiltIn;

    /// <summary>Plays <paramref name="languages"/> from now on (a boot with edited content).</summary>
    public static void Use(TextLibrary languages) => library = languages;

    public static string Get(string key) => In(GameManager.lang, key);

    /// <summary>The text of <paramref name="key"/> with its placeholders (<c>{name}</c>) filled.</summary>
    public static string Get(string key, params ReadOnlySpan<(string Name, string Value)> values) =>
        TextPlaceholders.Fill(Get(key), values);

    /// <summary>The text of <paramref name="key"/> in language <paramref name="code"/>.</summary>
    public static string In(string code, string key)
    {
        var languages = Library;
        return languages.Find(code)?.Find(key) ?? languages.Reference?.Find(key) ?? key;
    }

    /// <summary>Whether the content has language <paramref name="code"/>.</summary>
    public static bool Has(string code) => Library.Find(code) != null;

    public static void ResetStatics() => library = null;
}
