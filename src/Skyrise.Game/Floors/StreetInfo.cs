namespace Skyrise.Game.Floors;

/// <summary>One street: its scene, its number, its last floor and the factor its prices are scaled by.</summary>
public sealed record StreetInfo(int BuildIndex, string SceneName, int CurLevel, int LastStage, float LevelFactor)
{
    /// <summary>Position of the street among the five (0 for "Street").</summary>
    public int StreetIndex => BuildIndex - Streets.FirstBuildIndex;

    public int FloorCount => LastStage + 1;
}
