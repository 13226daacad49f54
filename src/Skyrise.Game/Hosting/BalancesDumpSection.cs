/*
 * Takes the three balances from the static Currency through Read as one BalancesFacts value, which
 * Build then turns into JSON; the engine passed to Build is not used, so no scene needs checking.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.State;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "balances": coins, runes and gems as the game holds them.</summary>
public sealed class BalancesDumpSection : IStateDumpContributor
{
    public string Section => "balances";

    public static BalancesFacts Read() => new(Currency.Coins, Currency.Runes, Currency.Gems);

    public JsonNode Build(GameEngine engine)
    {
        var facts = Read();
        return new JsonObject
        {
            ["coins"] = facts.Coins,
            ["runes"] = facts.Runes,
            ["gems"] = facts.Gems,
        };
    }
}
