using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Scenes;

/// <summary>
/// Loads scenes from the catalogue. A load requested during a frame takes effect after that frame;
/// the objects of the scene that survive scene changes are kept.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly List<SceneLoadOperation> backgroundLoads = new();
    private SceneCatalogue.Entry? pendingLoad;

    internal SceneManager(GameEngine engine, SceneCatalogue catalogue)
    {
        this.engine = engine;
        Catalogue = catalogue;
        Persistent = new Scene("DontDestroyOnLoad", -1);
    }

    public SceneCatalogue Catalogue { get; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public Scene Persistent { get; }

    public Scene? Active { get; private set; }

    /// <summary>Frames a background load takes to reach 0.9 (a stand-in for reading content).</summary>
    public int BackgroundLoadFrames { get; set; } = 3;

    public event Action<Scene>? SceneLoaded;

    public void Load(int buildIndex) => pendingLoad = Catalogue.Get(buildIndex);
    public void Load(string name) => pendingLoad = Catalogue.Get(name);

    public SceneLoadOperation LoadInBackground(int buildIndex) => StartBackground(Catalogue.Get(buildIndex));
    public SceneLoadOperation LoadInBackground(string name) => StartBackground(Catalogue.Get(name));

    public bool HasPendingLoad => pendingLoad != null;

    private SceneLoadOperation StartBackground(SceneCatalogue.Entry entry)
    {
        var op = new SceneLoadOperation(entry, BackgroundLoadFrames);
        backgroundLoads.Add(op);
        return op;
    }

    /// <summary>Moves an object (and its children) into the scene that survives scene changes.</summary>
    public void KeepAcrossScenes(GameObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null);
        engine.MoveToScene(obj, Persistent);
    }

    /// <summary>Runs at the end of a frame: advances background loads and applies a pending load.</summary>
    internal void EndOfFrame()
    {
        foreach (var op in backgroundLoads.ToArray())
        {
            if (op.FramesLoaded < op.FramesToLoad) op.FramesLoaded++;
            op.Progress = op.IsReadyToActivate ? 0.9f : 0.9f * op.FramesLoaded / op.FramesToLoad;
            if (op.IsReadyToActivate && op.AllowSceneActivation && pendingLoad == null)
            {
                backgroundLoads.Remove(op);
                Activate(op.Entry);
                op.Progress = 1f;
                op.IsDone = true;
            }
        }
        if (pendingLoad != null)
        {
            var entry = pendingLoad;
            pendingLoad = null;
            backgroundLoads.Clear();
            Activate(entry);
        }
    }

    /// <summary>Loads a scene at once; used at boot before the first frame.</summary>
    public void LoadImmediately(int buildIndex) => Activate(Catalogue.Get(buildIndex));

    private void Activate(SceneCatalogue.Entry entry)
    {
        if (Active != null) engine.UnloadScene(Active);
        var scene = new Scene(entry.Name, entry.BuildIndex);
        Active = scene;
        engine.BuildScene(scene, entry.Builder);
        SceneLoaded?.Invoke(scene);
    }

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return Persistent;
        if (Active != null) yield return Active;
    }
}
