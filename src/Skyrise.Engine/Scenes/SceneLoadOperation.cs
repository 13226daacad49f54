namespace Skyrise.Engine.Scenes;

/// <summary>
/// A background scene load. Progress rises to 0.9 while "loading" and holds there until
/// <see cref="AllowSceneActivation"/> is set; activation then happens after the current frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneCatalogue.Entry entry, int loadFrames)
    {
        Entry = entry;
        FramesToLoad = Math.Max(1, loadFrames);
    }

    internal SceneCatalogue.Entry Entry { get; }
    internal int FramesToLoad { get; }
    internal int FramesLoaded { get; set; }

    public string SceneName => Entry.Name;
    public int BuildIndex => Entry.BuildIndex;
    public bool AllowSceneActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>True once the scene's data is ready and only activation is pending.</summary>
    public bool IsReadyToActivate => FramesLoaded >= FramesToLoad;
}
