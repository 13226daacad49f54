using Skyrise.Game.Catalogue;
using System.Collections;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Timing;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Floors;

/// <summary>
/// The street controller, on "MobsParent" in every street scene. It owns the floor tables and scales
/// their prices to the street, keeps which floors are captured, totals the income per second for the
/// header and for the offline income, and credits what the automatic buildings earned during a battle.
/// </summary>
public sealed class MobsWork : Component
{
    public const string ObjectName = "MobsParent";
    public const int FloorCount = Streets.FloorCount;

    // ---- floor tables (process-wide; the "start" tables are the unscaled copies) ----------------

    /// <summary>Coins per cycle of a new building, by floor id; never scaled.</summary>
    public static float[] incomeBuild = StartIncome();
    public static float[] startIncomeBuilding = StartIncome();
    public static float[] buyFloorPrice = StartBuyPrice();
    public static float[] startBuyFloorPrice = StartBuyPrice();
    public static float[] priceUpgrade = StartUpgradePrice();
    public static float[] startPriceUpgrade = StartUpgradePrice();

    /// <summary>Price of the move to the next street, by the next-street panel id.</summary>
    public static float[] priceNextFloor = StartNextStreetPrice();

    // ---- floor flags ---------------------------------------------------------------------------

    /// <summary>The floor has been captured or bought; stored as "BuildsActive" + id.</summary>
    public static bool[] BuildsActive = new bool[FloorCount];

    /// <summary>A fighter figure stands on the floor.</summary>
    public static bool[] floorActive = new bool[FloorCount];

    public static bool[] isEnemyAlive = new bool[FloorCount];
    public static bool[] isEnemyAttack = new bool[FloorCount];

    // ---- totals and hand-overs -----------------------------------------------------------------

    /// <summary>Income per second of the captured floors that collect by themselves; stored as "IncomeInSecAll".</summary>
    public static float IncomeInSec;

    /// <summary>Income per second of every captured floor.</summary>
    public static float IncomeInSecWAuto;

    /// <summary>Every floor price is doubled, for the rest of the game; stored as "doubler".</summary>
    public static bool doubler;

    /// <summary>The street was entered from a battle.</summary>
    public static bool isAfterBattle;

    /// <summary>Seconds of the x2 boost the last battle used up.</summary>
    public static float newTimerX2;

    /// <summary>Price factor of the street last priced.</summary>
    public static float levelFactor = 1f;

    public static MobsWork? _internal;

    // ---- scene links ---------------------------------------------------------------------------

    /// <summary>The object carrying each fighter's record, by fighter id.</summary>
    public List<GameObject?> PlayerWorkPrefab = new();

    /// <summary>The building object of each floor, by floor id.</summary>
    public List<GameObject> Builds = new();

    /// <summary>The floor-fighter template of each fighter, by fighter id.</summary>
    public List<GameObject?> playerOnFloor = new();

    /// <summary>The raider templates.</summary>
    public List<GameObject> enemyOnFloor = new();

    public List<Sprite> skillImage = new();
    public List<Sprite> fullMobImage = new();
    public int lvlMob;

    internal static void ResetStatics()
    {
        incomeBuild = StartIncome();
        startIncomeBuilding = StartIncome();
        buyFloorPrice = StartBuyPrice();
        startBuyFloorPrice = StartBuyPrice();
        priceUpgrade = StartUpgradePrice();
        startPriceUpgrade = StartUpgradePrice();
        priceNextFloor = StartNextStreetPrice();
        BuildsActive = new bool[FloorCount];
        floorActive = new bool[FloorCount];
        isEnemyAlive = new bool[FloorCount];
        isEnemyAttack = new bool[FloorCount];
        IncomeInSec = 0;
        IncomeInSecWAuto = 0;
        doubler = false;
        isAfterBattle = false;
        newTimerX2 = 0;
        levelFactor = 1f;
        _internal = null;
    }

    private static float[] StartIncome() => Rules.Current.Floors.Select(f => f.Income).ToArray();
    private static float[] StartBuyPrice() => Rules.Current.Floors.Select(f => f.Price).ToArray();
    private static float[] StartUpgradePrice() => Rules.Current.Floors.Select(f => f.UpgradePrice).ToArray();
    private static float[] StartNextStreetPrice() => Rules.Current.Streets.Select(s => s.NextStreetPrice).ToArray();

    // ---- lifecycle -----------------------------------------------------------------------------

    protected override void OnCreated()
    {
        GetPriceBuild();
        IncomeInSec = GameGPS.GetFloat(ProfileKeys.IncomeInSecAll, IncomeInSec);
        for (var i = 0; i < FloorCount; i++)
            BuildsActive[i] = GameGPS.GetBool(ProfileKeys.BuildsActive.For(i), BuildsActive[i]);
        Battle.MobSpawner.GetSpawnAlreadyInFloor();
        // Cleared before any figure of the street starts: the figures set them again on their first frame.
        Array.Clear(isEnemyAlive);
        Array.Clear(isEnemyAttack);
        Array.Clear(floorActive);
        _internal = this;
    }

    protected override void OnFirstFrame()
    {
        SoundManager.PlayMusic();
        var active = Engine.Scenes.Active;
        if (active != null && active.BuildIndex != 1)
        {
            GameManager.curScene = active.BuildIndex;
            GameGPS.SetInt(ProfileKeys.CurScene, GameManager.curScene);
        }
        foreach (var holder in PlayerWorkPrefab)
            holder?.GetComponent<Fighters.MobOnWork>()?.Init();
        MarkCapturedBuildings();
        StartCoroutine(PlusIncomeAfterBattle());
    }

    protected override void OnFrame()
    {
        var doubling = Rules.Current.DoublePrices;
        if (!doubler && Street.OfScene(GameManager.curScene) == Street.OfNumber(doubling.Street) && BuildsActive[doubling.Floor])
        {
            doubler = true;
            GameGPS.SetBool(ProfileKeys.Doubler, true);
        }
        MarkCapturedBuildings();
        for (var id = 0; id < FloorCount; id++)
            if (floorActive[id] && !isEnemyAlive[id] && BuildsActive[id]) SpawnEnemyOnFloor(id);
    }

    private void MarkCapturedBuildings()
    {
        for (var i = 0; i < Builds.Count && i < FloorCount; i++)
            if (BuildsActive[i] && Builds[i] is { IsDestroyed: false } b && !ReferenceEquals(marked[i], b) && b.GetComponent<BuildScript>() is { } build)
            {
                build.isActive = true;
                marked[i] = b;
            }
    }

    // The buildings already marked captured, by floor: the mark is never taken back, so each is marked once.
    private readonly GameObject?[] marked = new GameObject?[FloorCount];

    // ---- capture -------------------------------------------------------------------------------

    /// <summary>
    /// Floor <paramref name="floor"/> becomes captured and stays so in the profile: the one way a floor is
    /// taken, by purchase on the street or by a battle won. It needs no street loaded (a battle pays out in
    /// the battle scene); the street's buildings pick the flag up on their next frame.
    /// </summary>
    public static void Capture(int floor)
    {
        BuildsActive[floor] = true;
        GameGPS.SetBool(ProfileKeys.BuildsActive.For(floor), true);
    }

    /// <summary>The floor's fighter figure and any raider leave the floor (its fighter was taken off).</summary>
    public static void ClearFloorFigures(int floor)
    {
        if (floor is < 0 or >= FloorCount) return;
        floorActive[floor] = false;
        isEnemyAlive[floor] = false;
        isEnemyAttack[floor] = false;
    }

    // ---- prices and totals ---------------------------------------------------------------------

    /// <summary>Scales the purchase and upgrade prices to the active street, doubled once the doubling is on.</summary>
    public static void GetPriceBuild()
    {
        doubler = GameGPS.GetBool(ProfileKeys.Doubler, doubler);
        if (Skyrise.Engine.GameEngine.HasCurrent
            && Skyrise.Engine.GameEngine.Current.Scenes.Active is { } scene
            && Streets.ForBuildIndex(scene.BuildIndex) is { } street)
            levelFactor = street.LevelFactor;
        for (var i = 0; i < FloorCount; i++)
        {
            if (doubler)
            {
                buyFloorPrice[i] = startBuyFloorPrice[i] * 2f * levelFactor;
                priceUpgrade[i] = startPriceUpgrade[i] * 2f * levelFactor;
            }
            else
            {
                buyFloorPrice[i] = startBuyFloorPrice[i] * levelFactor;
                priceUpgrade[i] = startPriceUpgrade[i] * levelFactor;
            }
        }
    }

    /// <summary>Totals the automatic buildings' income per second and stores the running total.</summary>
    public void GetIncomeInSec()
    {
        IncomeInSec = 0f;
        for (var i = 0; i < Builds.Count && i < FloorCount; i++)
        {
            if (!BuildsActive[i] || BuildOf(i) is not { isAuto: true } build) continue;
            IncomeInSec += build.incomeInSec;
            GameGPS.SetFloat(ProfileKeys.IncomeInSecAll, IncomeInSec);
        }
    }

    /// <summary>Totals every captured building's income per second.</summary>
    public void GetIncomeInSecWAuto()
    {
        IncomeInSecWAuto = 0f;
        for (var i = 0; i < Builds.Count && i < FloorCount; i++)
            if (BuildsActive[i] && BuildOf(i) is { } build) IncomeInSecWAuto += build.incomeInSec;
    }

    /// <summary>The root of floor <paramref name="id"/> (its view, guards and roof), or null when the street has none there.</summary>
    public FloorParent? FloorOf(int id)
    {
        for (var t = BuildOf(id)?.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<FloorParent>() is { } floor) return floor;
        return null;
    }

    /// <summary>The building of floor <paramref name="id"/>, or null when the street has none there.</summary>
    public BuildScript? BuildOf(int id) =>
        id >= 0 && id < Builds.Count && Builds[id] is { IsDestroyed: false } b ? b.GetComponent<BuildScript>() : null;

    // ---- street reset, raiders, after-battle credit ---------------------------------------------

    /// <summary>Returns every building of the street to a new one (the move to the next street).</summary>
    public void ResetBuilds()
    {
        for (var i = 0; i < Builds.Count; i++)
        {
            if (BuildOf(i) is not { } build) continue;
            build.Reset();
            build.GetComponent<BuildUI>()?.ResetBuildUI();
        }
    }

    public static void IntResetBuilds() => _internal?.ResetBuilds();

    /// <summary>Sends a raider drawn from the templates onto floor <paramref name="id"/>.</summary>
    public void SpawnEnemyOnFloor(int id)
    {
        if (enemyOnFloor.Count == 0 || BuildOf(id) is not { } build) return;
        var template = enemyOnFloor[Engine.Random.Range(0, enemyOnFloor.Count)];
        foreach (var c in template.Components)
            if (c is IFloorBound bound) bound.SetFloor(id);
        var raider = Engine.Instantiate(template);
        raider.Transform.Position = build.enemySpawn?.Position ?? build.Transform.Position;
    }

    /// <summary>
    /// Back from a battle, each automatic building's pile grows by what it would have earned meanwhile.
    /// The x2 time the battle used is cleared with the flag, so a later street entered some other way
    /// does not pay it again.
    /// </summary>
    public IEnumerator PlusIncomeAfterBattle()
    {
        yield return new WaitForSeconds(0.2f);
        for (var i = 0; i < Builds.Count; i++)
        {
            if (!isAfterBattle || BuildOf(i) is not { isAuto: true } build) continue;
            if (build.GetComponent<BuildUI>() is not { } ui) continue;
            ui.incomeBuilding += build.incomeInSec * GameManager.timeInBattle;
            GameGPS.SetFloat(ProfileKeys.IncomeBuilding.For(build.idBuild), ui.incomeBuilding);
        }
        isAfterBattle = false;
        newTimerX2 = 0f;
        GameManager.timeInBattle = 0f;
    }
}
