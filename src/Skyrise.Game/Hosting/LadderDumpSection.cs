/*
 * Gathers the rune ladder's static values into one LadderFacts and writes that as JSON. Build
 * takes its values from Read alone, so typed readers and the dump share one source.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Battle;
using Skyrise.Game.State;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "ladder": the rune ladder's stage, vault, limit and income, and whether its panel is open.</summary>
public sealed class LadderDumpSection : IStateDumpContributor
{
    public string Section => "ladder";

    /// <summary>
    /// Only the first flag depends on a panel instance; the rest are static values, reported even
    /// without one. The reward is computed from the current stage at each call.
    /// </summary>
    public static LadderFacts Read() => new(
        PanelWar._internal != null, PanelWar.curStage, GameManager.runesVault, PanelWar.maxRunesVault, PanelWar.runesInSec,
        RuneLadder.BattleReward(PanelWar.curStage), PanelWar.actSelf);

    public JsonNode Build(GameEngine engine)
    {
        var ladder = Read();
        return new JsonObject
        {
            ["present"] = ladder.Present,
            ["curStage"] = ladder.CurStage,
            ["runesVault"] = ladder.RunesVault,
            ["maxRunesVault"] = ladder.MaxRunesVault,
            ["runesInSec"] = ladder.RunesInSec,
            ["nextBattleReward"] = ladder.NextBattleReward,
            ["open"] = ladder.Open,
        };
    }
}
