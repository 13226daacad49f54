/*
 * Checks that JsonLines maps a JSON path to the 1-based line where its value starts, and that text
 * it cannot parse gives null and a fault with a line.
 */
using Skyrise.Game.Catalogue;

namespace Skyrise.Tests.Catalogue;

public class JsonLinesTests
{
    const string Text = """
        // the roster
        {
          "fighters": [
            { "id": 1, "hp": 10 },
            {
              "id": 2,
              "hp": 12, // tough
            },
          ],
          "odd key": "x",
        }
        """;

    [Theory]
    [InlineData("$.fighters", 3)]
    [InlineData("$.fighters[0].hp", 4)]
    [InlineData("$.fighters[1]", 5)]
    [InlineData("$.fighters[1].hp", 7)]
    [InlineData("$.fighters[1].stars", 5)] // not there: its parent's line
    [InlineData("$['odd key']", 10)]
    public void Each_path_names_the_line_its_value_starts_on(string path, int line)
    {
        var lines = JsonLines.Index("f.jsonc", Text, out var fault)!;
        Assert.Null(fault);
        Assert.Equal(line, lines.LineOf(path));
    }

    [Fact]
    public void Broken_json_is_a_fault_with_its_line()
    {
        Assert.Null(JsonLines.Index("f.jsonc", "{\n  \"a\": 1,\n  \"b\": \n}", out var fault));
        Assert.Equal(4, fault!.Line);
        Assert.StartsWith("f.jsonc:4: $: not valid JSON", fault.ToString());
    }
}
