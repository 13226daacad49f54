using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Fighters;

/// <summary>
/// Boots the second street ("Street1": floors of types build2, build3, build4, build1, build2) with the
/// fighters and floors a test asks for already in the profile, and reaches the fighter panels as a player does.
/// </summary>
internal static class FighterHost
{
    public const int Street1 = 3;
    public const string Chooser = "Canvas/" + PanelChooseMob.ObjectName + "/PanelChooseMob/Body/";
    public const string Card = "Canvas/" + PanelCurUpgrade.ObjectName + "/PanelCurUpgrade/";
    public const string StarPanel = "Canvas/PanelAddStarParent/PanelAddStar/Body/";

    public static GameHost Boot(int[] owned, int[] captured, Action? profile = null) => StreetHost.Boot(Street1, () =>
    {
        foreach (var id in owned) GameGPS.SetBool(ProfileKeys.CurMobNeedSpawn.For(id), true);
        foreach (var floor in captured) StreetHost.Capture(floor);
        profile?.Invoke();
        PlayerStats.LoadStats();
    });

    public static MobOnWork Record(this GameHost host, int id) => host.Engine.Require(MobsWork.ObjectName)
        .RequireComponent<MobsWork>().PlayerWorkPrefab[id]!.RequireComponent<MobOnWork>();

    public static PanelCurUpgrade CardPanel(this GameHost host) => host.Engine.Require(PanelCurUpgrade.ObjectName).RequireComponent<PanelCurUpgrade>();

    /// <summary>Taps the building, then its panel's fighter picture, as a player opens the fighter choice.</summary>
    public static void OpenChooser(this GameHost host, int floor)
    {
        host.Tap("Build" + floor);
        host.Wait(0.5);
        host.Click("Canvas/" + PanelAboutBuilding.ObjectName + "/PanelAboutBuilding/AvatarButton");
        host.Wait(0.5);
        Assert.True(PanelChooseMob.isOpen);
    }

    /// <summary>Chooses the fighter of row <paramref name="row"/> (row 0 is the building's own fighter: putting it away).</summary>
    public static void ChooseRow(this GameHost host, int row)
    {
        host.Click(Chooser + "Fighters/Scroll/Content/Row" + row + "/ChooseButton");
        host.Frames(2);
    }

    /// <summary>The fighter ids the choice lists from row 1 on, and whether each row shows its busy overlay.</summary>
    public static List<(int Id, bool Busy)> Candidates()
    {
        var panel = PanelChooseMob._internal!;
        var list = new List<(int, bool)>();
        for (var row = 1; row < panel.mobPanel.Length; row++)
            if (panel.mobPanel[row] is { ActiveSelf: true })
                list.Add((panel.chooseButtonObj[row]!.RequireComponent<ButtonChooseHelper>().id, panel.panelBusy[row]!.ActiveSelf));
        return list;
    }
}
