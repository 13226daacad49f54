namespace Skyrise.Game.Floors;

/// <summary>
/// The building panel's way on to the fighter choice panel. The choice panel sets <see cref="Open"/>
/// when it is created in a street scene; without one the building panel only closes.
/// </summary>
public static class FighterChoiceRouter
{
    /// <summary>Opens the choice for a building: its type, floor id, whether a fighter works there, that fighter's id and the automatic-collection level.</summary>
    public static Action<string, int, bool, int, int>? Open;

    internal static void ResetStatics() => Open = null;
}
