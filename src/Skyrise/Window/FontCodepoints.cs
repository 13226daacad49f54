namespace Skyrise.Window;

/// <summary>The characters the game's texts use; a font loads exactly these (raylib draws others as '?').</summary>
internal static class FontCodepoints
{
    public static IReadOnlyList<int> All => Skyrise.Game.Translation.TextCharacters.All;
}
