/*
 * Binds each profile key name to one value type and one owner, so a key met at run time can be
 * checked against what the game keeps. The names come first, as constants for single keys and as
 * family objects for keys that end in an id; Singles and Families then gather them, and Describe
 * searches those two. ProfileKeyRecorder calls Describe to find stray keys, and ProfileRanges
 * calls it to choose how an imported value is parsed. Static initialisers run from top to bottom,
 * so the family fields must stay above Families, and Singles above SinglesByName.
 */
using Skyrise.Game.Catalogue;
namespace Skyrise.Game.State;

/// <summary>
/// Every key the game keeps in the profile, with the type it is read and written as and the class that
/// owns it. Code that reads or writes a key takes its name from here; nothing else spells a key.
/// A new key is added here first, or the closed-list test fails.
/// </summary>
public static class ProfileKeys
{
    // ---- single keys ----------------------------------------------------

    public const string Coins = "Coins";
    /// <summary>
    /// Runes and Gems are Int while Coins is Float, so an import holding "2.5" passes for Coins but
    /// is refused for these two. ProfileRanges also refuses a value below zero for the three of
    /// them.
    /// </summary>
    public const string Runes = "Runes";
    public const string Gems = "Gems";

    /// <summary>
    /// "curTime" and "currentTime" are two separate entries, both Float under the same owner.
    /// Mixing them up reads the wrong value without any warning from the recorder, because both
    /// names and their type are in the catalogue.
    /// </summary>
    public const string CurTime = "curTime";
    public const string CurrentTime = "currentTime";
    public const string CdTimerAnalytic = "cdTimerAnalytic";
    /// <summary>
    /// Float, unlike the Int balance Runes, and not among the balances that ProfileRanges holds at
    /// zero or above.
    /// </summary>
    public const string RunesVault = "runesVault";
    public const string CurScene = "curScene";
    /// <summary>
    /// Kept as String, so ProfileRanges accepts whatever text an import has here; the timers around
    /// it are numbers and are parsed.
    /// </summary>
    public const string Time = "time";

    public const string IncomeInSecAll = "IncomeInSecAll";
    public const string OfflineIncomeUnclaimed = "offlineIncomeUnclaimed";
    public const string Doubler = "doubler";
    public const string FloorInActive = "floorInActive";
    public const string CurStage = "curStage";
    public const string IsFirstEnterPanelWar = "isFirstEnterPanelWar";

    public const string OpenChestCounter = "openChestCounter";
    public const string OpenGoldChestCounter = "openGoldChestCounter";
    public const string OpenDiamondChestCounter = "openDiamondChestCounter";
    public const string TimeFloat = "timeFloat";
    public const string TimerForKey = "timerForKey";

    public const string IsActiveExpeditionPanel = "isActiveExpeditionPanel";
    public const string ListCount = "listCount";
    public const string NeedBuySlot = "needBuySlot";

    /// <summary>
    /// The stored text has a small x, "isx2Ready", unlike the constant's name. Keys are compared
    /// ordinally, so "isX2Ready" would be an unknown key, and correcting the spelling would cut
    /// existing profiles off from their value.
    /// </summary>
    public const string IsX2Ready = "isx2Ready";
    public const string TimerX2 = "timerX2";
    /// <summary>
    /// Stored with a small o, "timerX2offline"; the spelling is part of the saved format, so it has
    /// to stay as it is.
    /// </summary>
    public const string TimerX2Offline = "timerX2offline";
    public const string TimerGold = "timerGold";
    public const string TimerGems = "timerGems";
    public const string TimerRunes = "timerRunes";

    public const string IsTutOver = "isTutOver";
    public const string IsPlayExtTut = "isPlayExtTut";
    public const string TutExtOver = "tutExtOver";
    /// <summary>
    /// An Int and not a flag: using it as Bool makes the recorder report that it is kept as Int but
    /// was used as Bool.
    /// </summary>
    public const string QuestKeyPaid = "questKeyPaid";

    public const string MuteMusic = "muteMusic";
    public const string MuteSound = "muteSound";
    /// <summary>
    /// The dot is an ordinary character of the key. This key and the two after it are kept as
    /// Float, the loop entry included, so an import with "true" under one of them is refused as not
    /// being a finite number.
    /// </summary>
    public const string AudioSourceVolume = "audioSource.volume";
    public const string AudioSourceLoop = "audioSourceLoop";
    public const string AudioSourceMusic = "audioSourceMusic";

    /// <summary>
    /// One String entry that holds a JSON object. ProfileRanges does not look inside a String, so
    /// ProfileTool checks the record separately on import and refuses one that is not whole; a
    /// profile without the entry passes.
    /// </summary>
    public const string Inventory = "Inventory";

    // ---- families: the name followed by the id ---------------------------

    private const int Floors = 10;
    /// <summary>
    /// Taken from the roster, as the skill counts below come from their own sources, so a longer
    /// roster widens the fighter families without an edit here. A smaller count leaves saved keys
    /// with higher ids undescribed: the recorder logs them as strays and ProfileRanges skips their
    /// values.
    /// </summary>
    private const int Fighters = Roster.Size;
    private const int BattleSkills = RuleChecks.SkillCount;
    private const int BuildingSkills = Roster.BuildingSkillCount;
    private const int LadderStages = 20;
    private const int ExpeditionSlots = 5;

    public static readonly ProfileKeyFamily BuildsActive = new("BuildsActive", ProfileValueType.Bool, "MobsWork", "floor", Floors);
    public static readonly ProfileKeyFamily TimerMoney = new("timerMoney", ProfileValueType.Float, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily StartIncomeBuilding = new("startIncomeBuilding", ProfileValueType.Float, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily IncomeMultiplier = new("incomeMultiplier", ProfileValueType.Float, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily PriceUpgrade = new("priceUpgrade", ProfileValueType.Float, "BuildScript", "floor", Floors);
    /// <summary>
    /// The leading underscore belongs to the stored key, as it does in "_Filled.fillAmount" on the
    /// next line.
    /// </summary>
    public static readonly ProfileKeyFamily IncomeBuilding = new("_incomeBuilding", ProfileValueType.Float, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily FilledFillAmount = new("_Filled.fillAmount", ProfileValueType.Float, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily IdWhoAppoint = new("idWhoAppoint", ProfileValueType.Int, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily LvlBuild = new("lvlBuild", ProfileValueType.Int, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily SliderLvl = new("sliderLvl", ProfileValueType.Int, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily NextLvl = new("nextLvl", ProfileValueType.Int, "BuildScript", "floor", Floors);
    public static readonly ProfileKeyFamily IsAuto = new("isAuto", ProfileValueType.Bool, "BuildScript", "floor", Floors);

    public static readonly ProfileKeyFamily Def = new("def", ProfileValueType.Float, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily Strength = new("strength", ProfileValueType.Float, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily Agility = new("agility", ProfileValueType.Float, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily Intellect = new("intellect", ProfileValueType.Float, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily LvlMob = new("lvlMob", ProfileValueType.Int, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily PlusStartMultiplier = new("plusStartMultiplier", ProfileValueType.Int, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily StartUpgradeCost = new("startUpgradeCost", ProfileValueType.Int, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily StarCount = new("starCount", ProfileValueType.Int, "PlayerStats", "fighter", Fighters);
    public static readonly ProfileKeyFamily CurMobNeedSpawn = new("curMobNeedSpawn", ProfileValueType.Bool, "MobSpawner", "fighter", Fighters);
    public static readonly ProfileKeyFamily MobAlreadyInFloor = new("mobAlreadyInFloor", ProfileValueType.Bool, "MobSpawner", "fighter", Fighters);

    /// <summary>
    /// The battle skill families and the building skill families share the owner "UseSkill" but
    /// take their id limits from different counts, so an id valid for one group may be out of range
    /// for the other.
    /// </summary>
    public static readonly ProfileKeyFamily PowerSkill = new("PowerSkill", ProfileValueType.Float, "UseSkill", "battle skill", BattleSkills);
    public static readonly ProfileKeyFamily LvlActiveSkill = new("lvlActiveSkill", ProfileValueType.Int, "UseSkill", "battle skill", BattleSkills);
    public static readonly ProfileKeyFamily NeedLvlActiveSkill = new("needLvlActiveSkill", ProfileValueType.Int, "UseSkill", "battle skill", BattleSkills);
    public static readonly ProfileKeyFamily Multiplier = new("multiplier", ProfileValueType.Float, "UseSkill", "building skill", BuildingSkills);
    public static readonly ProfileKeyFamily CdMinus = new("cdMinus", ProfileValueType.Float, "UseSkill", "building skill", BuildingSkills);
    public static readonly ProfileKeyFamily LvlSpell = new("lvlSpell", ProfileValueType.Int, "UseSkill", "building skill", BuildingSkills);
    /// <summary>
    /// Begins with the same letters as the floor family "nextLvl", so a key such as
    /// "nextLvlforSpell2" can be told from that family only by what follows the shared part.
    /// </summary>
    public static readonly ProfileKeyFamily NextLvlforSpell = new("nextLvlforSpell", ProfileValueType.Int, "UseSkill", "building skill", BuildingSkills);

    public static readonly ProfileKeyFamily IsStageClear = new("isStageClear", ProfileValueType.Bool, "PanelWar", "ladder stage", LadderStages);

    public static readonly ProfileKeyFamily IsOpenSlot = new("isOpenSlot", ProfileValueType.Bool, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily IsAppoint = new("isAppoint", ProfileValueType.Bool, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily PlayExpedition = new("playExpedition", ProfileValueType.Bool, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily ChooseDiff = new("chooseDiff", ProfileValueType.Int, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily IdAppoint = new("idAppoint", ProfileValueType.Int, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily SlotSprite = new("SlotSprite", ProfileValueType.Int, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily TimeFloatExp = new("timeFloatExp", ProfileValueType.Float, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily CurExpeditiontime = new("curExpeditiontime", ProfileValueType.Float, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    public static readonly ProfileKeyFamily IsBoughtSlot = new("isBoughtSlot", ProfileValueType.Bool, "ExpeditionsScript", "expedition slot", ExpeditionSlots);
    /// <summary>
    /// Limited by the number of fighters and not by the five slots, since the id is a position in a
    /// roster. "idAppointList3" also begins with "idAppoint", but both families give Int and
    /// "ExpeditionsScript", so Describe would answer the same for either.
    /// </summary>
    public static readonly ProfileKeyFamily IdAppointList = new("idAppointList", ProfileValueType.Int, "ExpeditionsScript", "expedition roster position", Fighters);

    // ---- the catalogue ----------------------------------------------------

    public static IReadOnlyList<ProfileKey> Singles { get; } =
    [
        new(Coins, ProfileValueType.Float, "Currency"),
        new(Runes, ProfileValueType.Int, "Currency"),
        new(Gems, ProfileValueType.Int, "Currency"),
        new(CurTime, ProfileValueType.Float, "GameManager"),
        new(CurrentTime, ProfileValueType.Float, "GameManager"),
        new(CdTimerAnalytic, ProfileValueType.Float, "GameManager"),
        new(RunesVault, ProfileValueType.Float, "GameManager"),
        new(CurScene, ProfileValueType.Int, "GameManager"),
        new(Time, ProfileValueType.String, "GameManager"),
        new(IncomeInSecAll, ProfileValueType.Float, "MobsWork"),
        new(OfflineIncomeUnclaimed, ProfileValueType.Float, "PanelOfflineIncome"),
        new(Doubler, ProfileValueType.Bool, "MobsWork"),
        new(FloorInActive, ProfileValueType.Int, "PanelBattle"),
        new(CurStage, ProfileValueType.Int, "PanelWar"),
        new(IsFirstEnterPanelWar, ProfileValueType.Bool, "PanelWar"),
        new(OpenChestCounter, ProfileValueType.Int, "ShopScript"),
        new(OpenGoldChestCounter, ProfileValueType.Int, "ShopScript"),
        new(OpenDiamondChestCounter, ProfileValueType.Int, "ShopScript"),
        new(TimeFloat, ProfileValueType.Float, "ShopScript"),
        new(TimerForKey, ProfileValueType.Float, "ShopScript"),
        new(IsActiveExpeditionPanel, ProfileValueType.Bool, "ExpeditionsScript"),
        new(ListCount, ProfileValueType.Int, "ExpeditionsScript"),
        new(NeedBuySlot, ProfileValueType.Int, "ExpeditionsScript"),
        new(IsX2Ready, ProfileValueType.Bool, "AdsManager"),
        new(TimerX2, ProfileValueType.Float, "AdsManager"),
        new(TimerX2Offline, ProfileValueType.Float, "AdsManager"),
        new(TimerGold, ProfileValueType.Float, "AdsManager"),
        new(TimerGems, ProfileValueType.Float, "AdsManager"),
        new(TimerRunes, ProfileValueType.Float, "AdsManager"),
        new(IsTutOver, ProfileValueType.Bool, "TutorialScript"),
        new(IsPlayExtTut, ProfileValueType.Bool, "TutorialScript"),
        new(TutExtOver, ProfileValueType.Bool, "TutorialScript"),
        new(QuestKeyPaid, ProfileValueType.Int, "QuestWindow"),
        new(MuteMusic, ProfileValueType.Bool, "SoundManager"),
        new(MuteSound, ProfileValueType.Bool, "SoundManager"),
        new(AudioSourceVolume, ProfileValueType.Float, "SoundManager"),
        new(AudioSourceLoop, ProfileValueType.Float, "SoundManager"),
        new(AudioSourceMusic, ProfileValueType.Float, "SoundManager"),
        new(Inventory, ProfileValueType.String, "Inventory"),
    ];

    /// <summary>
    /// Describe knows a family only through this list: one declared above but left out here is
    /// reported as a stray and goes unchecked on import. Moved above the family fields, the list
    /// would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<ProfileKeyFamily> Families { get; } =
    [
        BuildsActive, TimerMoney, StartIncomeBuilding, IncomeMultiplier, PriceUpgrade, IncomeBuilding, FilledFillAmount,
        IdWhoAppoint, LvlBuild, SliderLvl, NextLvl, IsAuto,
        Def, Strength, Agility, Intellect, LvlMob, PlusStartMultiplier, StartUpgradeCost, StarCount, CurMobNeedSpawn, MobAlreadyInFloor,
        PowerSkill, LvlActiveSkill, NeedLvlActiveSkill, Multiplier, CdMinus, LvlSpell, NextLvlforSpell,
        IsStageClear,
        IsOpenSlot, IsAppoint, PlayExpedition, ChooseDiff, IdAppoint, SlotSprite, TimeFloatExp, CurExpeditiontime, IsBoughtSlot, IdAppointList,
    ];

    /// <summary>
    /// ToDictionary throws on a repeated name, so listing a single key twice fails when the class
    /// is initialised instead of letting one entry hide the other. Ordinal comparison keeps "Coins"
    /// and "coins" apart.
    /// </summary>
    private static readonly Dictionary<string, ProfileKey> SinglesByName = Singles.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// The type under which <paramref name="key"/> is kept, and its owner, or null for a key the game does
    /// not keep (an unknown name, or a family id out of range).
    /// </summary>
    public static (ProfileValueType Type, string Owner)? Describe(string key)
    {
        // Exact names are tried first, so "timeFloat" gives Float and "ShopScript" without a look
        // at the families. A null key throws here; ProfileKeyRecorder filters out null and empty
        // keys before it asks.
        if (SinglesByName.TryGetValue(key, out var single)) return (single.Type, single.Owner);
        // The first match in list order wins. "lvlBuild3" is no single key, so the loop runs on to
        // LvlBuild and gives Int and "BuildScript".
        foreach (var family in Families)
            if (family.Matches(key)) return (family.Type, family.Owner);
        // Callers treat null differently: the recorder reports the key as missing from the
        // catalogue, while ProfileRanges passes over it, so an unknown key does not block an
        // import.
        return null;
    }
}
