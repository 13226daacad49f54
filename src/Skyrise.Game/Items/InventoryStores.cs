/*
 * Builds the stock lists the shop grid uses when no stores were assigned to it. Each call makes
 * new objects and fetches their texts at that moment, so a built list keeps the wording it got.
 */
using Skyrise.Game.Translation;
using Skyrise.Engine;

namespace Skyrise.Game.Items;

/// <summary>The stores the shop side can show. "Store-1" stocks keys.</summary>
public static class InventoryStores
{
    public const string FirstStore = "Store-1";

    public static StoreData[] All(GameEngine engine) =>
    [
        new StoreData
        {
            storeName = FirstStore,
            items =
            [
                Line(engine, ItemNames.CommonKey, Texts.Get("items.commonKey.name"), Texts.Get("items.commonKey.description"), 10),
                Line(engine, ItemNames.GoldKey, Texts.Get("items.goldKey.name"), Texts.Get("items.goldKey.description"), 3),
            ],
        },
    ];

    /// <summary>
    /// An item missing from the catalogue gets a null prefab, and PreOpen skips such a line.
    /// </summary>
    private static StoreItem Line(GameEngine engine, string item, string title, string description, int count) => new()
    {
        name = item,
        namepublic = title,
        description = description,
        prefab = InventoryPaths.Entry(engine, item),
        buy = 500,
        sell = 250,
        count = count,
    };
}
