namespace Skyrise.Game.State;

/// <summary>
/// The display languages the game has, in the order the settings panel offers them, each with its own
/// name in itself. The command line's --lang and the settings panel both take their list from here.
/// </summary>
public static class Languages
{
    public static IReadOnlyList<Language> All { get; } = [new("en", "English"), new("ru", "Русский")];

    public static IReadOnlyList<string> Codes { get; } = All.Select(l => l.Code).ToArray();

    public static bool Has(string? code) => code != null && Codes.Contains(code);

    /// <summary>The code itself when the game has it, else the default language (English).</summary>
    public static string OrDefault(string? code) => Has(code) ? code! : All[0].Code;
}
