using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The battle scene's screen controller. Its process-wide flags say how the battle ended and whether a
/// result panel or the expanded avatar panel is showing; <see cref="ToStreet"/> is the way back.
/// </summary>
public class UIScript : Component
{
    public static UIScript? _internal;

    /// <summary>The battle has been won by that side; both can be set when both fall in one frame.</summary>
    public static bool isWinPlayer;
    public static bool isWinEnemy;

    /// <summary>The avatar panel is expanded.</summary>
    public static bool isOpenFull;

    /// <summary>A result panel is showing.</summary>
    public static bool isOpen;

    /// <summary>The income boost's remaining time when the battle scene was left.</summary>
    public static float curX2Time;

    protected override void OnCreated() => _internal = this;

    /// <summary>
    /// Leaves the battle scene: the lanes, the fight flags and the result are cleared, the street is told
    /// it is entered from a battle with the boost time the battle used up, and the current street loads.
    /// </summary>
    public static void ToStreet()
    {
        Array.Clear(MobSpawner.busySpawn);
        MobScript.isGame = false;
        MobScript.isFight = false;
        MobSpawner.curEnemyAlive = 0;
        MobSpawner.curPlayerAlive = 0;
        isWinPlayer = false;
        isWinEnemy = false;
        curX2Time = AdsManager.isx2 ? AdsManager.timerX2 : 0f;
        MobsWork.isAfterBattle = true;
        // The boost time the battle used up, which the street's buildings catch up on.
        MobsWork.newTimerX2 = GameManager.curX2Time - curX2Time;
        GameEngine.Current.Scenes.Load(StreetToReturnTo());
    }

    /// <summary>The street the player came from; a run that never set one (a battle booted directly) goes to the first street.</summary>
    private static int StreetToReturnTo()
    {
        var scene = GameManager.curScene;
        return scene is >= GameManager.FirstStreetScene and <= GameManager.LastStreetScene ? scene : GameManager.FirstStreetScene;
    }

    internal static void ResetStatics()
    {
        _internal = null;
        isWinPlayer = isWinEnemy = false;
        isOpenFull = isOpen = false;
        curX2Time = 0;
    }
}
