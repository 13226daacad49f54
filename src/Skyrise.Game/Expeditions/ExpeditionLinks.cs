using Skyrise.Engine;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Expeditions;

/// <summary>
/// Everything the expeditions ask of other rooms, in one place: the street and its captured floors, the
/// fighters owned and at work, the clocks, the tutorial's steps, the payouts and the sounds.
/// </summary>
internal static class ExpeditionLinks
{
    // ---- the street ---------------------------------------------------------------------------

    /// <summary>The street number, 1 for the first.</summary>
    public static int StreetLevel => BuildUI.curLevel;

    /// <summary>Floors captured on the current street.</summary>
    public static int FloorsCaptured => PanelBattle.floorInActive;

    /// <summary>The fighters now working on the street's buildings.</summary>
    public static void FightersOnFloors(List<int> into)
    {
        into.Clear();
        if (MobsWork._internal is not { } work) return;
        for (var i = 0; i < work.Builds.Count; i++)
            if (work.BuildOf(i) is { } build && build.idWhoAppoint != BuildScript.NoFighter) into.Add(build.idWhoAppoint);
    }

    // ---- fighters -------------------------------------------------------------------------------

    public static bool Owned(int id) => MobSpawner.curMobNeedSpawn[id];

    public static string Name(int id) => id >= 0 && id < PlayerStats.nameMob.Length ? PlayerStats.nameMob[id] : "";

    // ---- clocks -----------------------------------------------------------------------------------

    /// <summary>Seconds the game was closed, uncapped, as worked out at this launch.</summary>
    public static float SecondsAway => GameManager.timePassed;

    /// <summary>Seconds of the battle the player has just come back from.</summary>
    public static float SecondsInBattle => GameManager.timeInBattle;

    public static bool Paused => GameManager.isPaused;

    // ---- the expedition tutorial -----------------------------------------------------------------------

    public static int TutorialStep => TutorialScript.stageExp;

    public static bool TutorialPlaying => TutorialScript.isPlayExtTut && !TutorialScript.tutExtOver;

    /// <summary>The expedition tutorial restricts the panel on the second street until it is over.</summary>
    public static bool TutorialHolds => TutorialScript.ExpeditionTutorialHolds && !TutorialScript.tutExtOver;

    public static void MoveTutorial(int fromStep, int toStep)
    {
        if (TutorialScript.stageExp == fromStep) TutorialScript.ExpTutorial(toStep);
    }

    /// <summary>
    /// The expedition the tutorial sends pays its fixed reward instead of a draw: the medium expedition
    /// (the one the tutorial asks for) while the expedition tutorial plays.
    /// </summary>
    public static bool PaysTutorialReward(int difficulty) => difficulty == ExpeditionTutorialStep.TutorialTimeId && TutorialPlaying;

    // ---- payouts and feedback --------------------------------------------------------------------------

    public static int Gems => Currency.Gems;

    public static void TakeGems(int amount) => Currency.MinusGems(amount);

    public static void AddRunes(int amount) => Currency.AddRunes(amount);

    public static void AddItem(string name, int amount) => Inventory.AddItem(name, amount);

    public static void AddHero(int id) => MobSpawner.AddHero(id);

    public static void PlaySound(int id) => SoundManager._PlaySound(id);

    public static void Alert(string text) => HeaderUI._TextAllert(text);

    /// <summary>An analytics report; the game waits for nothing and reads nothing back.</summary>
    public static void Report(string what) => GameEngine.Current.Log.Info("analytics: " + what);

    public static void Save() => GameGPS.Save();
}
