/*
 * Carries the tutorials' settings as read-only values that must be set at creation.
 */
namespace Skyrise.Game.Catalogue;

/// <summary>The tutorials' numbers.</summary>
public sealed record TutorialInfo
{
    public required int GiftKeys { get; init; }
    public required int ExpeditionDifficulty { get; init; }
}
