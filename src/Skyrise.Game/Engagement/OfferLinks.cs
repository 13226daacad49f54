using Skyrise.Game.Catalogue;
using Skyrise.Engine;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// Everything the reward offers ask of other rooms, in one place: the street's and the rune ladder's
/// income, the shop's two free-offer waits, the battle's double runes and the way back to the street.
/// </summary>
internal static class OfferLinks
{
    public static Street Street => Street.OfScene(SceneIndex);

    /// <summary>On the second street the seller waits for this floor.</summary>
    public const int SellerFloor = 3;

    /// <summary>The active scene's build index.</summary>
    public static int SceneIndex => GameEngine.Current.Scenes.Active?.BuildIndex ?? -1;

    /// <summary>The street's coins per second.</summary>
    public static float IncomeInSec => MobsWork.IncomeInSec;

    /// <summary>The rune vault's income per second at the ladder's stage.</summary>
    public static float RunesInSec => PanelWar.runesInSec;

    public static bool FloorCaptured(int floor) => floor >= 0 && floor < MobsWork.BuildsActive.Length && MobsWork.BuildsActive[floor];

    // ---- grants ---------------------------------------------------------------------

    public static void AddCommonKeys(int count) => Inventory.AddItem(ItemNames.CommonKey, count);

    /// <summary>The shop's free key waits ten minutes after it was taken.</summary>
    public static void RestartKeyWait() => ShopScript.timerForKey = ShopLinks.FreeOfferWait;

    /// <summary>Seconds until the shop's free key can be taken again.</summary>
    public static float KeyWait => ShopScript.timerForKey;

    /// <summary>The shop's free gems wait again from now.</summary>
    public static void RestartShopGemsWait()
    {
        var now = GameEngine.Current.Clock.LocalNow;
        ShopScript.startDate = now;
        ShopScript.dateNeed = now.AddSeconds(ShopScript.timerFreGems);
        ShopScript.isReadyToShow = false;
    }

    /// <summary>The runes the last rune battle paid, which the double-runes offer pays once more.</summary>
    public static int BattleRunes => MobScript.RunesToX2;

    public static void BackToStreet() => UIScript.ToStreet();

    /// <summary>The picture of a reward kind (0 key, 1 gems, 2 runes, 3 coins).</summary>
    public static Sprite? RewardSprite(int kind) => GameManager._GetRewardSprite(kind);

    public static void PlaySound(int id) => SoundManager._PlaySound(id);

    /// <summary>An analytics report; the game waits for nothing and reads nothing back.</summary>
    public static void Report(string what) => GameEngine.Current.Log.Info("analytics: " + what);
}
