namespace Skyrise.Game.Catalogue;

/// <summary>The tutorials' and the street quest's numbers.</summary>
public sealed record TutorialInfo
{
    public required int GiftKeys { get; init; }
    public required int ExpeditionDifficulty { get; init; }
    public required int QuestKeys { get; init; }
}
