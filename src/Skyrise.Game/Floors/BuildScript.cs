using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.State;

namespace Skyrise.Game.Floors;

/// <summary>
/// One floor's building: its income per cycle, cycle length, level and assigned fighter, kept in the
/// profile under its floor id. A tap on an uncaptured building offers the floor's battle; on a captured
/// one it opens the building panel.
/// </summary>
public sealed class BuildScript : Component
{
    public const int NoFighter = 999;
    public const string BattlePanelName = "PanelBattleParent";

    /// <summary>Pointer travel, in canvas pixels, after which a press on the building is a drag of the street, not a tap.</summary>
    public const float TapSlop = TapInPlace.Slop;

    // ---- scene values ------------------------------------------------------------------------

    /// <summary>Status marker: shown for a captured floor and always on the street's last floor.</summary>
    public GameObject? condition;
    public int nameId;
    public float timerMoney = 3f;
    public float starttimerMoney = 3f;
    public float incomeBuilding;
    public float startIncomeBuilding;
    public float incomeMultiplier = 2f;
    public string type = "build1";
    public int idBuild;
    public bool isActive;
    public int autoLvlNeed = 1;
    public GameObject? curMobOnWork;
    public int idWhoAppoint = NoFighter;
    public bool isAuto;
    public int lvl;
    public int nextLvl = BuildingLevels.FirstMilestone;
    public float priceUpgrade;
    public int sliderLvl;
    public float incomeInSec;

    public Transform? enemySpawn;
    public Transform? playerSpawn;
    public Transform? pointHit;
    public Transform? UIPoint;
    public Transform? UIPointDeath;

    /// <summary>The floor's capture reward (flag, kind, amount) and boss marker, for the battle panel.</summary>
    public bool isNeedAddHero;
    public int idNeedHero;
    public int rewardAmount;
    public bool bossFloor;

    // ---- found by name -----------------------------------------------------------------------

    public GameObject? panelBattle;
    public GameObject? panelAboutBuilding;
    public PanelAboutBuilding? _panelAboutBuilding;
    public GameObject? MobsWorkObj;
    public MobsWork? mobsWork;

    private TapInPlace tap;
    private string keyIdWhoAppoint = "";
    private ProfileMirror storedIdWhoAppoint;

    protected override void OnCreated()
    {
        MobsWorkObj = Engine.Find(MobsWork.ObjectName);
        mobsWork = MobsWorkObj?.GetComponent<MobsWork>();
        condition?.SetActive(false);
        keyIdWhoAppoint = ProfileKeys.IdWhoAppoint.For(idBuild);

        idWhoAppoint = GameGPS.GetInt(keyIdWhoAppoint, idWhoAppoint);
        if (idWhoAppoint != NoFighter) curMobOnWork = FighterRecordObject(idWhoAppoint);
        timerMoney = GameGPS.GetFloat(ProfileKeys.TimerMoney.For(idBuild), timerMoney);
        startIncomeBuilding = GameGPS.GetFloat(ProfileKeys.StartIncomeBuilding.For(idBuild), MobsWork.incomeBuild[idBuild]);
        incomeMultiplier = GameGPS.GetFloat(ProfileKeys.IncomeMultiplier.For(idBuild), incomeMultiplier);
        isAuto = GameGPS.GetBool(ProfileKeys.IsAuto.For(idBuild), isAuto);
        lvl = GameGPS.GetInt(ProfileKeys.LvlBuild.For(idBuild), lvl);
        sliderLvl = GameGPS.GetInt(ProfileKeys.SliderLvl.For(idBuild), sliderLvl);
        nextLvl = GameGPS.GetInt(ProfileKeys.NextLvl.For(idBuild), nextLvl);
        priceUpgrade = GameGPS.GetFloat(ProfileKeys.PriceUpgrade.For(idBuild), MobsWork.priceUpgrade[idBuild]);
    }

    protected override void OnFirstFrame()
    {
        panelBattle = Engine.Find(BattlePanelName);
        panelAboutBuilding = Engine.Find(PanelAboutBuilding.ObjectName);
        _panelAboutBuilding = panelAboutBuilding?.GetComponent<PanelAboutBuilding>();
        if (idWhoAppoint != NoFighter && MobsWork.BuildsActive[idBuild]) SpawnFloorFighter();
    }

    protected override void OnFrame()
    {
        if (timerMoney < 0.15f) timerMoney = 0.15f;
        storedIdWhoAppoint.Int(keyIdWhoAppoint, idWhoAppoint);
        condition?.SetActive(MobsWork.BuildsActive[idBuild] || idBuild == BuildUI.lastStage);
        incomeInSec = startIncomeBuilding / timerMoney;
    }

    /// <summary>The object carrying fighter <paramref name="id"/>'s record, when the street has one.</summary>
    private GameObject? FighterRecordObject(int id) =>
        mobsWork is { } work && id >= 0 && id < work.PlayerWorkPrefab.Count ? work.PlayerWorkPrefab[id] : null;

    private void SpawnFloorFighter()
    {
        if (mobsWork is not { } work || idWhoAppoint < 0 || idWhoAppoint >= work.playerOnFloor.Count) return;
        if (work.playerOnFloor[idWhoAppoint] is not { } template) return;
        foreach (var c in template.Components)
            if (c is IFloorBound bound) bound.SetFloor(idBuild);
        var figure = Engine.Instantiate(template);
        figure.Transform.Position = playerSpawn?.Position ?? Transform.Position;
    }

    // ---- taps ----------------------------------------------------------------------------------

    protected override void OnTapPressed() => tap.Press(Engine.Input.PointerPosition);

    // A press that turned into a drag scrolled the street; only a press released in place is a tap.
    protected override void OnTapReleased()
    {
        if (tap.Release(Engine.Input.PointerPosition)) Tapped();
    }

    /// <summary>What a tap on the building does: the battle for an uncaptured floor, else the building panel.</summary>
    public void Tapped()
    {
        if (!MobsWork.BuildsActive[idBuild])
        {
            PanelBattle._OpenPanelBattle(idBuild, startIncomeBuilding, starttimerMoney, type, isNeedAddHero, idNeedHero, rewardAmount, bossFloor);
            return;
        }
        OpenAbout(0);
    }

    /// <summary>Opens the building panel in its second mode (the floor panel's button).</summary>
    public void OpenPanelAbout() => OpenAbout(1);

    private void OpenAbout(int isMax)
    {
        var panel = _panelAboutBuilding ?? Engine.Find(PanelAboutBuilding.ObjectName)?.GetComponent<PanelAboutBuilding>();
        if (panel == null) return;
        if (curMobOnWork != null)
            panel.OpenAboutBuilding(this, FighterPicture(), isAuto, autoLvlNeed, isMax);
        else
            panel.OpenAboutBuildingNo(this, isAuto, autoLvlNeed, isMax);
    }

    /// <summary>The assigned fighter's portrait: the picture on its record's object.</summary>
    public Sprite? FighterPicture() => curMobOnWork?.GetComponent<SpriteRenderer>()?.Sprite;

    // ---- the building's records: written here and nowhere else -------------------------------------

    /// <summary>
    /// Fighter <paramref name="fighterId"/>, whose record is <paramref name="record"/>, starts work here: the
    /// income per cycle takes its multiplier, the cycle shortens by its cooldown cut (a percentage of the new
    /// building's cycle), and the building collects by itself once the fighter's level reaches
    /// <see cref="autoLvlNeed"/>. A fighter already here must be taken off first (<see cref="Unappoint"/>).
    /// </summary>
    public void Appoint(int fighterId, MobOnWork record)
    {
        curMobOnWork = record.GameObject;
        incomeMultiplier = record.multiplier;
        GameGPS.SetFloat(ProfileKeys.IncomeMultiplier.For(idBuild), incomeMultiplier);
        startIncomeBuilding *= incomeMultiplier;
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(idBuild), startIncomeBuilding);
        timerMoney = starttimerMoney - starttimerMoney / 100f * record.cdminus;
        GameGPS.SetFloat(ProfileKeys.TimerMoney.For(idBuild), timerMoney);
        idWhoAppoint = fighterId;
        isAuto = record.lvl >= autoLvlNeed;
        GameGPS.SetBool(ProfileKeys.IsAuto.For(idBuild), isAuto);
    }

    /// <summary>
    /// The fighter leaves: the income per cycle loses its multiplier and the cycle is the new building's
    /// again. False when no fighter worked here; <paramref name="leaving"/> is the id of the fighter that left.
    /// </summary>
    public bool Unappoint(out int leaving)
    {
        leaving = idWhoAppoint;
        if (curMobOnWork == null) return false;
        curMobOnWork = null;
        startIncomeBuilding /= incomeMultiplier;
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(idBuild), startIncomeBuilding);
        incomeMultiplier = 1f;
        GameGPS.SetFloat(ProfileKeys.IncomeMultiplier.For(idBuild), incomeMultiplier);
        timerMoney = starttimerMoney;
        GameGPS.SetFloat(ProfileKeys.TimerMoney.For(idBuild), timerMoney);
        idWhoAppoint = NoFighter;
        isAuto = false;
        GameGPS.SetBool(ProfileKeys.IsAuto.For(idBuild), false);
        return true;
    }

    /// <summary>
    /// The working fighter grew (a level or a star): its new multiplier replaces the old one on the income,
    /// and automatic collection follows its new level. The cycle length stays.
    /// </summary>
    public void ApplyFighterLevel(MobOnWork record)
    {
        startIncomeBuilding /= incomeMultiplier;
        incomeMultiplier = record.multiplier;
        GameGPS.SetFloat(ProfileKeys.IncomeMultiplier.For(idBuild), incomeMultiplier);
        startIncomeBuilding *= incomeMultiplier;
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(idBuild), startIncomeBuilding);
        isAuto = record.lvl >= autoLvlNeed;
        GameGPS.SetBool(ProfileKeys.IsAuto.For(idBuild), isAuto);
    }

    /// <summary>Takes the levels bought (their price is paid by the caller) and stores them.</summary>
    public void TakeLevels(BuildingLevels levels)
    {
        lvl = levels.Lvl;
        nextLvl = levels.NextLvl;
        sliderLvl = levels.SliderLvl;
        priceUpgrade = levels.PriceUpgrade;
        startIncomeBuilding = levels.Income;
        SaveUpgrade();
    }

    /// <summary>Returns the building to a new one and stores every value.</summary>
    public void Reset()
    {
        curMobOnWork = null;
        idWhoAppoint = NoFighter;
        timerMoney = starttimerMoney;
        startIncomeBuilding = MobsWork.incomeBuild[idBuild];
        incomeMultiplier = 1f;
        isAuto = false;
        sliderLvl = 0;
        lvl = 0;
        nextLvl = BuildingLevels.FirstMilestone;
        priceUpgrade = MobsWork.buyFloorPrice[idBuild];
        GameGPS.SetInt(ProfileKeys.IdWhoAppoint.For(idBuild), idWhoAppoint);
        GameGPS.SetFloat(ProfileKeys.TimerMoney.For(idBuild), timerMoney);
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(idBuild), startIncomeBuilding);
        GameGPS.SetFloat(ProfileKeys.IncomeMultiplier.For(idBuild), incomeMultiplier);
        GameGPS.SetBool(ProfileKeys.IsAuto.For(idBuild), isAuto);
        GameGPS.SetInt(ProfileKeys.LvlBuild.For(idBuild), lvl);
        GameGPS.SetInt(ProfileKeys.SliderLvl.For(idBuild), sliderLvl);
        GameGPS.SetInt(ProfileKeys.NextLvl.For(idBuild), nextLvl);
        GameGPS.SetFloat(ProfileKeys.PriceUpgrade.For(idBuild), priceUpgrade);
    }

    /// <summary>Writes the upgrade values (after a purchase of levels).</summary>
    private void SaveUpgrade()
    {
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(idBuild), startIncomeBuilding);
        GameGPS.SetInt(ProfileKeys.LvlBuild.For(idBuild), lvl);
        GameGPS.SetInt(ProfileKeys.SliderLvl.For(idBuild), sliderLvl);
        GameGPS.SetInt(ProfileKeys.NextLvl.For(idBuild), nextLvl);
        GameGPS.SetFloat(ProfileKeys.PriceUpgrade.For(idBuild), priceUpgrade);
    }
}
