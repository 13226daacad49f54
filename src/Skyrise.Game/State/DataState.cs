namespace Skyrise.Game.State;

/// <summary>
/// The whole profile. The field order is the order of the stored JSON: "realtimeSinceStartup" first,
/// "items" second.
/// </summary>
public sealed class DataState
{
    /// <summary>Play-time counter in seconds, raised at every save; the cloud copy with more of it wins.</summary>
    public float realtimeSinceStartup;

    /// <summary>The entries in insertion order; a new key goes to the end.</summary>
    public ProfileItems items = new();
}
