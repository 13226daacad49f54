using System.Text.Json.Nodes;

namespace Skyrise.Engine.Automation;

/// <summary>Adds a section to the automation state dump (balances, floors, profile keys, ...).</summary>
public interface IStateDumpContributor
{
    /// <summary>The section's name in the dump.</summary>
    string Section { get; }

    JsonNode? Build(GameEngine engine);
}
