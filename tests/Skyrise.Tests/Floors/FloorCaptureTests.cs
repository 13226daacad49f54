/*
 * Captures floor 1 while no street exists, checks that the profile holds it at once, then goes to
 * a street and checks that building 1 comes up active and building 0 does not.
 */
using Skyrise.Game.Floors;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;

namespace Skyrise.Tests.Floors;

[Collection(GameStaticsCollection.Name)]
public class FloorCaptureTests
{
    [Fact]
    public void A_floor_captured_where_no_street_is_loaded_is_captured_when_the_street_loads()
    {
        var host = StreetHost.Boot(1);
        Assert.Null(MobsWork._internal);

        MobsWork.Capture(1);

        Assert.True(GameGPS.GetBool(ProfileKeys.BuildsActive.For(1)));
        BattleHost.GoToStreet(host, 2);
        Assert.True(MobsWork.BuildsActive[1]);
        Assert.True(host.Building(1).isActive);
        Assert.False(host.Building(0).isActive);
    }
}
