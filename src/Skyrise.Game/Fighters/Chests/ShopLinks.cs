using Skyrise.Game.Catalogue;
using Skyrise.Engine;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// Everything the shop and the new-fighter panel ask of other rooms, in one place. Each line names the
/// piece it stands for while that piece is still to come.
/// </summary>
internal static class ShopLinks
{
    public const int OpenChestSound = SoundManager.OpenChest;
    public static float FreeOfferWait => Rules.Current.Offers.FreeKey.Wait;

    public static void Alert(string text) => HeaderUI._TextAllert(text);

    public static void PlaySound(int id) => SoundManager._PlaySound(id);

    /// <summary>The street number, 1 for the first street.</summary>
    public static int StreetLevel => BuildUI.curLevel;

    /// <summary>The active scene's build index.</summary>
    public static int SceneIndex => GameEngine.Current.Scenes.Active?.BuildIndex ?? -1;

    public static bool FloorCaptured(int floor) => MobsWork.BuildsActive[floor];

    public static Sprite? RunesPicture => GameManager._GetRewardSprite(2);

    /// <summary>An analytics report; the game waits for nothing and reads nothing back.</summary>
    public static void Report(string what) => GameEngine.Current.Log.Info("analytics: " + what);

    /// <summary>The reward offer's ask panel for the shop's free key (kind 0, which waits out its cooldown) or free gems (kind 1).</summary>
    public static void OpenAskPanel(int kind, int amount)
    {
        if (kind == AdsManager.KeyOffer)
        {
            AskForAds._OpenPanel(AdsManager.KeyOffer, amount, true);
            return;
        }
        AdsManager.isShopGems = true;
        AskForAds._OpenPanel(AdsManager.GemsOffer, amount, false);
    }

    /// <summary>Minutes and two-digit seconds.</summary>
    public static string WaitText(float seconds)
    {
        var whole = (int)MathF.Max(0, seconds);
        return (whole / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
