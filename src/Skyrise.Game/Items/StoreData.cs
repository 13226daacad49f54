namespace Skyrise.Game.Items;

/// <summary>A store: its name and its stock.</summary>
public sealed class StoreData
{
    public string storeName = "";
    public StoreItem[] items = [];
}
