/*
 * Checks the floor prices and income totals that MobsWork keeps in static fields, each time after
 * booting a street on profile values written beforehand. A price is a base value times the
 * street's factor, and times two while the doubler is on; capturing floor 3 on build index 3 is
 * what turns the doubler on.
 */
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

public class FloorPriceTests
{
    [Theory]
    [InlineData(2, false, 1.0f, "14K")]
    [InlineData(3, false, 1.2f, "16.8K")]
    [InlineData(4, false, 2.1f, "29.4K")]
    [InlineData(5, false, 2.6f, "36.4K")]
    [InlineData(6, false, 2.8f, "39.2K")]
    [InlineData(2, true, 1.0f, "28K")]
    [InlineData(3, true, 1.2f, "33.6K")]
    [InlineData(6, true, 2.8f, "78.4K")]
    public void Each_street_scales_every_floor_price_by_its_factor_and_the_doubling(int street, bool doubled, float factor, string floor1Shown)
    {
        // The doubler is written before the boot because the street works out its prices while it
        // starts.
        var host = StreetHost.Boot(street, () => GameGPS.SetBool(ProfileKeys.Doubler, doubled));
        var d = doubled ? 2f : 1f;
        Assert.Equal(factor, MobsWork.levelFactor);
        for (var i = 0; i < MobsWork.FloorCount; i++)
        {
            // The same float operations as the rule, so the comparison is exact.
            Assert.Equal(doubled ? MobsWork.startBuyFloorPrice[i] * 2f * factor : MobsWork.startBuyFloorPrice[i] * factor, MobsWork.buyFloorPrice[i]);
            Assert.Equal(doubled ? MobsWork.startPriceUpgrade[i] * 2f * factor : MobsWork.startPriceUpgrade[i] * factor, MobsWork.priceUpgrade[i]);
        }
        Assert.Equal(floor1Shown, StrScript.StringTransformation(MobsWork.buyFloorPrice[1]));
        // For build index 3 with the doubler on this is 7000 * 2 * 1.2 = 16800.
        Assert.Equal(7000f * d * factor, MobsWork.priceUpgrade[1]);
        // A new building's first level costs the floor's upgrade price of the street.
        Assert.Equal(MobsWork.priceUpgrade[0], host.Building(0).priceUpgrade);
    }

    [Theory]
    [InlineData(3, true)]  // the second street with floor 3 captured doubles
    [InlineData(2, false)] // the first street never does, whatever is stored for floor 3
    [InlineData(4, false)]
    public void Doubling_starts_only_on_the_second_street_once_floor_3_is_captured(int street, bool doubles)
    {
        // Floor 3 is stored as captured in every row, so only the street decides the outcome.
        var host = StreetHost.Boot(street, () => StreetHost.Capture(3));
        host.Frames(2);
        Assert.Equal(doubles, MobsWork.doubler);
        Assert.Equal(doubles, GameGPS.GetBool(ProfileKeys.Doubler, false));
        // It takes effect at the next pricing, and stays on later streets.
        MobsWork.GetPriceBuild();
        // On build index 3 the price goes from 16800 to 14000 * 2 * 1.2 = 33600.
        Assert.Equal(doubles ? 14000f * 2f * MobsWork.levelFactor : 14000f * MobsWork.levelFactor, MobsWork.buyFloorPrice[1]);
    }

    [Fact]
    public void Second_street_without_floor_3_does_not_double()
    {
        StreetHost.Boot(3, () => { StreetHost.Capture(0); StreetHost.Capture(1); }).Frames(5);
        Assert.False(MobsWork.doubler);
    }

    [Fact]
    public void Income_totals_count_automatic_floors_apart_and_store_only_that_total()
    {
        var host = StreetHost.Boot(2, () =>
        {
            StreetHost.Capture(0);
            StreetHost.Appoint(0, 0, auto: true);
            StreetHost.Capture(1);
            StreetHost.Appoint(1, 1, auto: false);
        });
        var work = MobsWork._internal!;
        work.GetIncomeInSec();
        work.GetIncomeInSecWAuto();
        Assert.Equal(100f / 3f, MobsWork.IncomeInSec, 3);
        // Floor 0 earns 100 every 3 seconds on its own and floor 1 earns 900 every 6 by hand.
        // Despite its name, this total holds both, about 33.3 + 150 = 183.3.
        Assert.Equal(100f / 3f + 900f / 6f, MobsWork.IncomeInSecWAuto, 3);
        // The stored value is the automatic part alone, although the larger total was computed
        // last.
        Assert.Equal(100f / 3f, GameGPS.GetFloat(ProfileKeys.IncomeInSecAll, -1f), 3);
        Assert.Equal(100f / 3f, host.Building(0).incomeInSec, 3);
    }
}
