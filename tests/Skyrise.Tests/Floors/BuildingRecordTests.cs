/*
 * Boots a street with floor 0 captured and checks that the building's idWhoAppoint reaches the
 * profile: first the NoFighter value a building starts with, then each change made on the object,
 * one step later.
 */
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

[Collection(GameStaticsCollection.Name)]
public class BuildingRecordTests
{
    [Fact]
    public void The_assigned_fighter_is_in_the_profile_from_the_first_frame_and_follows_every_change()
    {
        var host = StreetHost.Boot(2, () => StreetHost.Capture(0));
        var key = ProfileKeys.IdWhoAppoint.For(0);
        Assert.Equal(BuildScript.NoFighter, GameGPS.GetInt(key, -1));

        host.Building(0).idWhoAppoint = 3;
        host.Step();
        Assert.Equal(3, GameGPS.GetInt(key, -1));

        host.Building(0).idWhoAppoint = BuildScript.NoFighter;
        host.Step();
        Assert.Equal(BuildScript.NoFighter, GameGPS.GetInt(key, -1));
    }
}
