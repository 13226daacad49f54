using Skyrise.Engine.Objects;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The main and the expedition tutorial. Their progress is process-wide because the profile store's save
/// and the start-up read it: nothing is saved until the main tutorial is over, nor during the middle
/// steps of the expedition tutorial.
/// </summary>
public class TutorialScript : Component
{
    /// <summary>The main tutorial is finished; saved as "isTutOver".</summary>
    public static bool isTutOver;

    /// <summary>The expedition tutorial is running.</summary>
    public static bool isPlayExtTut;

    /// <summary>The expedition tutorial's step; not saved.</summary>
    public static int stageExp;

    internal static void ResetStatics()
    {
        isTutOver = false;
        isPlayExtTut = false;
        stageExp = 0;
    }
}
