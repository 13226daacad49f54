using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The fighter card: one fighter's picture, rarity, type, income multiplier, damage, health and derived
/// figures, its three skills, its level with the level-up button and its stars with the way to the star
/// panel. Runes buy levels; a level or a star of a working fighter raises its building's income at once.
/// </summary>
public sealed class PanelCurUpgrade : Component
{
    public const string ObjectName = "PanelCurUpgradeParent";
    public const float PopInStep = PanelPopIn.Step;
    public const float HiddenScale = PanelPopIn.HiddenScale;
    public const float StarDim = 0.3f;

    /// <summary>The level-up button's grey: light when the level can be bought, dark when not.</summary>
    public const float ReadyGrey = 0.83f;
    public const float NotReadyGrey = 0.48f;

    public const float StarStatFactor = 1.15f;

    // ---- scene links, in the order the scene sets them ------------------------------------------

    public GameObject? Panel;
    public Label? title;
    public Image? avatar;
    public Label? status;
    public GameObject? MobsWorkObj;
    public MobsWork? _MobsWork;
    public Label? sphere;
    public Label? income;
    public Label? power;
    public Label? health;
    public Label? detailStats;
    public Label? lvlText;
    public Image?[] starsObj = new Image?[5];
    public Image? miniatureAvatar;
    public ImageChooseHelper?[] spellsImage = new ImageChooseHelper?[3];
    public string _type = "";
    public int _starCount;
    public Button? upgradeButton;
    public Label? textButtonUpgrade;

    /// <summary>The button to the star panel.</summary>
    public Button? starButton;

    /// <summary>Stands where the level-up and star buttons are for a fighter the player has not found: it comes from chests.</summary>
    public GameObject? fromChestsNote;

    /// <summary>The rune beside the level-up price, and the "MAX" that replaces both at the level cap.</summary>
    public Image? runeIcon;
    public Label? maxLevelMark;

    public int _curId;
    public DisappearText? textPlusIncome;
    public DisappearText? textPlusStrength;
    public DisappearText? textPlusHealth;
    public PanelAddStar? panelAddStars;
    public Label? parts;
    public Image? BgImage;
    public Sprite?[] BgStatus = new Sprite?[5];
    public Button? buttonPrev;
    public Button? buttonNext;
    public Button? closeButton;
    public int prevId;
    public GameObject? Znak;

    /// <summary>The rarity name's own colour follows the stars; the scene's colour for one star.</summary>
    public Color statusColor = Color.White;

    /// <summary>The level-up button's own green, which the grey of readiness tints.</summary>
    public Color upgradeGreen = Color.White;

    /// <summary>The rarity name's colour by stars 1 to 5 (a common fighter keeps <see cref="statusColor"/>).</summary>
    public Color[] rarityColors = [];

    /// <summary>The card is showing.</summary>
    public static bool isGo;

    internal static void ResetStatics() => isGo = false;

    // ---- lifecycle -----------------------------------------------------------------------------

    protected override void OnCreated()
    {
        // Kept small until the first frame hides it: nothing inside shows before then.
        if (Panel != null) PanelPopIn.Shrink(Panel);
        MobsWorkObj = Engine.Find(MobsWork.ObjectName);
        _MobsWork = MobsWorkObj?.GetComponent<MobsWork>();
        upgradeButton?.OnClick.AddListener(Upgrade);
        buttonNext?.OnClick.AddListener(NextMob);
        buttonPrev?.OnClick.AddListener(PrevMob);
        closeButton?.OnClick.AddListener(CloseCurUpgrade);
    }

    private bool started;

    /// <summary>The card hides on its first frame, once every piece inside it has started.</summary>
    private void Begin()
    {
        started = true;
        HideCard();
    }

    protected override void OnFrame()
    {
        if (!started) Begin();
        if (closeButton != null) closeButton.Interactable = FighterLinks.TutorialOver;
        if (Panel == null) return;
        isGo = Panel.ActiveSelf;
        var single = MobSpawner.isPlusCountHelper == 1;
        if (buttonPrev != null) buttonPrev.Interactable = !single;
        if (buttonNext != null) buttonNext.Interactable = !single;
        if (!isGo) return;
        PanelPopIn.Grow(Panel);
    }

    // ---- the card --------------------------------------------------------------------------------

    private MobOnWork? RecordOf(int id) =>
        _MobsWork is { } work && id >= 0 && id < work.PlayerWorkPrefab.Count ? work.PlayerWorkPrefab[id]?.GetComponent<MobOnWork>() : null;

    /// <summary>The record of the fighter the card shows.</summary>
    public MobOnWork? Shown => RecordOf(_curId);

    /// <summary>Shows the card of fighter <paramref name="id"/>; <paramref name="activeText"/> shows the gains of the level just bought.</summary>
    public void OpenCurUpgrade(int id, bool activeText)
    {
        started = true;
        TutorialScript.Advance(TutorialStage.OpenFighterCard, "fighter card opened");
        var record = RecordOf(id);
        if (record == null) return;
        record.Init();
        panelAddStars?.ClosePanel();
        _curId = id;

        textPlusIncome?.GameObject.SetActive(activeText);
        textPlusStrength?.GameObject.SetActive(activeText);
        textPlusHealth?.GameObject.SetActive(activeText);
        foreach (var icon in spellsImage) icon?.closeImage?.SetActive(false);
        foreach (var star in starsObj)
            if (star != null) star.Color = star.Color.WithAlpha(StarDim);

        var figures = FighterFigures.Of(id);
        if (title != null) title.Text = PlayerStats.nameMob[id];
        if (status != null)
        {
            status.Text = record.status;
            status.Color = record.starCount == 1 || record.starCount > rarityColors.Length ? statusColor : rarityColors[record.starCount - 1];
        }
        if (avatar != null) avatar.Sprite = FullPicture(id);
        _type = record.type;
        if (sphere != null) sphere.Text = FighterTypes.Name(record.type, GameManager.lang);
        if (income != null) income.Text = "X" + StrScript.Whole(record.multiplier);
        if (power != null) power.Text = StrScript.Whole(figures.DamageLow) + " - " + StrScript.Whole(figures.DamageHigh);
        if (health != null) health.Text = StrScript.Whole(figures.Health);
        if (detailStats != null)
        {
            if (Texts.Has(GameManager.lang)) detailStats.Text = figures.DetailStats();
        }

        _starCount = record.starCount;
        for (var i = 0; i < _starCount && i < starsObj.Length; i++)
            if (starsObj[i] is { } star) star.Color = star.Color.WithAlpha(1f);
        if (BgImage != null && _starCount is >= 1 and <= 5) BgImage.Sprite = BgStatus[_starCount - 1];

        if (lvlText != null) lvlText.Text = StrScript.Whole(record.lvl) + " / " + StrScript.Whole(record.maxLvl);
        if (miniatureAvatar != null) miniatureAvatar.Sprite = record.Portrait;

        SetUpSkills(id, record);

        if (textButtonUpgrade != null) textButtonUpgrade.Text = StrScript.StringTransformation(UseSkill.startUpgradeCost[id]);
        ShowLevelCap(record.lvl >= record.maxLvl);
        var owned = FighterLinks.Owned(id);
        if (upgradeButton != null)
        {
            var ready = Currency.GetRunes() >= UseSkill.startUpgradeCost[id] && owned && record.lvl < record.maxLvl;
            var g = ready ? ReadyGrey : NotReadyGrey;
            if (upgradeButton.TargetImage is { } face) face.Color = new Color(g, g, g, 1f) * upgradeGreen;
            upgradeButton.Interactable = owned;
            // A fighter still to be found cannot be levelled or starred: the card says where it comes from instead.
            upgradeButton.GameObject.SetActive(owned);
        }
        starButton?.GameObject.SetActive(owned);
        fromChestsNote?.SetActive(!owned);

        if (record.starCount >= 5)
        {
            Znak?.SetActive(false);
            // A legendary fighter has no star left to buy: a part of it that is still held goes.
            if (FighterLinks.HasPart(id)) FighterLinks.UsePart(id);
        }
        else Znak?.SetActive(FighterLinks.HasPart(id));

        if (parts != null) parts.Text = FighterLinks.PartCount(id).ToString("0", CultureInfo.InvariantCulture);
        buttonPrev?.GameObject.SetActive(owned);
        buttonNext?.GameObject.SetActive(owned);

        MobSpawner.HowManySpawn();
        ShowCard();
    }

    /// <summary>At the cap the button shows "MAX" instead of a price no level can be bought for.</summary>
    private void ShowLevelCap(bool capped)
    {
        textButtonUpgrade?.GameObject.SetActive(!capped);
        runeIcon?.GameObject.SetActive(!capped);
        maxLevelMark?.GameObject.SetActive(capped);
    }

    private void SetUpSkills(int id, MobOnWork record)
    {
        var template = Engine.Templates.Load(TemplatePaths.Player(id))?.GetComponent<MobScript>();
        if (spellsImage.ElementAtOrDefault(0) is { } battle)
        {
            if (battle.GetComponent<Image>() is { } image) image.Sprite = template?.spellSprite;
            battle.idSpell = template?.idSpell ?? record.spellIdActive;
            battle.activeSkill = true;
            battle.withNextLvl = true;
            battle.lvlMob = record.lvl;
            if (battle.GetComponent<UseSkill>() is { } skill) skill.curSkill = battle.idSpell;
        }
        SetUpBuildSkill(spellsImage.ElementAtOrDefault(1), record, 0);
        if (spellsImage.ElementAtOrDefault(2) is { } second)
        {
            if (record.spell.Length > 1)
            {
                second.GameObject.SetActive(true);
                SetUpBuildSkill(second, record, 1);
            }
            else
            {
                second.closeImage?.SetActive(false);
                second.GameObject.SetActive(false);
            }
        }
    }

    private static void SetUpBuildSkill(ImageChooseHelper? icon, MobOnWork record, int index)
    {
        if (icon == null || index >= record.spellId.Length) return;
        if (icon.GetComponent<Image>() is { } image) image.Sprite = record.spell[index];
        icon.idSpell = record.spellId[index];
        icon.withNextLvl = true;
        icon.lvlMob = record.lvl;
        icon.closeImage?.SetActive(record.lvl < UseSkill.needLvlforSpell[icon.idSpell]);
    }

    private Sprite? FullPicture(int id) =>
        _MobsWork is { } work && id < work.fullMobImage.Count ? work.fullMobImage[id] : null;


    // ---- level-up and stars ------------------------------------------------------------------------

    /// <summary>Buys the shown fighter's next level for runes.</summary>
    public void Upgrade()
    {
        var c = _curId;
        var record = RecordOf(c);
        if (Currency.GetRunes() < UseSkill.startUpgradeCost[c])
        {
            FighterLinks.OpenTips(Texts.Get("card.notEnoughRunes"));
            return;
        }
        if (record == null || !FighterLinks.Owned(c)) return;
        if (record.lvl >= record.maxLvl)
        {
            // The button stays pressable at the cap: say why nothing is bought, and what raises the cap.
            Engagement.HeaderUI._TextAllert(Texts.Get("card.refused.maxLevel"));
            return;
        }

        FighterLinks.PlaySound(Engagement.SoundManager.Upgrade);
        TutorialScript.Advance(TutorialStage.LevelUpFighter, "fighter levelled up");
        var (statFactor, agilityFactor) = FighterLevels.Factors(record.lvl);
        var oldDef = PlayerStats.def[c];
        var oldStrength = PlayerStats.strength[c];

        Currency.MinusRunes(UseSkill.startUpgradeCost[c]);
        record.lvl += 1;
        UseSkill.plusStartMultiplier[c] += 1;
        PlayerStats.def[c] *= statFactor;
        PlayerStats.strength[c] *= statFactor;
        PlayerStats.intellect[c] *= statFactor;
        PlayerStats.agility[c] *= agilityFactor;
        UseSkill.startUpgradeCost[c] += FighterLevels.CostStep;
        GameGPS.SetInt(ProfileKeys.LvlMob.For(c), record.lvl);
        GameGPS.SetInt(ProfileKeys.PlusStartMultiplier.For(c), UseSkill.plusStartMultiplier[c]);
        GameGPS.SetInt(ProfileKeys.StartUpgradeCost.For(c), UseSkill.startUpgradeCost[c]);

        record.Init();
        ApplyToWorkingBuildings(c, record);
        PlayerStats.SaveStats(c);

        OpenCurUpgrade(c, true);
        textPlusIncome?.GetPlusText("+1");
        textPlusHealth?.GetPlusText("+" + StrScript.Whole(PlayerStats.def[c] * 10f - oldDef * 10f));
        textPlusStrength?.GetPlusText("+" + StrScript.Whole(PlayerStats.strength[c] * 2f - oldStrength * 2f));
        ShowLevelUp();
    }

    /// <summary>The card answers a level bought: the portrait flashes with a burst of stars, the level swells.</summary>
    private void ShowLevelUp()
    {
        if (avatar != null)
        {
            ActionEffects.Flash(avatar.GameObject);
            ActionEffects.Burst(ActionEffects.CenterOf(avatar.GameObject), 14);
        }
        if (lvlText != null) ActionEffects.Pulse(lvlText.GameObject);
        if (upgradeButton != null) ActionEffects.Flash(upgradeButton.GameObject);
    }

    /// <summary>The card answers a star: the new star bursts and swells, the portrait flashes, and the moment is celebrated.</summary>
    private void ShowNewStar(int stars)
    {
        if (avatar != null)
        {
            ActionEffects.Flash(avatar.GameObject);
            ActionEffects.Celebrate(ActionEffects.CenterOf(avatar.GameObject), Texts.Get("card.newStar"));
        }
        if (starsObj.ElementAtOrDefault(stars - 1) is { } star)
        {
            ActionEffects.Burst(ActionEffects.CenterOf(star.GameObject), 18);
            ActionEffects.Pulse(star.GameObject);
        }
    }

    /// <summary>Buys the shown fighter's next star with one of its parts (the star panel's button).</summary>
    public void AddStar()
    {
        var c = _curId;
        if (RecordOf(c) is not { } record) return;
        FighterLinks.PlaySound(Engagement.SoundManager.Upgrade);
        record.starCount += 1;
        GameGPS.SetInt(ProfileKeys.StarCount.For(c), record.starCount);
        UseSkill.plusStartMultiplier[c] += (int)(record.multiplier * 0.5f);
        PlayerStats.strength[c] *= StarStatFactor;
        PlayerStats.def[c] *= StarStatFactor;
        PlayerStats.agility[c] *= StarStatFactor;
        PlayerStats.intellect[c] *= StarStatFactor;
        FighterLinks.UsePart(c);
        GameGPS.SetInt(ProfileKeys.PlusStartMultiplier.For(c), UseSkill.plusStartMultiplier[c]);
        record.Init();
        ApplyToWorkingBuildings(c, record);
        PlayerStats.SaveStats(c);
        OpenCurUpgrade(c, false);
        panelAddStars?.ClosePanel();
        ShowNewStar(record.starCount);
    }

    /// <summary>Every building fighter <paramref name="c"/> works on takes its new multiplier; the cycle length stays.</summary>
    private void ApplyToWorkingBuildings(int c, MobOnWork record)
    {
        if (_MobsWork == null) return;
        foreach (var b in _MobsWork.Builds)
        {
            if (b.GetComponent<BuildScript>() is { } build && build.idWhoAppoint == c) build.ApplyFighterLevel(record);
        }
    }

    /// <summary>Opens the star panel for the shown fighter.</summary>
    public void OpenStarsPanel()
    {
        if (RecordOf(_curId) is not { } record || panelAddStars == null) return;
        panelAddStars.OpenAddStarPanel(_curId, _starCount, record.multiplier, PlayerStats.strength[_curId], PlayerStats.def[_curId],
            record.Portrait, FighterLinks.PartCount(_curId));
    }

    // ---- browsing and closing ------------------------------------------------------------------------

    /// <summary>The next owned fighter; after the highest, fighter 0 (every player's first fighter).</summary>
    public void NextMob()
    {
        MobSpawner.HowManySpawn();
        if (_curId == MobSpawner.lastIdMob)
        {
            OpenCurUpgrade(0, false);
            return;
        }
        for (var i = _curId + 1; i < Roster.Size; i++)
            if (FighterLinks.Owned(i))
            {
                OpenCurUpgrade(i, false);
                return;
            }
    }

    /// <summary>The previous owned fighter; before fighter 0, the highest owned one.</summary>
    public void PrevMob()
    {
        MobSpawner.HowManySpawn();
        if (_curId == 0)
        {
            OpenCurUpgrade(MobSpawner.lastIdMob, false);
            return;
        }
        for (var i = _curId - 1; i >= 0; i--)
            if (FighterLinks.Owned(i))
            {
                prevId = i;
                OpenCurUpgrade(i, false);
                return;
            }
    }

    /// <summary>Hides the card and goes back to the roster.</summary>
    public void CloseCurUpgrade()
    {
        HideCard();
        FighterLinks.CloseTips();
        PanelUpgrade._OpenPanelUpgrade(1);
        PanelUpgrade._OpenPanelUpgrade(1);
    }

    private void ShowCard() => PanelPopIn.Show(Panel, ref isGo);

    private void HideCard() => PanelPopIn.Hide(Panel, ref isGo);
}
