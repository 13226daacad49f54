using Skyrise.Engine.Objects;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Battle;

/// <summary>
/// The battle spawner. Its roster flags are process-wide: the street and the chests read and write them.
/// In the battle scene it lives on "Spawns" and puts both teams on the field (<c>MobSpawner.Field.cs</c>).
/// </summary>
public partial class MobSpawner : Component
{
    /// <summary>The battle scene object that carries the spawner.</summary>
    public const string ObjectName = "Spawns";

    /// <summary>Which fighters the player owns and may place.</summary>
    public static bool[] curMobNeedSpawn = new bool[Roster.Size];

    /// <summary>Which fighters are placed on a floor.</summary>
    public static bool[] mobAlreadyInFloor = new bool[Roster.Size];

    public static bool isMinusCountHelper;

    /// <summary>How many fighters the player owns; recounted by <see cref="HowManySpawn"/>.</summary>
    public static int isPlusCountHelper;

    /// <summary>The highest owned fighter id; kept when none is owned.</summary>
    public static int lastIdMob;

    /// <summary>Enemy ids the battle scene creates, lane 0 first.</summary>
    public static List<int> listEneimiesToSpawn = new();

    /// <summary>Which of the player's three lanes is taken.</summary>
    public static bool[] busySpawn = new bool[3];

    /// <summary>Living fighters of each side in the current battle.</summary>
    public static int curEnemyAlive;
    public static int curPlayerAlive;

    /// <summary>
    /// Gives the player fighter <paramref name="m"/>. A fighter already owned comes as one of its parts
    /// instead; either way the fighter is owned afterwards.
    /// </summary>
    public static void AddHero(int m)
    {
        if (curMobNeedSpawn[m]) Items.Inventory.AddItem(Items.ItemNames.FighterPart(m), 1);
        curMobNeedSpawn[m] = true;
        State.GameGPS.SetBool(State.ProfileKeys.CurMobNeedSpawn.For(m), true);
        HowManySpawn();
    }

    /// <summary>Reads which fighters are owned and which work on a floor; a street calls this when it starts.</summary>
    public static void GetSpawnAlreadyInFloor()
    {
        for (var i = 0; i < Roster.Size; i++)
        {
            curMobNeedSpawn[i] = State.GameGPS.GetBool(State.ProfileKeys.CurMobNeedSpawn.For(i), curMobNeedSpawn[i]);
            mobAlreadyInFloor[i] = State.GameGPS.GetBool(State.ProfileKeys.MobAlreadyInFloor.For(i));
        }
        HowManySpawn();
    }

    /// <summary>Recounts the owned fighters and the highest owned id.</summary>
    public static void HowManySpawn()
    {
        var owned = 0;
        for (var i = 0; i < Roster.Size; i++)
        {
            if (!curMobNeedSpawn[i]) continue;
            owned++;
            lastIdMob = i;
        }
        isPlusCountHelper = owned;
    }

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
        curMobNeedSpawn = new bool[Roster.Size];
        mobAlreadyInFloor = new bool[Roster.Size];
        isMinusCountHelper = false;
        isPlusCountHelper = 0;
        lastIdMob = 0;
        listEneimiesToSpawn = new List<int>();
        busySpawn = new bool[3];
        curEnemyAlive = curPlayerAlive = 0;
        _internal = null;
    }
}
