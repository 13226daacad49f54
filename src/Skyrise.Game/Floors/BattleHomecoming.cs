using Skyrise.Engine.Objects;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Floors;

/// <summary>
/// The street's answer to a battle won elsewhere: the battle scene is gone by the time the player sees the
/// street again, so what it paid is shown here once the street stands: the captured floor lights up with
/// the reward chime, and the runes or the floor's extra reward fly to their counters.
/// </summary>
public sealed class BattleHomecoming : Component
{
    /// <summary>Unscaled seconds after the street's first frame: the loading fade is over by then.</summary>
    public const float Delay = 0.35f;

    /// <summary>The floor the last battle captured, or -1.</summary>
    public static int floorWon = -1;

    /// <summary>Runes the last battle paid (a rune battle's winnings).</summary>
    public static int runesWon;

    /// <summary>The floor's extra reward: kind 0 keys, 1 gems, 2 runes, or -1 for none.</summary>
    public static int rewardKind = -1;

    private float waited;

    /// <summary>Told by the battle as it leaves for the street.</summary>
    public static void Remember(int floor, int runes, int extraRewardKind)
    {
        floorWon = floor;
        runesWon = runes;
        rewardKind = extraRewardKind;
    }

    internal static void ResetStatics() => Remember(-1, 0, -1);

    protected override void OnFrame()
    {
        if (floorWon < 0 && runesWon <= 0 && rewardKind < 0) return;
        waited += Engine.Time.UnscaledDeltaTime;
        if (waited < Delay) return;
        Play();
        ResetStatics();
    }

    private void Play()
    {
        var centre = new System.Numerics.Vector2(540f, 1200f);
        if (floorWon >= 0 && MobsWork._internal?.BuildOf(floorWon)?.GetComponent<BuildUI>() is { } floor)
        {
            var area = floor.ScreenArea();
            ActionEffects.FlashArea(area);
            ActionEffects.Burst(area.Center, 20);
            centre = area.Center;
        }
        if (runesWon > 0) ActionEffects.RunesToCounter(centre, 8);
        if (rewardKind >= 0) ActionEffects.RewardToCounter(rewardKind, centre, GameManager._GetRewardSprite(rewardKind));
        ActionEffects.PlayReward();
    }
}
