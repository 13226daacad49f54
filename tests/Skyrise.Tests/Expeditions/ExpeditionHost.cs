using Skyrise.Game.Expeditions;
using Skyrise.Game.Fighters;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Expeditions;

/// <summary>Boots the second street with the expeditions in the state a test asks for, and plays the expedition panel as a player does.</summary>
internal static class ExpeditionHost
{
    public const int Street1 = 3;
    public const string View = "Canvas/ExpeditionsScript/Panel/ExpeditionView/";
    public const string Body = "Canvas/ExpeditionsScript/PanelAppoint/Body/";

    /// <summary>The street as a test asks; the player has done the expedition tutorial unless <paramref name="expeditionTutorialDone"/> says not.</summary>
    public static GameHost Boot(int[] owned, int floorsCaptured, bool unlocked = true, int gems = 0, int buildIndex = Street1, Action? profile = null,
        bool expeditionTutorialDone = true, string language = "en") =>
        StreetHost.Boot(buildIndex, language: language, profile: () =>
        {
            GameGPS.SetBool(ProfileKeys.TutExtOver, expeditionTutorialDone);
            foreach (var id in owned) GameGPS.SetBool(ProfileKeys.CurMobNeedSpawn.For(id), true);
            for (var f = 0; f < floorsCaptured; f++) StreetHost.Capture(f);
            GameGPS.SetInt(ProfileKeys.FloorInActive, floorsCaptured);
            GameGPS.SetBool(ProfileKeys.IsActiveExpeditionPanel, unlocked);
            GameGPS.SetInt(ProfileKeys.Gems, gems);
            profile?.Invoke();
            PlayerStats.LoadStats();
        });

    public static ExpeditionsScript Exp => ExpeditionsScript.instance!;

    /// <summary>Buys floor <paramref name="floor"/> in its battle panel, and takes the floor's reward when it brings one.</summary>
    public static void BuyFloor(this GameHost host, int floor)
    {
        host.Tap("Build" + floor);
        host.Wait(0.5);
        host.Click("Canvas/PanelBattleParent/PanelBattle/BuyButton");
        host.Wait(0.6);
        if (Skyrise.Game.Engagement.PanelRewardPopup.activeRewardPanel)
        {
            host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
            host.Wait(0.3);
        }
    }

    public static void OpenFights(this GameHost host)
    {
        host.Click("Canvas/HeaderUI/NavBar/FightsButton");
        host.Wait(0.5);
    }

    public static void OpenSlot(this GameHost host, int slot)
    {
        host.Click(View + "Slot" + slot);
        host.Wait(0.5);
    }

    /// <summary>Opens slot <paramref name="slot"/>, chooses the fighter and the difficulty, and sends it.</summary>
    public static void Send(this GameHost host, int slot, int fighter, int difficulty)
    {
        host.OpenSlot(slot);
        host.Click(Body + "ChooseFighterButton");
        host.Wait(0.5);
        host.Click(Body + "ChooseMob/Scroll/Content/Hero" + fighter + "/ChooseButton");
        host.Click(Body + "DiffChoose/Difficulty" + difficulty);
        host.Click(Body + "SendButton");
        host.Frames(2);
    }
}
