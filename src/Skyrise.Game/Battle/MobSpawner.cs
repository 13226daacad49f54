using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>The battle spawner. Its roster flags are process-wide: the street and the chests read and write them.</summary>
public class MobSpawner : Component
{
    public const int FighterCount = 16;

    /// <summary>Which fighters the player owns and may place.</summary>
    public static bool[] curMobNeedSpawn = new bool[FighterCount];

    /// <summary>Which fighters are placed on a floor.</summary>
    public static bool[] mobAlreadyInFloor = new bool[FighterCount];

    public static bool isMinusCountHelper;
    public static bool isPlusCountHelper;

    internal static void ResetStatics()
    {
        curMobNeedSpawn = new bool[FighterCount];
        mobAlreadyInFloor = new bool[FighterCount];
        isMinusCountHelper = false;
        isPlusCountHelper = false;
    }
}
