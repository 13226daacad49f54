using System.Text;

namespace Skyrise.Simulation.Steps;

/// <summary>
/// In the battle scene: puts up to three fighters into the lanes, one per lane, starts the fight at
/// double speed, and once it is over takes the reward or goes back to the street.
/// </summary>
public sealed class BattleSceneStep : IBotStep
{
    public const int Lanes = 3;
    public const string Leave = "Canvas/TopBar/LeaveButton";

    /// <summary>Battles finished this session; each battle gets a few tries at its start.</summary>
    private int finished;

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (view.Scene != "Battle") return null;
        var frame = view.Frame;
        // When both sides fall in one frame both panels show, the lose panel on top: its way back is the one a player can press.
        if (view.CanPress(Paths.BattleLost))
        {
            finished++;
            return new BotAction($"battle-lost:{frame}", $"click {Paths.BattleLost}\n{Paths.SceneChanges}", BotActionKind.Fight);
        }
        if (view.CanPress(Paths.BattleWon))
        {
            finished++;
            return new BotAction($"battle-won:{frame}", $"click {Paths.BattleWon}\n{Paths.SceneChanges}", BotActionKind.Fight);
        }
        if (view.Fighting || !view.Shows(Paths.BattleFight)) return null;

        var script = new StringBuilder();
        var lane = 0;
        for (var slot = 0; slot < 16 && lane < Lanes; slot++)
        {
            if (!view.CanPress(Paths.BattleAvatar + slot)) continue;
            script.Append($"tap Lane{lane}\nclick {Paths.BattleAvatar}{slot}\n");
            lane++;
        }
        var tries = memory.Try("battle-start:" + finished, 3);
        if ((lane == 0 && !view.CanPress(Paths.BattleFight)) || !tries)
            // No one to send (all away on expeditions), or the start keeps failing: back to the street.
            return view.CanPress(Leave) ? new BotAction($"battle-leave:{frame}", $"click {Leave}\n{Paths.SceneChanges}") : null;
        script.Append($"click {Paths.BattleFight}\n{Paths.Settle}\n");
        if (view.BattleSpeed < 2) script.Append($"click {Paths.BattleSpeed}\n{Paths.Settle}\n");
        return new BotAction($"battle-start:{frame}", script.ToString());
    }
}
