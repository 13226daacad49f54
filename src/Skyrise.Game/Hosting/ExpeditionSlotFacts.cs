namespace Skyrise.Game.Hosting;

/// <summary>
/// One expedition slot as the dump's "expeditions.slots" writes it (without its label): open, bought,
/// its fighter (null when none), difficulty, seconds left (rounded as written), skip price, under way.
/// </summary>
public readonly record struct ExpeditionSlotFacts(
    int Slot, bool Open, bool Bought, int? Fighter, int Difficulty, double SecondsLeft, int SkipPrice, bool Playing);
