using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Battle;

/// <summary>A fixed label that shows a short gain text ("+1", "+120") for 2.5 seconds, then hides itself.</summary>
public sealed class DisappearText : Component
{
    public const float ShowSeconds = 2.5f;

    public Label? thisText;
    public float timer;

    protected override void OnCreated()
    {
        thisText ??= GetComponent<Label>();
        // First switched on by GetPlusText itself: then it must stay up.
        if (timer <= 0f) GameObject.SetActive(false);
    }

    public void GetPlusText(string text)
    {
        timer = ShowSeconds;
        if (thisText != null) thisText.Text = text;
        GameObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        timer -= Engine.Time.DeltaTime;
        if (timer <= 0f) GameObject.SetActive(false);
    }
}
