using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.State;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "profile": every key of the live profile with its plain value, in profile order.</summary>
public sealed class ProfileDumpSection : IStateDumpContributor
{
    public string Section => "profile";

    public JsonNode Build(GameEngine engine)
    {
        var keys = new JsonObject();
        foreach (var entry in GameGPS.data.items)
        {
            string plain;
            try { plain = B64X.Decode(entry.Value); }
            catch (FormatException) { plain = entry.Value; }
            keys[entry.Key] = plain;
        }
        return keys;
    }
}
