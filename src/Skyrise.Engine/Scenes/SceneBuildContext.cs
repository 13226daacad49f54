using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Scenes;

/// <summary>What a scene builder works with: the engine and the scene being filled.</summary>
public sealed class SceneBuildContext(GameEngine engine, Scene scene)
{
    public GameEngine Engine { get; } = engine;
    public Scene Scene { get; } = scene;

    /// <summary>Creates a root object in the scene, or a child of <paramref name="parent"/>.</summary>
    public GameObject Create(string name, GameObject? parent = null) => Engine.CreateObject(name, parent, Scene);
}
