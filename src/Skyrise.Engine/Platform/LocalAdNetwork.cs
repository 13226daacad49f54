namespace Skyrise.Engine.Platform;

/// <summary>
/// The desktop build's ad network. There is no advertising on the desktop: this one starts at once,
/// "loads" a placement by remembering it and writes each step to the log, so the game's offer flow and
/// timers run as they would with a real network.
/// </summary>
public sealed class LocalAdNetwork(ILog log) : IAdNetwork
{
    private readonly HashSet<string> loaded = new();

    public bool IsInitialized { get; private set; }

    public IReadOnlyCollection<string> LoadedPlacements => loaded;

    public void Initialize(string gameId, bool testMode, IAdNetworkListener listener)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            log.Warning("ad network: initialisation failed (no game id)");
            listener.OnInitializationFailed("INVALID_ARGUMENT", "no game id");
            return;
        }
        IsInitialized = true;
        log.Info("ad network: initialised" + (testMode ? " in test mode" : ""));
        listener.OnInitializationComplete();
    }

    public void Load(string placementId)
    {
        loaded.Add(placementId);
        log.Info("ad network: loaded placement " + placementId);
    }

    public void Show(string placementId) =>
        log.Info("ad network: " + placementId + (loaded.Contains(placementId) ? " shown (skipped on the desktop)" : " not loaded"));
}
