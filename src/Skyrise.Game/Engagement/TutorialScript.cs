using System.Globalization;
using Skyrise.Engine;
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

    /// <summary>The main tutorial's step; starts at 0 every run, not saved.</summary>
    public static int stage;

    /// <summary>The expedition tutorial is running.</summary>
    public static bool isPlayExtTut;

    /// <summary>The expedition tutorial's step; not saved.</summary>
    public static int stageExp;

    /// <summary>The expedition tutorial is finished; saved as "tutExtOver".</summary>
    public static bool tutExtOver;

    /// <summary>
    /// Moves the expedition tutorial to <paramref name="step"/>. The steps' hands and texts come with the
    /// tutorial itself; until then only the step is kept, which is what the panels test.
    /// </summary>
    public static void ExpTutorial(int step) => stageExp = step;

    /// <summary>
    /// The one way the main tutorial moves on: when it stands at <paramref name="from"/> (a
    /// <see cref="TutorialStage"/>), it goes to the next stage and reports <paramref name="step"/> to
    /// analytics. True when it moved. Callers that act only during the tutorial test
    /// <see cref="isTutOver"/> themselves.
    /// </summary>
    public static bool Advance(int from, string step)
    {
        if (stage != from) return false;
        stage = from + 1;
        if (GameEngine.HasCurrent)
            GameEngine.Current.Log.Info("analytics: tutorial_step stage=" + from.ToString(CultureInfo.InvariantCulture) + " " + step);
        return true;
    }

    internal static void ResetStatics()
    {
        isTutOver = false;
        stage = 0;
        isPlayExtTut = false;
        stageExp = 0;
        tutExtOver = false;
    }
}
