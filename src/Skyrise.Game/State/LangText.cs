namespace Skyrise.Game.State;

/// <summary>
/// Texts built in code for the display language: Russian when <see cref="GameManager.lang"/> is "ru", else
/// English. New code picks its texts here; a scene label with a fixed text takes a label id instead
/// (<see cref="TextLangScript"/>).
/// </summary>
public static class LangText
{
    public static string Pick(string russian, string english) => GameManager.lang == "ru" ? russian : english;
}
