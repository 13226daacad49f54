namespace Skyrise.Simulation.Steps;

/// <summary>
/// A fighter whose parts (duplicates from chests and expeditions) are in the inventory: the player opens
/// its star panel from the fighter card; <see cref="StarPanelStep"/> presses the star button when the
/// parts suffice. Each fighter is looked at again only after a while.
/// </summary>
public sealed class RaiseStarStep : IBotStep
{
    public const int MostStars = 5;
    public const double LookEvery = 1800;

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var owned = view.Fighters.OrderBy(f => f.Id).ToList();
        var fighter = owned.FirstOrDefault(f => f.Stars < MostStars && view.Items.GetValueOrDefault($"player{f.Id}part") > 0 && !memory.IsResting(Key(f)));
        if (fighter == null) return null;
        memory.Rest(Key(fighter), LookEvery);
        return new BotAction(Key(fighter),
            $"click {Paths.FightersTab}\n{Paths.PanelOpens}\n" +
            $"click {Paths.Roster}Scroll/Content/Mob{owned.IndexOf(fighter)}/PortraitButton\n{Paths.PanelOpens}\n" +
            $"click {Paths.FighterUpgrade}StarButton\n{Paths.PanelOpens}");
    }

    private static string Key(FighterView f) => $"star:{f.Id}:{f.Stars}";
}

/// <summary>With the star panel open: raises the star when the button can be pressed (enough parts), else leaves it to the close step.</summary>
public sealed class StarPanelStep : IBotStep
{
    public const string AddStar = "Canvas/PanelAddStarParent/PanelAddStar/Body/AddStarButton";

    public BotAction? Consider(BotView view, BotMemory memory) =>
        view.CanPress(AddStar) && memory.Try("add-star:" + view.Frame, 1)
            ? new BotAction("add-star:" + view.Frame, $"click {AddStar}\n{Paths.PanelOpens}\nclick {Paths.CloseAll}\n{Paths.PanelOpens}", BotActionKind.LevelFighter)
            : null;
}
