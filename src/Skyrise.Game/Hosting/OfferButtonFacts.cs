namespace Skyrise.Game.Hosting;

/// <summary>One street offer button as the dump's "offers.buttons" writes it: its name, path (null when the street has none), shown, cooldown (rounded as written) and offer.</summary>
public readonly record struct OfferButtonFacts(string Name, string? Path, bool Shown, double Cooldown, float Offer);
