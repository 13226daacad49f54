using Skyrise.Engine.Objects;

namespace Skyrise.Game.Engagement;

/// <summary>The reward offers' manager. The x2 income boost and its timer are process-wide.</summary>
public class AdsManager : Component
{
    /// <summary>Length of a full x2 boost in seconds; a timer at exactly this value means no boost is running.</summary>
    public const float X2Length = 600f;

    public static bool isx2;
    public static float timerX2 = X2Length;

    internal static void ResetStatics()
    {
        isx2 = false;
        timerX2 = X2Length;
    }
}
