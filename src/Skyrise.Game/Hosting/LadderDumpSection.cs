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

    public JsonNode Build(GameEngine engine) => new JsonObject
    {
        ["present"] = PanelWar._internal != null,
        ["curStage"] = PanelWar.curStage,
        ["runesVault"] = GameManager.runesVault,
        ["maxRunesVault"] = PanelWar.maxRunesVault,
        ["runesInSec"] = PanelWar.runesInSec,
        ["nextBattleReward"] = RuneLadder.BattleReward(PanelWar.curStage),
        ["open"] = PanelWar.actSelf,
    };
}
