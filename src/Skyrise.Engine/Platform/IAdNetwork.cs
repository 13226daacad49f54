namespace Skyrise.Engine.Platform;

/// <summary>What the ad network tells the game about its start-up.</summary>
public interface IAdNetworkListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string error, string message);
}

/// <summary>
/// The platform's ad network: started once with the game's identifier and a test flag, then asked to
/// load (and, for an interstitial, show) a placement. The game never waits for it: every reward is
/// granted on the player's confirmation.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode, IAdNetworkListener listener);
    void Load(string placementId);
    void Show(string placementId);
}
