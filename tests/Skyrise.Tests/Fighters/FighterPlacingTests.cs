using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Fighters;

[Collection(GameStaticsCollection.Name)]
public class FighterPlacingTests
{
    // Street1: floor 0 earns 100 a cycle of 3.5 s, floor 4 earns 95000 a cycle of 24 s; both want "build2".
    // Warlock (7) at level 5 has its building skill open: X4 + X4 and 20 % faster; Magian (14) at level 5: X6 + X6 and 25 %.
    // Floor 4 shows only once the floors under it are taken.
    private static Game.Hosting.GameHost Boot() => FighterHost.Boot(owned: [7, 13, 14], captured: [0, 1, 2, 3, 4], profile: () =>
    {
        GameGPS.SetInt(ProfileKeys.LvlMob.For(7), 5);
        GameGPS.SetInt(ProfileKeys.LvlMob.For(14), 5);
    });

    private static void AssertWorking(BuildScript build, int fighter, float baseIncome, float multiplier, float cdminus)
    {
        var timer = build.starttimerMoney - build.starttimerMoney / 100f * cdminus;
        Assert.Equal(fighter, build.idWhoAppoint);
        Assert.Equal(multiplier, build.incomeMultiplier);
        Assert.Equal(baseIncome * multiplier, build.startIncomeBuilding);
        Assert.Equal(timer, build.timerMoney);
        Assert.Equal(baseIncome * multiplier, GameGPS.GetFloat(ProfileKeys.StartIncomeBuilding.For(build.idBuild)));
        Assert.Equal(timer, GameGPS.GetFloat(ProfileKeys.TimerMoney.For(build.idBuild)));
        Assert.True(MobSpawner.mobAlreadyInFloor[fighter]);
        Assert.True(GameGPS.GetBool(ProfileKeys.MobAlreadyInFloor.For(fighter)));
    }

    private static void AssertEmpty(BuildScript build, float baseIncome)
    {
        Assert.Equal(BuildScript.NoFighter, build.idWhoAppoint);
        Assert.Null(build.curMobOnWork);
        Assert.Equal(1f, build.incomeMultiplier);
        Assert.Equal(baseIncome, build.startIncomeBuilding);
        Assert.Equal(build.starttimerMoney, build.timerMoney);
        Assert.False(build.isAuto);
        Assert.Equal(baseIncome, GameGPS.GetFloat(ProfileKeys.StartIncomeBuilding.For(build.idBuild)));
        Assert.Equal(build.starttimerMoney, GameGPS.GetFloat(ProfileKeys.TimerMoney.For(build.idBuild)));
        Assert.Equal(1f, GameGPS.GetFloat(ProfileKeys.IncomeMultiplier.For(build.idBuild)));
    }

    private static int[] FiguresOn(Game.Hosting.GameHost host) =>
        host.Engine.FindComponents<PlayerOnFloor>().Where(f => f.GameObject.Tag == PlayerOnFloor.PlayerTag).Select(f => f.curFloor).Order().ToArray();

    [Fact]
    public void Placing_replacing_moving_and_putting_away_keep_each_buildings_income_and_cycle_exact()
    {
        var host = Boot();
        var floor0 = host.Building(0);
        var floor4 = host.Building(4);
        Assert.Equal(8f, host.Record(7).multiplier);
        Assert.Equal(20f, host.Record(7).cdminus);

        // A free building of type build2 offers the owned build2 fighters only, after its empty first row.
        host.OpenChooser(0);
        Assert.Equal([(7, false), (14, false)], FighterHost.Candidates());
        Assert.True(PanelChooseMob._internal!.mobEmpty!.ActiveSelf);
        Assert.Equal("X8", PanelChooseMob._internal.incomeText[1]!.Text);
        Assert.Equal("On", PanelChooseMob._internal.autoText[1]!.Text); // level 5 against the floor's 3
        host.ChooseRow(1);
        AssertWorking(floor0, 7, 100f, 8f, 20f);
        Assert.True(floor0.isAuto);
        Assert.False(PanelChooseMob.isOpen);
        Assert.Equal([0], FiguresOn(host));

        // Another fighter for the same building: the Warlock's multiplier comes off before the Magian's goes on.
        host.OpenChooser(0);
        Assert.Equal("Put away", PanelChooseMob._internal.textButton[0]!.Text);
        Assert.Equal([(14, false)], FighterHost.Candidates());
        host.ChooseRow(1);
        AssertWorking(floor0, 14, 100f, 12f, 25f);
        Assert.False(MobSpawner.mobAlreadyInFloor[7]);

        // The Magian works downstairs: floor 4 lists it as in use, and choosing it moves it up.
        host.OpenChooser(4);
        Assert.Equal([(7, false), (14, true)], FighterHost.Candidates());
        Assert.Equal("Already in use on another floor",
            PanelChooseMob._internal.panelBusy[2]!.FindChild("Text (TMP)")!.RequireComponent<Label>().Text);
        host.ChooseRow(2);
        AssertEmpty(floor0, 100f);
        AssertWorking(floor4, 14, 95000f, 12f, 25f);
        host.Frames(2);
        Assert.Equal([4], FiguresOn(host));

        var placed = host.DumpState()["fighters"]!["placed"]!.AsArray();
        Assert.Single(placed);
        Assert.Equal(14, (int)placed[0]!["fighter"]!);
        Assert.Equal(4, (int)placed[0]!["floor"]!);

        host.OpenChooser(4);
        host.ChooseRow(0);
        AssertEmpty(floor4, 95000f);
        Assert.DoesNotContain(true, MobSpawner.mobAlreadyInFloor);
        host.Frames(2);
        Assert.Empty(FiguresOn(host));
    }

    [Fact]
    public void Placements_survive_a_restart_and_the_list_scrolls_only_past_two_rows()
    {
        var host = Boot();
        host.OpenChooser(0);
        Assert.True(PanelChooseMob._internal!._scrollrect!.ScrollEnabled); // the empty row and two fighters
        host.ChooseRow(1);
        host.OpenChooser(0);
        Assert.False(PanelChooseMob._internal._scrollrect.ScrollEnabled); // the Warlock and the Magian
        host.Click(FighterHost.Chooser + "CloseButton");

        // What this street keeps of the placement, carried into a fresh boot.
        var ints = new[] { ProfileKeys.IdWhoAppoint.For(0), ProfileKeys.LvlMob.For(7), ProfileKeys.LvlMob.For(14) }
            .ToDictionary(k => k, k => GameGPS.GetInt(k));
        var floats = new[] { ProfileKeys.StartIncomeBuilding.For(0), ProfileKeys.IncomeMultiplier.For(0), ProfileKeys.TimerMoney.For(0) }
            .ToDictionary(k => k, k => GameGPS.GetFloat(k));
        var bools = new[] { ProfileKeys.IsAuto.For(0), ProfileKeys.MobAlreadyInFloor.For(7), ProfileKeys.BuildsActive.For(0),
                ProfileKeys.CurMobNeedSpawn.For(7), ProfileKeys.CurMobNeedSpawn.For(14) }
            .ToDictionary(k => k, k => GameGPS.GetBool(k));
        var again = StreetHost.Boot(FighterHost.Street1, () =>
        {
            foreach (var (key, value) in ints) GameGPS.SetInt(key, value);
            foreach (var (key, value) in floats) GameGPS.SetFloat(key, value);
            foreach (var (key, value) in bools) GameGPS.SetBool(key, value);
            PlayerStats.LoadStats();
        });
        var floor0 = again.Building(0);
        Assert.Equal(7, floor0.idWhoAppoint);
        Assert.Same(again.Record(7).GameObject, floor0.curMobOnWork);
        Assert.True(MobSpawner.mobAlreadyInFloor[7]);
        again.Frames(2);
        Assert.Equal([0], FiguresOn(again));

        // Taking it away after the restart restores the building exactly as well.
        again.OpenChooser(0);
        again.ChooseRow(0);
        AssertEmpty(floor0, 100f);
    }
}
