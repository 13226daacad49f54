using Skyrise.Game.Catalogue;
using System.Collections;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.Timing;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.State;

/// <summary>
/// The one game controller: created in the start scene, it survives every scene change and owns the
/// clocks the rest of the game reads (game speed, pause, play time, time in battle, the rune vault).
/// It saves on a cadence and when the app loses focus, pauses or quits, and runs the start-up loading
/// sequence that lands on the saved street.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int FirstStreetScene = StreetInfo.FirstBuildIndex;
    public const string BattleSceneName = "Battle";

    // ---- scene settings and instance clocks --------------------------------

    /// <summary>Test start: the tutorial counts as done and the player gets a large purse.</summary>
    public bool testMode;

    /// <summary>A fresh profile starts as if its player had finished the main tutorial (tests of the other rooms).</summary>
    public bool finishedTutorial;

    /// <summary>The fighters a test-mode start owns.</summary>
    public static readonly int[] TestModeFighters = [13, 14, 15];

    /// <summary>Countdown of the rune-vault tick, and its length.</summary>
    public float Timer = 4f;
    public float CD = 4f;

    /// <summary>Real seconds of play since this start-up's loading sequence reset it.</summary>
    public float curTime;

    /// <summary>The start scene's loading bar.</summary>
    public Slider? slider;

    public SceneLoadOperation? asyncLoad;

    /// <summary>The picture of each reward kind, by reward id (0 key, 1 gems, 2 runes, 3 coins).</summary>
    public List<Sprite> rewardSprite = new();

    /// <summary>Countdown to the next play-time report.</summary>
    public float cdTimerAnalytic;
    private ProfileMirror storedCdTimerAnalytic;

    // ---- process-wide state -----------------------------------------------

    public static GameManager? _internal;
    public static float runesVault;
    public static int curScene;
    public static bool isFirstEnter = true;
    public static string time = "";
    public static long intTime;
    public static long saveTime;
    public static int newTime;
    public static int timePassed;
    public static int maxTime;
    public static float currentTime;
    public static float currentTimeMinute;
    public static float timeInBattle;
    public static bool isPaused;
    public static float curScale;
    public static string lang = "en";

    internal static void ResetStatics()
    {
        _internal = null;
        runesVault = 0;
        curScene = 0;
        isFirstEnter = true;
        time = "";
        intTime = saveTime = 0;
        newTime = timePassed = maxTime = 0;
        currentTime = currentTimeMinute = 0;
        timeInBattle = 0;
        isPaused = false;
        curScale = 0;
        lang = "en";
        ResetBattleStatics();
    }

    // ---- lifecycle ----------------------------------------------------------

    protected override void OnCreated()
    {
        _internal = this;
        InvokeRepeating(SaveCor, 4f, 30f);
        isFirstEnter = false;
        MobSpawner.isMinusCountHelper = false;
        MobSpawner.isPlusCountHelper = 0;
        Engine.Time.TargetFrameRate = 60;
        Engine.Scenes.KeepAcrossScenes(GameObject);
    }

    protected override void OnFirstFrame()
    {
        cdTimerAnalytic = GameGPS.GetFloat(ProfileKeys.CdTimerAnalytic, cdTimerAnalytic);
        Fighters.PlayerStats.LoadStats();
        EnemyStats.LoadNameEnemy();
    }

    protected override void OnFrame()
    {
        var clock = Engine.Time;
        var frameTime = clock.DeltaTime;
        storedCdTimerAnalytic.Float(ProfileKeys.CdTimerAnalytic, cdTimerAnalytic);
        clock.TimeScale = isPaused ? 0f : curScale;
        if (Engine.Scenes.Active?.Name == BattleSceneName) timeInBattle += RealSeconds(frameTime);
        else if (!isPaused) curScale = 1f;
        curTime += RealSeconds(frameTime);
        if (clock.TimeScale != 0f)
        {
            currentTime += frameTime / clock.TimeScale;
            currentTimeMinute = currentTime / 60f;
        }
        if (PanelWar.curStage > 1) RunesInMinute();
    }

    protected override void OnAfterFrame()
    {
        if (cdTimerAnalytic <= 0f)
        {
            TimeInMinute();
            cdTimerAnalytic = 60f;
        }
        else cdTimerAnalytic -= RealSeconds(Engine.Time.DeltaTime);
    }

    /// <summary>Scaled frame time back in real seconds. Before the first street frame the speed is 0; nothing has run then.</summary>
    private static float RealSeconds(float scaledFrameTime) => curScale > 0f ? scaledFrameTime / curScale : 0f;

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            GameGPS.Save();
            isPaused = true;
        }
        else isPaused = false;
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            GameGPS.Save();
            isPaused = true;
        }
        else isPaused = false;
    }

    protected override void OnQuitting() => GameGPS.Save();

    // ---- operations -----------------------------------------------------------

    public void StartCor() => StartCoroutine(IncomeOffline());

    public void SaveCor() => GameGPS.Save();

    public void SaveCurTime()
    {
        GameGPS.SetFloat(ProfileKeys.CurTime, curTime);
        GameGPS.SetFloat(ProfileKeys.CurrentTime, currentTime);
    }

    /// <summary>The rune vault gains stage − 1 runes every tick while the ladder is past its first stage.</summary>
    public void RunesInMinute()
    {
        if (Timer > 0f && Timer <= CD) Timer -= Engine.Time.DeltaTime;
        var stage = PanelWar.curStage;
        if (stage <= 1 || Timer > 0f) return;
        runesVault += (15 * stage - 15) / 15;
        if (runesVault >= PanelWar.maxRunesVault) runesVault = PanelWar.maxRunesVault;
        GameGPS.SetFloat(ProfileKeys.RunesVault, runesVault);
        Timer = CD;
    }

    /// <summary>Reports the play time in whole minutes to the analytics service.</summary>
    public void TimeInMinute() =>
        Engine.Log.Info($"analytics: play_time minutes={(int)currentTimeMinute}");

    public Sprite? GetRewardSprite(int idReward) =>
        idReward >= 0 && idReward < rewardSprite.Count ? rewardSprite[idReward] : null;

    public static Sprite? _GetRewardSprite(int idReward) => _internal?.GetRewardSprite(idReward);

    // ---- loading sequence ---------------------------------------------------------

    /// <summary>The start-up sequence: read the clocks, work out the time away, load the street behind the bar.</summary>
    public IEnumerator IncomeOffline()
    {
        yield return new WaitForSecondsRealtime(0.25f);
        SetBar(0.1f);
        yield return new WaitForSecondsRealtime(0.4f);

        // The main tutorial plays on the first street and nothing is saved before its end, so a game saved on a
        // later street has finished it whatever its flag says (lost, damaged, or a test-mode run's): its markers
        // exist on the first street only.
        TutorialScript.isTutOver = GameGPS.GetBool(ProfileKeys.IsTutOver, TutorialScript.isTutOver) || SavedStreetScene(FirstStreetScene) != FirstStreetScene;
        if (finishedTutorial) TutorialScript.isTutOver = true;
        PanelWar.isFirstEnter = true;
        GameGPS.SetBool(ProfileKeys.IsFirstEnterPanelWar, true);
        curTime = GameGPS.GetFloat(ProfileKeys.CurTime, curTime);
        currentTime = GameGPS.GetFloat(ProfileKeys.CurrentTime, currentTime);
        ComputeOfflineTime();
        SetBar(0.3f);
        if (testMode)
        {
            TutorialScript.isTutOver = true;
            asyncLoad = Engine.Scenes.LoadInBackground(SavedStreetScene(3));
            // The purse is added to what the profile holds, and the fighters are owned in the profile too,
            // so a later normal start finds the same game.
            Currency.LoadCurrency();
            Currency.AddCoins(20_000_000f);
            Currency.AddRunes(200_000);
            Currency.AddGems(2000);
            foreach (var fighter in TestModeFighters)
            {
                MobSpawner.curMobNeedSpawn[fighter] = true;
                GameGPS.SetBool(ProfileKeys.CurMobNeedSpawn.For(fighter), true);
            }
        }
        else asyncLoad = Engine.Scenes.LoadInBackground(SavedStreetScene(FirstStreetScene));
        asyncLoad.AllowSceneActivation = false;
        yield return new WaitForSecondsRealtime(0.7f);

        SetBar(0.6f);
        GameGPS.SetString(ProfileKeys.Time, time);
        curTime = 0f;
        GameGPS.SetFloat(ProfileKeys.CurTime, 0f);
        InvokeRepeating(SaveCurTime, 1f, 2f);
        yield return new WaitForSecondsRealtime(0.6f);

        SetBar(0.9f);
        yield return new WaitForSecondsRealtime(0.4f);

        // A load still short of 90 % is activated as soon as it is ready.
        var load = asyncLoad;
        yield return new WaitUntil(() => load.Progress >= 0.9f);
        SetBar(1f);
        load.AllowSceneActivation = true;
    }

    /// <summary>The away-time figures of this start-up, and the x2 boost shortened by them.</summary>
    public static void ComputeOfflineTime()
    {
        var engine = Skyrise.Engine.GameEngine.Current;
        var stored = GameGPS.GetString(ProfileKeys.Time, "");
        var curTimeSoFar = _internal?.curTime ?? 0f;
        var away = OfflineTime.Compute(engine.Clock.UnixTimeSeconds, stored, curTimeSoFar);
        time = away.Time;
        intTime = away.IntTime;
        if (away.MaxTime == 0) return; // first run: nothing stored to measure from
        saveTime = away.SaveTime;
        newTime = away.NewTime;
        timePassed = away.TimePassed;
        maxTime = away.MaxTime;
        if (AdsManager.timerX2 != AdsManager.X2Length) AdsManager.timerX2 -= newTime;
    }

    /// <summary>The saved street's build index; a stored value outside the streets falls back to the default.</summary>
    private static int SavedStreetScene(int fallback)
    {
        var index = GameGPS.GetInt(ProfileKeys.CurScene, fallback);
        return Street.OfScene(index).Exists ? index : fallback;
    }

    private void SetBar(float value)
    {
        if (slider != null) slider.Value = value;
    }
}
