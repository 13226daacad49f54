using System.Globalization;

namespace Skyrise.Simulation.Steps;

/// <summary>
/// While a tutorial runs, a new player does what it shows: taps its text, or the button or building its
/// hand points at, as the dump's "tutorial.next" says; when it waits for time, the player waits too.
/// </summary>
public sealed class FollowTutorialStep : IBotStep
{
    public const string TextPanel = "Canvas/TutorialScript/PanelTutorial";

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var next = view.TutorialNext;
        if (next == null) return null;
        var frame = view.Frame.ToString(CultureInfo.InvariantCulture);
        var target = next.Target;
        return next.Kind switch
        {
            "anywhere" => new BotAction("tutorial-text:" + frame, $"click {TextPanel}\n{Paths.PanelOpens}"),
            "tap" when target != null => new BotAction("tutorial-tap:" + frame, $"tap {target}\n{Paths.PanelOpens}"),
            "click" when target != null => new BotAction("tutorial-click:" + frame, $"{Paths.Settle}\nclick {target}\n{Paths.PanelOpens}", KindOf(target)),
            "wait" => new BotAction("tutorial-wait:" + frame, "wait 0.5"),
            _ => null,
        };
    }

    /// <summary>
    /// What the timeline counts a tutorial click as: its chest, floor and placed fighter are milestones of
    /// the player's own; the level-up and the upgrade it asks for are the tutorial's, not the strategy's.
    /// </summary>
    private static BotActionKind KindOf(string path) =>
        path.StartsWith(Paths.Chests, StringComparison.Ordinal) ? BotActionKind.OpenChest
        : path == Paths.BattlePanel + "BuyButton" ? BotActionKind.BuyFloor
        : path.StartsWith(Paths.ChooserRows, StringComparison.Ordinal) ? BotActionKind.PlaceFighter
        : BotActionKind.Other;
}
