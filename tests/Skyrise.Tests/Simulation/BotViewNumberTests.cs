/*
 * Feeds JSON nodes of many kinds to BotView.Number and compares each result with the double parsed
 * from the expected text.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

/// <summary>The bot reads a number as the dump's JSON text says it, whichever kind the game put in.</summary>
public class BotViewNumberTests
{
    /// <summary>
    /// A float must not simply be widened: 0.1f as a double is 0.10000000149011612, while its JSON
    /// text gives 0.1. Texts that hold a number are parsed, true counts as 1, and whatever is no
    /// number, null included, reads as 0.
    /// </summary>
    public static TheoryData<JsonNode?, string> Numbers => new()
    {
        { JsonValue.Create(1.5722084E+10f), "1.5722084E+10" },
        { JsonValue.Create(0.1f), "0.1" },
        { JsonValue.Create(3.4028235E+38f), "3.4028235E+38" },
        { JsonValue.Create(-7.25e-8f), "-7.25E-08" },
        { JsonValue.Create(0.1), "0.1" },
        { JsonValue.Create(123456789012345.67), "123456789012345.67" },
        { JsonValue.Create(42), "42" },
        { JsonValue.Create(-9000000000000L), "-9000000000000" },
        { JsonValue.Create(12.5m), "12.5" },
        { JsonValue.Create((short)7), "7" },
        { JsonValue.Create("2.5"), "2.5" },
        { JsonValue.Create(true), "1" },
        { JsonValue.Create(false), "0" },
        { JsonNode.Parse("1.1"), "1.1" },
        { JsonNode.Parse("7"), "7" },
        { JsonNode.Parse("\"x\""), "0" },
        { new JsonObject(), "0" },
        { null, "0" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_reads_as_its_json_text(JsonNode? node, string text)
    {
        var expected = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Comparing the bits allows no tolerance, so an error in the last digit fails.
        Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(BotView.Number(node)));
    }
}
