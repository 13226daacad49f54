namespace Skyrise.Game.Hosting;

/// <summary>The next-street sign as the dump's "floors.nextStreet" writes it: shown, the move's price (null with no panel), the panel open.</summary>
public readonly record struct NextStreetFacts(bool MarkerShown, float? Price, bool PanelOpen);
