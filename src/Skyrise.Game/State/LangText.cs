namespace Skyrise.Game.State;

/// <summary>Texts built in code for the display language: Russian when <see cref="GameManager.lang"/> is "ru", else English.</summary>
public static class LangText
{
    public static string Pick(string russian, string english) => GameManager.lang == "ru" ? russian : english;
}
