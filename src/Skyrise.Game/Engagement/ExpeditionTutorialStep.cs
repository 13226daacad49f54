using Skyrise.Game.Catalogue;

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

    /// <summary>The assignment text; the fighter chooser is opened.</summary>
    public const int OpenChooser = 8;

    /// <summary>A fighter is chosen.</summary>
    public const int ChooseFighter = 9;

    /// <summary>The expedition time with id 1 is chosen; other choices are refused.</summary>
    public const int ChooseTime = 10;

    /// <summary>The expedition is started.</summary>
    public const int StartExpedition = 11;

    /// <summary>The skip text; the expedition is collected.</summary>
    public const int CollectExpedition = 12;

    /// <summary>The expedition's result popup is closed.</summary>
    public const int CloseResult = 13;

    /// <summary>The slots text; a tap moves on.</summary>
    public const int SlotsText = 14;

    /// <summary>The end: saved.</summary>
    public const int Over = 15;

    /// <summary>The tutorial's time with id 1, the one the expedition tutorial asks for.</summary>
    public static int TutorialTimeId => Rules.Current.Tutorial.ExpeditionDifficulty;
}
