namespace Skyrise.Engine;

// What the application tells every live component: focus, pause and quit.
public sealed partial class GameEngine
{
    public void NotifyFocus(bool hasFocus)
    {
        foreach (var c in components.ToArray())
            if (c.WasCreated && IsLive(c)) c.OnFocusChanged(hasFocus);
    }

    public void NotifyPause(bool paused)
    {
        foreach (var c in components.ToArray())
            if (c.WasCreated && IsLive(c)) c.OnPauseChanged(paused);
    }

    /// <summary>Tells every component the game is quitting; the host then stops.</summary>
    public void NotifyQuitting()
    {
        foreach (var c in components.ToArray())
            if (c.WasCreated && IsLive(c)) c.OnQuitting();
    }
}
