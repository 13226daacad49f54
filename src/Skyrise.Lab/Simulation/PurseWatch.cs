using Skyrise.Simulation.Steps;

namespace Skyrise.Simulation;

/// <summary>
/// What the timeline follows from look to look rather than reads at one: the coins earned so far (every
/// rise of the purse between two looks; a look follows every action, so a rise is income, not change
/// from a purchase), and the street's figures, kept through battles and the walk on the map, where no
/// street is loaded and its floors would read as none.
/// </summary>
public sealed class PurseWatch
{
    private float? lastCoins;

    public double Earned { get; private set; }
    public int FloorsCaptured { get; private set; }

    /// <summary>What the next purchase costs: the next floor to buy, or, on a built-up street, the move to the next one; 0 when neither is known.</summary>
    public float NextPurchasePrice { get; private set; }

    public void Look(BotView view)
    {
        var coins = (float)view.Coins;
        if (lastCoins is { } before && coins > before) Earned += coins - before;
        lastCoins = coins;
        if (view.Street == 0) return;
        FloorsCaptured = view.FloorsCaptured;
        NextPurchasePrice = BuyFloorStep.NextFloor(view) is { } next && !BuyFloorStep.IsBossFloor(view, next)
            ? (float)next.Price
            : view.NextStreetShown ? (float)view.NextStreetPrice : 0f;
    }
}
