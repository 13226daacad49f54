/*
 * Carries one stack to and from the JSON text; a NaN Position marks unreadable coordinates.
 */
namespace Skyrise.Game.Items;

/// <summary>One stack in the record.</summary>
public sealed class InventorySaveData
{
    public string Item { get; set; } = "";
    public InventoryEnum Size { get; set; }
    public int Counter { get; set; }
    public SurrogateVector2 Position { get; set; } = new();
}
