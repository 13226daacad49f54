using System.Globalization;
using Skyrise.Engine;
using Skyrise.Game.Battle;
using Skyrise.Game.Catalogue;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.State;

/// <summary>
/// The controller's battle half: which enemies the coming battle brings and with which stats, what the
/// battle is for, and the switch to the battle scene. Everything here is process-wide; the battle scene
/// reads only what is left in these fields and in the hand-over fields of the spawner and the fighters.
/// </summary>
public sealed partial class GameManager
{
    public const int BattleSceneIndex = 1;

    /// <summary>Rune battles draw their enemies from ids 0 to this − 1 only.</summary>
    public static int RuneEnemyPool => Rules.Current.RuneBattlePool;

    /// <summary>The income boost's remaining time when the battle started.</summary>
    public static float curX2Time;

    /// <summary>Base stats of floor-battle enemies.</summary>
    public static float startStrength = Rules.Current.FloorBattleStats.Strength;
    public static float startDef = Rules.Current.FloorBattleStats.Defence;
    public static float startAgility = Rules.Current.FloorBattleStats.Agility;
    public static float startIntellect = Rules.Current.FloorBattleStats.Intellect;

    /// <summary>Stage multipliers of rune-battle enemies.</summary>
    public static float _startStrength;
    public static float _startDef;
    public static float _startAgility;
    public static float _startIntellect;

    /// <summary>The three enemy ids of the coming battle, slot by slot; only the first <see cref="numMob"/> fight a floor battle.</summary>
    public static int[] randId = new int[3];

    /// <summary>Floor index (0 to 9) the coming floor battle is for.</summary>
    public static int _idBuild;

    /// <summary>Enemies of the coming floor battle, 1 to 3.</summary>
    public static int numMob;

    /// <summary>The floor is its street's boss floor (set by the battle panel).</summary>
    public static bool isBossFloor;

    /// <summary>Pool size and boss id of the street where the last selection ran.</summary>
    public static int maxMob;
    public static int bossMob;

    /// <summary>Stage factor of rune-battle enemies.</summary>
    public static float factorRunes;

    private static void ResetBattleStatics()
    {
        curX2Time = 0;
        startStrength = Rules.Current.FloorBattleStats.Strength;
        startDef = Rules.Current.FloorBattleStats.Defence;
        startAgility = Rules.Current.FloorBattleStats.Agility;
        startIntellect = Rules.Current.FloorBattleStats.Intellect;
        _startStrength = _startDef = _startAgility = _startIntellect = 0;
        randId = new int[3];
        _idBuild = 0;
        numMob = 0;
        isBossFloor = false;
        maxMob = bossMob = 0;
        factorRunes = 0;
    }

    private static int ActiveSceneIndex => GameEngine.Current.Scenes.Active?.BuildIndex ?? -1;

    // ---- floor battles ---------------------------------------------------------------

    /// <summary>Chooses the enemy team of the floor the battle panel shows into <see cref="randId"/> and sets <see cref="numMob"/>.</summary>
    public static void NewBattleId()
    {
        var street = Floors.Streets.ForBuildIndex(ActiveSceneIndex);
        if (street != null)
        {
            maxMob = street.EnemyPool;
            bossMob = street.Boss;
        }
        else if (!PoolCanFillATeam())
        {
            // Outside a street before any street chose: the redraws below could never end, so draw from the first street.
            maxMob = Floors.Streets.All[0].EnemyPool;
            bossMob = Floors.Streets.All[0].Boss;
        }

        _idBuild = PanelBattle._idBuild;
        numMob = TeamSize(_idBuild);

        if (isBossFloor)
        {
            if (street != null)
                for (var i = 0; i < street.BossTeam.Count && i < randId.Length; i++) randId[i] = street.BossTeam[i];
            return;
        }

        var random = GameEngine.Current.Random;
        randId[0] = random.Range(0, maxMob);
        if (numMob >= 2) randId[1] = random.Range(0, maxMob);
        if (numMob >= 3) randId[2] = random.Range(0, maxMob);
        // Every slot ends distinct and free of the boss, even the ones this team does not use.
        while (randId[0] == bossMob) randId[0] = random.Range(0, maxMob);
        while (randId[1] == randId[0] || randId[1] == randId[2] || randId[1] == bossMob) randId[1] = random.Range(0, maxMob);
        while (randId[2] == randId[0] || randId[2] == randId[1] || randId[2] == bossMob) randId[2] = random.Range(0, maxMob);
    }

    /// <summary>How many enemies guard floor <paramref name="floor"/>: one on the first floor, two on the second, three above.</summary>
    public static int TeamSize(int floor) => floor switch { 0 => 1, 1 => 2, _ => 3 };

    /// <summary>The redraws need three ids in the pool besides the boss.</summary>
    private static bool PoolCanFillATeam()
    {
        var free = maxMob - (bossMob >= 0 && bossMob < maxMob ? 1 : 0);
        return free >= 3;
    }

    /// <summary>One stat of every enemy of the coming floor battle: 0 strength, 1 defence, 2 agility, 3 intellect; anything else 0.</summary>
    public static float CurStats(int num) => FloorEnemyStat(num, ActiveSceneIndex, _idBuild);

    /// <summary>The floor-battle stat <paramref name="num"/> of floor <paramref name="floor"/> on the scene of build index <paramref name="sceneIndex"/>.</summary>
    public static float FloorEnemyStat(int num, int sceneIndex, int floor)
    {
        float baseStat;
        switch (num)
        {
            case 0: baseStat = startStrength; break;
            case 1: baseStat = startDef; break;
            case 2: baseStat = startAgility; break;
            case 3: baseStat = startIntellect; break;
            default: return 0f;
        }
        var k = Floors.Streets.ForBuildIndex(sceneIndex)?.EnemyStatFactor ?? 1f;
        var m = floor != 0 ? floor * sceneIndex : sceneIndex;
        return k * (baseStat * m);
    }

    /// <summary>Writes the four stats of enemy <paramref name="idMob"/> for the coming battle.</summary>
    public static void GetStatsEnemy(int idMob, float strength, float def, float agility, float intellect)
    {
        EnemyStats.strength[idMob] = strength;
        EnemyStats.def[idMob] = def;
        EnemyStats.agility[idMob] = agility;
        EnemyStats.intellect[idMob] = intellect;
    }

    /// <summary>
    /// Prepares and starts the floor battle the battle panel chose. The scene switch takes effect after
    /// this frame, so the stats and hand-over fields below are still written on the street.
    /// </summary>
    public static void PrepareBattle(int idBuild, bool need, int idHero, int rewardAmount, bool boss)
    {
        _ = boss; // the panel has already set isBossFloor
        _idBuild = idBuild;
        switch (numMob)
        {
            case 1: StartFight(1, _idBuild, randId[0]); break;
            case 2: StartFight(2, _idBuild, randId[0], randId[1]); break;
            case 3: StartFight(3, _idBuild, randId[0], randId[1], randId[2]); break;
        }
        for (var slot = 0; slot < numMob && slot < randId.Length; slot++)
            GetStatsEnemy(randId[slot], CurStats(0), CurStats(1), CurStats(2), CurStats(3));

        MobScript.isFloorFight = true;
        MobScript.isNeedAddReward = need;
        MobScript.idRewardAdd = idHero;
        MobScript.rewardAmount = rewardAmount;

        curX2Time = BoostTimeLeft();
        GameEngine.Current.Log.Info("curX2Time " + curX2Time.ToString(CultureInfo.InvariantCulture));
        GameGPS.Save();
    }

    public static void StartFight(int nummob, int idBuild, int m1)
    {
        _ = nummob;
        MobSpawner.HowManeEnemies(m1);
        GoToFloorBattle(idBuild);
    }

    public static void StartFight(int nummob, int idBuild, int m1, int m2)
    {
        _ = nummob;
        MobSpawner.HowManeEnemies(m1, m2);
        GoToFloorBattle(idBuild);
    }

    public static void StartFight(int nummob, int idBuild, int m1, int m2, int m3)
    {
        _ = nummob;
        MobSpawner.HowManeEnemies(m1, m2, m3);
        GoToFloorBattle(idBuild);
    }

    private static void GoToFloorBattle(int idBuild)
    {
        MobScript.buildFightFor = idBuild;
        GameGPS.Save();
        GameEngine.Current.Scenes.Load(BattleSceneIndex);
    }

    // ---- rune battles -------------------------------------------------------------------

    /// <summary>Prepares and starts the rune battle of ladder stage <paramref name="stage"/>.</summary>
    public static void StartFightRunes(int lvl, int stage)
    {
        _ = lvl;
        factorRunes = stage + 10 * stage * (stage / 100);

        var random = GameEngine.Current.Random;
        Array.Clear(randId);
        // Only slot 0 avoids the boss of the street last shown in a battle panel.
        while (randId[0] == bossMob) randId[0] = random.Range(0, RuneEnemyPool);
        while (randId[1] == randId[0] || randId[1] == randId[2]) randId[1] = random.Range(0, RuneEnemyPool);
        while (randId[2] == randId[0] || randId[2] == randId[1]) randId[2] = random.Range(0, RuneEnemyPool);

        if (stage == 1)
        {
            var first = Rules.Current.RuneLadder.FirstBattle;
            MobSpawner.HowManeEnemies(first.Enemy);
            GetStatsEnemy(first.Enemy, first.Strength, first.Defence, first.Agility, first.Intellect);
        }
        else if (stage >= 2)
        {
            MobSpawner.HowManeEnemies(randId[0], randId[1], randId[2]);
            foreach (var id in randId)
                GetStatsEnemy(id, CurStatsForRunes(0), CurStatsForRunes(1), CurStatsForRunes(2), CurStatsForRunes(3));
        }
        if (stage >= 1) MobScript.isFloorFight = false;

        GameGPS.Save();
        GameEngine.Current.Scenes.Load(BattleSceneIndex);
        MobScript.stageFightingFor = stage;
        curX2Time = BoostTimeLeft();
    }

    /// <summary>One stat of a rune-battle enemy, <paramref name="num"/> as for <see cref="CurStats"/>; the multipliers are drawn afresh on every call.</summary>
    public static float CurStatsForRunes(int num)
    {
        var random = GameEngine.Current.Random;
        var stage = PanelWar.curStage;
        var bands = Rules.Current.RuneLadder.Bands;
        var band = bands.FirstOrDefault(b => b.UpToStage is { } up && stage <= up) ?? bands[^1];
        // In this order, so the draws come as they always have: strength, defence, agility, intellect.
        _startStrength = Multiplier(band.Strength, random);
        _startDef = Multiplier(band.Defence, random);
        _startAgility = Multiplier(band.Agility, random);
        _startIntellect = Multiplier(band.Intellect, random);
        return num switch
        {
            0 => _startStrength * factorRunes,
            1 => _startDef * factorRunes,
            2 => _startAgility * factorRunes,
            3 => _startIntellect * factorRunes,
            _ => 0f,
        };
    }

    /// <summary>A band's multiplier: one number as it is, two a range drawn from.</summary>
    private static float Multiplier(IReadOnlyList<float> values, Skyrise.Engine.Platform.IRandomSource random) =>
        values.Count == 1 ? values[0] : random.Range(values[0], values[1]);

    /// <summary>The income boost's remaining time while it runs, else 0.</summary>
    private static float BoostTimeLeft() => AdsManager.isx2 ? AdsManager.timerX2 : 0f;
}
