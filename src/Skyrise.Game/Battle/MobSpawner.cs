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

    /// <summary>Enemy ids the battle scene creates, lane 0 first.</summary>
    public static List<int> listEneimiesToSpawn = new();

    /// <summary>Which of the player's three lanes is taken.</summary>
    public static bool[] busySpawn = new bool[3];

    /// <summary>Living fighters of each side in the current battle.</summary>
    public static int curEnemyAlive;
    public static int curPlayerAlive;

    public static void HowManeEnemies(int m1) => FillSpawnList(m1);
    public static void HowManeEnemies(int m1, int m2) => FillSpawnList(m1, m2);
    public static void HowManeEnemies(int m1, int m2, int m3) => FillSpawnList(m1, m2, m3);

    private static void FillSpawnList(params int[] ids)
    {
        listEneimiesToSpawn.Clear();
        listEneimiesToSpawn.AddRange(ids);
    }

    internal static void ResetStatics()
    {
        curMobNeedSpawn = new bool[FighterCount];
        mobAlreadyInFloor = new bool[FighterCount];
        isMinusCountHelper = false;
        isPlusCountHelper = false;
        listEneimiesToSpawn = new List<int>();
        busySpawn = new bool[3];
        curEnemyAlive = curPlayerAlive = 0;
    }
}
