/*
 * Clears process-wide state by calling the static ResetStatics method of one class after another,
 * in a fixed order and on the calling thread. It keeps no state of its own and returns nothing, so
 * a caller learns of a failure only through an exception.
 */
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game;

/// <summary>
/// The one reset path of the game's process-wide state. Every class with static fields joins here, and
/// every boot calls <see cref="ResetAll"/>, so a boot starts from the state of a fresh process even when
/// several games run one after another in one process (tests, automation).
/// </summary>
public static class StaticState
{
    /// <summary>
    /// The calls run without a try block: an exception from one leaves the classes above it reset
    /// and those below it with their old values, so a boot must not go on after a failure here.
    /// </summary>
    public static void ResetAll()
    {
        // The parsed language files outlive this call: TextLibrary holds them in private read-only
        // caches, one entry per ContentFiles, so a later boot from the same content does not parse
        // them again.
        Translation.Texts.ResetStatics();
        GameGPS.ResetStatics();
        // TypedValue reads B64X.Key both when it scrambles a number and when it writes it out, so
        // an instance held across a change of that key would yield a different number.
        B64X.ResetStatics();
        ProfileCipherSettings.ResetStatics();
        KeptCopy.ResetStatics();
        ProfileKeyRecorder.ResetStatics();
        Currency.ResetStatics();
        TutorialScript.ResetStatics();
        // TextLangScript compares GameManager.lang with the language it last showed on each frame,
        // so a label that outlives a change of it here fetches its text again.
        GameManager.ResetStatics();
        Battle.PanelWar.ResetStatics();
        Battle.MobSpawner.ResetStatics();
        Battle.EnemyStats.ResetStatics();
        Battle.MobScript.ResetStatics();
        Battle.UIScript.ResetStatics();
        Battle.PanelBattle.ResetStatics();
        AdsManager.ResetStatics();
        AskForAds.ResetStatics();
        AdsOnScene.ResetStatics();
        PanelRewardPopup.ResetStatics();
        HandUIParent.ResetStatics();
        Quests.ResetStatics();
        QuestWindow.ResetStatics();
        HeaderUI.ResetStatics();
        HeaderButtons.ResetStatics();
        PanelTips.ResetStatics();
        SoundManager.ResetStatics();
        SettingsScript.ResetStatics();
        Battle.Hits.ResetStatics();
        Floors.MobsWork.ResetStatics();
        Floors.BattleHomecoming.ResetStatics();
        Floors.BuildUI.ResetStatics();
        Presentation.ActionEffects.ResetStatics();
        Floors.ButtonPush.ResetStatics();
        Floors.PanelAboutBuilding.ResetStatics();
        Floors.FighterChoiceRouter.ResetStatics();
        PanelOfflineIncome.ResetStatics();
        Items.Inventory.ResetStatics();
        Items.InventoryShop.ResetStatics();
        Items.InventoryDrop.ResetStatics();
        Fighters.Chests.ShopScript.ResetStatics();
        Fighters.Chests.NewHero.ResetStatics();
        Fighters.Chests.ChestReveal.ResetStatics();
        Fighters.PlayerStats.ResetStatics();
        Battle.UseSkill.ResetStatics();
        Fighters.PanelChooseMob.ResetStatics();
        Fighters.PanelUpgrade.ResetStatics();
        Fighters.PanelCurUpgrade.ResetStatics();
        Expeditions.ExpeditionsScript.ResetStatics();
        Floors.PanelNextFloor.ResetStatics();
        Floors.WalkPath.ResetStatics();
        Floors.MovementPath.ResetStatics();
        Content.Templates.FloorFigureAnimations.ResetStatics();
        Expeditions.PopUpExpedition.ResetStatics();
        Battle.PanelMob.ResetStatics();
        Battle.PanelLeave.ResetStatics();
        Battle.BattleSounds.ResetStatics();
        Battle.spawnSelector.ResetStatics();
        Content.Templates.FighterAnimations.ResetStatics();
        // Nothing discovers classes by reflection: one left off this list still compiles, and its
        // static values carry over into the next boot.
        Content.Templates.SkillEffectTemplates.ResetStatics();
    }
}
