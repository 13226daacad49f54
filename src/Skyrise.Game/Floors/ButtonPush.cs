using Skyrise.Engine.Objects;

namespace Skyrise.Game.Floors;

/// <summary>Tells whether the pointer is held down on its button, for hold-to-repeat.</summary>
public sealed class ButtonPush : Component
{
    /// <summary>A pointer went down on the button and has not come up yet.</summary>
    public static bool isclick;

    /// <summary>The press already did what it was for (it bought a level): its release asks for no refusal.</summary>
    public static bool answered;

    internal static void ResetStatics()
    {
        isclick = false;
        answered = false;
    }

    protected override void OnTapPressed()
    {
        isclick = true;
        answered = false;
    }

    protected override void OnTapReleased() => isclick = false;

    // A button that goes away while held never hears the release.
    protected override void OnDestroyed() => isclick = false;
}
