using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>The rune ladder's panel. Its stage and vault limit are process-wide: the controller's vault tick reads them.</summary>
public class PanelWar : Component
{
    /// <summary>The ladder's current stage; saved as "curStage".</summary>
    public static int curStage = 1;

    /// <summary>The most runes the vault holds at this stage.</summary>
    public static float maxRunesVault;

    /// <summary>True until the vault has been credited for the time away in this run; saved as "isFirstEnterPanelWar".</summary>
    public static bool isFirstEnter = true;

    /// <summary>The ladder panel is shown; other panels do not open over it.</summary>
    public static bool actSelf;

    internal static void ResetStatics()
    {
        actSelf = false;
        curStage = 1;
        maxRunesVault = 0;
        isFirstEnter = true;
    }
}
