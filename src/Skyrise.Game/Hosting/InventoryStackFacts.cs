using Skyrise.Game.Items;

namespace Skyrise.Game.Hosting;

/// <summary>One stack of the inventory as the dump's "inventory.stacks" writes it (without the cells it covers).</summary>
public readonly record struct InventoryStackFacts(string Item, int Count, InventoryEnum Size);
