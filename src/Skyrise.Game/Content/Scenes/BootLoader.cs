/*
 * Runs one coroutine from the first frame: it starts loading StreetScene with activation held
 * back, moves the bar through timed steps, waits until the load is ready, then lets the scene
 * switch.
 */
using System.Collections;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Timing;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Content.Scenes;

/// <summary>Fills the start scene's loading bar while the street loads behind it, then shows the street.</summary>
public sealed class BootLoader : Component
{
    public Slider? Bar;
    public int StreetScene = 2;

    protected override void OnFirstFrame() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        var bar = Bar ?? throw new MissingObjectException("The start scene has no loading bar.");
        var load = Engine.Scenes.LoadInBackground(StreetScene);
        load.AllowSceneActivation = false;
        // These steps follow the clock, not the load: four waits of 0.4 s keep this screen up for
        // at least 1.6 s.
        foreach (var step in new[] { 0.1f, 0.3f, 0.6f, 0.9f })
        {
            bar.Value = step;
            yield return new WaitForSecondsRealtime(0.4f);
        }
        yield return new WaitUntil(() => load.IsReadyToActivate);
        bar.Value = 1f;
        load.AllowSceneActivation = true;
    }
}
