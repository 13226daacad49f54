namespace Skyrise.Game.Engagement;

/// <summary>
/// The guided tutorial is not built yet. Without it a new game would stay on its first step for good:
/// the shop and the fighter panels would never open and nothing would ever be saved. Until it lands,
/// a new game starts with the tutorial finished. Remove this when the tutorial scenes exist.
/// </summary>
public static class TutorialStandIn
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Called once the stored tutorial flag has been read at start-up.</summary>
    public static void Apply()
    {
        if (Enabled) TutorialScript.isTutOver = true;
    }

    internal static void ResetStatics() => Enabled = true;
}
