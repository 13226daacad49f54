/*
 * Walks the fighter ids from 0 up to Roster.Size once, filling two lists from MobSpawner's flags,
 * and writes them as JSON. The id is also the index into both flag collections, so each must cover
 * the whole range.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "roster": the fighters the player owns (with their stars and parts) and the ones working on a floor.</summary>
public sealed class RosterDumpSection : IStateDumpContributor
{
    public string Section => "roster";

    public JsonNode Build(GameEngine engine)
    {
        var owned = new JsonArray();
        var onFloor = new JsonArray();
        for (var id = 0; id < Roster.Size; id++)
        {
            // Parts come from the inventory's count of this fighter's part item, not from the
            // fighter's own state.
            if (MobSpawner.curMobNeedSpawn[id])
                owned.Add(new JsonObject
                {
                    ["id"] = id,
                    ["name"] = PlayerStats.EnglishName(id),
                    ["stars"] = FighterFacts.CurrentStars(id),
                    ["parts"] = Items.Inventory.CountItem(Items.ItemNames.FighterPart(id)),
                });
            // Tested apart from ownership, so an id may land in both lists.
            if (MobSpawner.mobAlreadyInFloor[id]) onFloor.Add(id);
        }
        // The count is MobSpawner's own counter, not the length of the list built above.
        return new JsonObject
        {
            ["owned"] = owned,
            ["onFloor"] = onFloor,
            ["ownedCount"] = MobSpawner.isPlusCountHelper,
            ["lastIdMob"] = MobSpawner.lastIdMob,
        };
    }
}
