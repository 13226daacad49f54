using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// Everything the fighter panels ask of other rooms, in one place: fighter parts in the inventory, the
/// roster counts, sounds, the tip panel and the tutorial's end. (Which panels they do not open over is
/// in <see cref="PanelRules"/>; the tutorial moves on through <see cref="TutorialScript.Advance"/>.)
/// Each line names the piece it stands for while that piece is still to come.
/// </summary>
internal static class FighterLinks
{
    // ---- fighter parts --------------------------------------------------------------------

    public static int PartCount(int fighterId) => Inventory.CountItem(ItemNames.FighterPart(fighterId));

    public static bool HasPart(int fighterId) => Inventory.CheckItem(ItemNames.FighterPart(fighterId));

    public static void UsePart(int fighterId) => Inventory.UseItem(ItemNames.FighterPart(fighterId), 1);

    // ---- roster ----------------------------------------------------------------------------

    public static bool Owned(int fighterId) => MobSpawner.curMobNeedSpawn[fighterId];

    public static bool OnFloor(int fighterId) => MobSpawner.mobAlreadyInFloor[fighterId];

    /// <summary>The fighter is away on an expedition and cannot be placed.</summary>
    public static bool OnExpedition(int fighterId) => Expeditions.ExpeditionsScript.IsAway(fighterId);

    // ---- the battle ------------------------------------------------------------------------------

    /// <summary>Attacks per second from the pause the battle itself gives a fighter of this agility, its floor included.</summary>
    public static float AttackSpeed(float agility) => CombatMath.AttackSpeed(agility);

    // ---- feedback ------------------------------------------------------------------------------

    public static void PlaySound(int id) => SoundManager._PlaySound(id);

    public static void OpenTips(string text) => PanelTips._OpenPanel(text, PanelTips.GoRuneBattles);

    public static void CloseTips() => PanelTips._CloseTips();

    // ---- tutorial ------------------------------------------------------------------------------

    public static bool TutorialOver => TutorialScript.isTutOver;

    // ---- the building panel ----------------------------------------------------------------------------

    /// <summary>The building panel's open flag, cleared when the fighter choice takes over.</summary>
    public static void ClearBuildingPanelFlag() => PanelAboutBuilding.isOpen = false;
}
