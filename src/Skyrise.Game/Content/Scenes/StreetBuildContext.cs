using Skyrise.Engine.Objects;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Content.Ui;

namespace Skyrise.Game.Content.Scenes;

/// <summary>What a street's panel builders get: the scene being built, the UI factory, the street's canvas and which street it is (0 to 4).</summary>
public sealed record StreetBuildContext(SceneBuildContext Scene, UiFactory Ui, GameObject Canvas, int StreetIndex)
{
    /// <summary>Build index of the street scene (2 to 6).</summary>
    public int BuildIndex => StreetIndex + 2;
}
