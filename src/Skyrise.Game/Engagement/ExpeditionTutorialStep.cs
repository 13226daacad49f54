namespace Skyrise.Game.Engagement;

/// <summary>
/// The expedition tutorial's steps that other panels wait for, by the number
/// <see cref="TutorialScript.stageExp"/> holds (<see cref="TutorialScript.ExpTutorial"/> sets it).
/// </summary>
public static class ExpeditionTutorialStep
{
    /// <summary>The header's shop button is pressed.</summary>
    public const int OpenShop = 1;

    /// <summary>The first chest is opened.</summary>
    public const int OpenFirstChest = 2;

    /// <summary>The new fighter is collected.</summary>
    public const int CollectNewFighter = 3;

    /// <summary>Saved, then straight on to <see cref="ExpeditionsText"/>.</summary>
    public const int SaveAfterChest = 4;

    /// <summary>The expeditions' first text; a tap moves on.</summary>
    public const int ExpeditionsText = 5;

    /// <summary>The header's rune-battle button is pressed (it leads to the expeditions).</summary>
    public const int OpenRuneBattles = 6;

    /// <summary>A slot's assignment panel is opened.</summary>
    public const int OpenSlot = 7;
}
