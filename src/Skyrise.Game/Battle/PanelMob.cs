using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Battle;

/// <summary>
/// The battle info panel: one fighter or enemy with its stats, its battle figures and its skill. Opened
/// from an avatar slot's info button (with the button that puts the fighter into a lane) or by tapping a
/// fighter on the field (with the button that takes a placed fighter off again before the fight); a fighter
/// tapped while the fight runs keeps its health and figures up to date on the panel.
/// </summary>
public class PanelMob : Component
{
    public const string ParentName = "PanelMobParent";

    public static bool isOpen;

    // ---- scene links ---------------------------------------------------------------------------

    public GameObject? Panel;
    public GameObject? Shade;
    public Image? avatar;

    /// <summary>The skill icon; its <see cref="UseSkill"/> names the skill shown.</summary>
    public Image? skillsImage;
    public Label? nameMob;
    public Label? stats;
    public Label? Mainstats;

    /// <summary>The skill's text bubble.</summary>
    public GameObject? aboutSkill;
    public Label? TextSkill;

    /// <summary>The skill the bubble shows.</summary>
    public int id;

    /// <summary>The avatar button of the shown fighter's slot.</summary>
    public GameObject? avatarFind;

    /// <summary>The shown fighter's object on the field, or its template.</summary>
    public GameObject? playerFind;

    public Button? addToScene;
    public Button? destroyToScene;
    public Label? addToSceneText;

    /// <summary>The fighter or enemy id shown.</summary>
    public int PubId;

    public GameObject? spawnsObj;

    /// <summary>The avatar slot of the shown fighter; −1 for an enemy.</summary>
    public int curButton = -1;

    /// <summary>The shown fighter already stands on the field.</summary>
    public bool isAlSpawn;

    private MobSpawner? spawner;
    private UseSkill? skill;

    /// <summary>The fighter on the field whose figures the panel shows, kept up to date while the fight runs.</summary>
    private MobScript? live;
    private (int Hp, float Min, float Max, float Cd, float Skill, float Crit, float CritDmg) shownFigures;

    protected override void OnCreated()
    {
        spawnsObj = Engine.Require(MobSpawner.ObjectName);
        spawner = spawnsObj.RequireComponent<MobSpawner>();
        skill = skillsImage?.GetComponent<UseSkill>();
        Hide();
    }

    // ---- opening --------------------------------------------------------------------------------

    /// <summary>An avatar slot's info button: fighter <paramref name="fighterId"/> before it is placed.</summary>
    public void OpenPanelMob(int fighterId)
    {
        if (Shown || PanelRules.Refuses(PanelId.BattleInfo) || fighterId < 0 || fighterId >= Roster.Size) return;
        live = null;
        addToScene?.GameObject.SetActive(true);
        destroyToScene?.GameObject.SetActive(false);
        PubId = fighterId;
        FindSlot(fighterId);
        playerFind = spawner?.Players.ElementAtOrDefault(fighterId);
        var template = playerFind?.GetComponent<MobScript>();

        ShowCommon(avatarFind?.GetComponent<Image>()?.Sprite ?? FighterPortrait(fighterId), template?.spellSprite, template?.idSpell ?? 0,
            PlayerStats.nameMob[fighterId]);
        var f = FighterFigures.Of(fighterId);
        if (Mainstats != null) Mainstats.Text = MobInfoTexts.MainStats(f.Strength, f.Agility, f.Intellect, f.Def);
        if (stats != null)
            stats.Text = MobInfoTexts.Figures(onField: false, f.Health, f.DamageLow, f.DamageHigh, f.AttackSpeed, f.AbilityProbability,
                f.CritChance, f.CritDamage);
        Show();
    }

    /// <summary>A tapped fighter or enemy on the field, with its live battle figures.</summary>
    public void OpenPanelMobInt(bool isplayer, int id, Sprite? avatar, Sprite? skill, int idSpell, string name, float Mindmg, float Maxdmg,
        float strength, float def, float agility, float intellect, float hp, float cd, float chanceskill, float critchance, float critdmg)
    {
        if (Shown || PanelRules.Refuses(PanelId.BattleInfo)) return;
        live = null;
        PubId = id;
        if (isplayer)
        {
            playerFind = spawner?.PlacedFighter(id)?.GameObject;
            FindSlot(id);
        }
        else
        {
            playerFind = null;
            curButton = -1;
            avatarFind = null;
        }
        ShowCommon(avatar, skill, idSpell, name);
        if (Mainstats != null) Mainstats.Text = MobInfoTexts.MainStats(strength, agility, intellect, def);
        if (stats != null)
            stats.Text = MobInfoTexts.Figures(onField: true, hp, Mindmg, Maxdmg, cd > 0f ? 1f / cd : 0f, chanceskill, critchance, critdmg);
        addToScene?.GameObject.SetActive(false);
        // Only a placed fighter of the player's, and only before the fight, can be taken off.
        destroyToScene?.GameObject.SetActive(isplayer && playerFind != null && !MobScript.isFight);
        Show();
    }

    /// <summary>A fighter tapped on the field: while the fight runs behind the panel, its health and figures follow the fight.</summary>
    public void Follow(MobScript fighter)
    {
        if (!Shown) return;
        live = fighter;
        shownFigures = FiguresOf(fighter);
    }

    private static (int, float, float, float, float, float, float) FiguresOf(MobScript f) =>
        (f.hp, f.minDmg, f.maxDmg, f.coolDown, f.chanceSkill, f.critChance, f.critDmg);

    private void RefreshLiveFigures()
    {
        if (live == null || stats == null || !MobScript.isGame) return;
        if (live.IsGone)
        {
            live = null;
            return;
        }
        var now = FiguresOf(live);
        if (now == shownFigures) return;
        shownFigures = now;
        stats.Text = MobInfoTexts.Figures(onField: true, Math.Max(0, live.hp), live.minDmg, live.maxDmg,
            live.coolDown > 0f ? 1f / live.coolDown : 0f, live.chanceSkill, live.critChance, live.critDmg);
    }

    private void FindSlot(int fighterId)
    {
        curButton = spawner?.SlotOf(fighterId) ?? -1;
        avatarFind = curButton >= 0 ? spawner!.avatarPlayersImage[curButton]?.GameObject : null;
    }

    private void ShowCommon(Sprite? picture, Sprite? skillIcon, int skillId, string name)
    {
        aboutSkill?.SetActive(false);
        if (avatar != null) avatar.Sprite = picture;
        if (skillsImage != null) skillsImage.Sprite = skillIcon;
        if (skill != null) skill.curSkill = skillId;
        if (nameMob != null) nameMob.Text = name;
    }

    private Sprite? FighterPortrait(int fighterId) => spawner?.avatarPlayers.ElementAtOrDefault(fighterId);

    // ---- buttons -----------------------------------------------------------------------------------

    /// <summary>The add button: the shown fighter goes into the chosen lane.</summary>
    public void ButtonDownSpawn()
    {
        spawner?.SpawnMobPlayer(PubId);
        Hide();
    }

    /// <summary>The remove button: the shown fighter leaves the field and its avatar can be chosen again.</summary>
    public void ButtonDownDestroy()
    {
        if (playerFind?.GetComponent<MobScript>() is { } fighter && !MobScript.isFight) spawner?.TakeOff(fighter);
        Hide();
    }

    /// <summary>The skill icon: the bubble with the skill's description.</summary>
    public void OpenPanelAboutSkill()
    {
        var skillId = skill?.curSkill ?? 0;
        if (TextSkill != null && skillId >= 0 && skillId < UseSkill.aboutSkillText.Length) TextSkill.Text = UseSkill.aboutSkillText[skillId];
        id = skillId;
        if (aboutSkill != null)
        {
            PanelPopIn.Shrink(aboutSkill);
            aboutSkill.SetActive(true);
        }
        BattleSounds._Play(BattleSound.Select);
    }

    public void ClosePanel()
    {
        Hide();
        BattleSounds._Play(BattleSound.Select);
    }

    // ---- every frame ---------------------------------------------------------------------------------

    protected override void OnFrame()
    {
        isOpen = Shown;
        if (!isOpen) return;
        if (Engine.Input.GetButtonDown(0) && aboutSkill is { ActiveSelf: true } bubble) bubble.SetActive(false);
        if (Panel != null) PanelPopIn.Grow(Panel);
        if (aboutSkill is { ActiveSelf: true } open) PanelPopIn.Grow(open, 2f * PanelPopIn.Step);
        RefreshLiveFigures();
        isAlSpawn = spawner?.SlotHelper(curButton) is { isAlreadySpawn: true };
        if (addToScene != null) addToScene.Interactable = !isAlSpawn && MobSpawner.curPlayerAlive < MobSpawner.LaneCount;
    }

    private bool Shown => Panel is { ActiveSelf: true };

    private void Show()
    {
        PanelPopIn.Show(Panel, ref isOpen);
        Shade?.SetActive(true);
        BattleSounds._Play(BattleSound.Select);
    }

    private void Hide()
    {
        PanelPopIn.Hide(Panel, ref isOpen);
        Shade?.SetActive(false);
        aboutSkill?.SetActive(false);
        live = null;
    }

    internal static void ResetStatics() => isOpen = false;
}
