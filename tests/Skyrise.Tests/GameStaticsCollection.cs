namespace Skyrise.Tests;

/// <summary>
/// Tests that use the game's process-wide state (and the engine the static game code reads) join this
/// collection; it runs one test at a time, after the parallel tests, so no other engine interferes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
