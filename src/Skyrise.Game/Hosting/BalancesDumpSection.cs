using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.State;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "balances": coins, runes and gems as the game holds them.</summary>
public sealed class BalancesDumpSection : IStateDumpContributor
{
    public string Section => "balances";

    public JsonNode Build(GameEngine engine) => new JsonObject
    {
        ["coins"] = Currency.Coins,
        ["runes"] = Currency.Runes,
        ["gems"] = Currency.Gems,
    };
}
