using Skyrise.Game.Translation;

namespace Skyrise.Game.State;

/// <summary>
/// The display languages the game has: one per language file of the content it plays, English first,
/// each with its own name in itself. The command line's --lang and the settings panel both take their
/// list from here, so a new language file is a new choice.
/// </summary>
public static class Languages
{
    public static IReadOnlyList<Language> All => Texts.Library.Books.Select(b => new Language(b.Code, b.Name)).ToArray();

    public static IReadOnlyList<string> Codes => Texts.Library.Codes;

    public static bool Has(string? code) => code != null && Texts.Has(code);

    /// <summary>The code itself when the game has it, else the default language (English).</summary>
    public static string OrDefault(string? code) => Has(code) ? code! : TextLibrary.ReferenceCode;
}
