using Skyrise.Engine.Objects;
using Skyrise.Engine.Platform;

namespace Skyrise.Game.State;

/// <summary>
/// The profile loader of the start scene: when created it starts the profile store (load, sign-in, cloud
/// copy) and, once start-up is done, fires <see cref="complete"/>, which starts the game controller's
/// loading sequence. It survives scene changes.
/// </summary>
public sealed class GameGPSLoader : Component
{
    /// <summary>Saved games (the cloud copy) on or off; a scene setting.</summary>
    public bool enableSavedGames = true;

    /// <summary>The start scene's completion event; fires once, possibly while this loader is being created.</summary>
    public Action? complete;

    /// <summary>The game service's achievements, once signed in.</summary>
    public IReadOnlyList<Achievement> Achievements { get; private set; } = Array.Empty<Achievement>();

    protected override void OnCreated()
    {
        Engine.Scenes.KeepAcrossScenes(GameObject);
        GameGPS.Initialize(enableSavedGames, OnLoaded, OnAchievements);
    }

    public void OnLoaded(string message)
    {
        complete?.Invoke();
        if (message == GameGPS.MessageStarted || message == GameGPS.MessageOffline) Engine.Log.Info(message);
        else Engine.Log.Warning(message);
    }

    public void OnAchievements(IReadOnlyList<Achievement> list) => Achievements = list;
}
