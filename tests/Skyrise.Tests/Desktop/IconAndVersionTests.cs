/*
 * Checks the committed icon file, the rendered icon pixels and the command-line texts for version
 * and help. The icon tests render afresh on each run and compare bytes, so a changed recipe fails
 * until the .ico is regenerated and committed. The command-line tests call Program.Run in-process
 * with a StringWriter and read back what it printed.
 */
using System.Buffers.Binary;
using Skyrise.Icon;

namespace Skyrise.Tests.Desktop;

public class IconAndVersionTests
{
    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds Skyrise.slnx, so the result does
    /// not depend on the working directory.
    /// </summary>
    private static string RepositoryFile(string relative)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Skyrise.slnx"))) return Path.Combine(d.FullName, relative);
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_executables_ico_is_the_one_the_icon_recipe_paints_now()
    {
        var committed = File.ReadAllBytes(RepositoryFile("src/Skyrise/Icon/skyrise.ico"));
        // If the recipe changed: dotnet run --project src/Skyrise -- icon --out src/Skyrise/Icon
        Assert.True(IconFiles.Ico(GameIcon.Render()).SequenceEqual(committed), "src/Skyrise/Icon/skyrise.ico is not what the icon recipe paints.");
        // An .ico header is three little-endian 16-bit fields, and the image count is the third,
        // at byte 4.
        Assert.Equal(GameIcon.Sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(committed.AsSpan(4)));
    }

    [Fact]
    public void Every_size_is_a_tile_with_see_through_corners_and_an_opaque_middle()
    {
        foreach (var icon in GameIcon.Render())
        {
            Assert.Equal(icon.Size * icon.Size * 4, icon.Rgba.Length);
            Assert.Equal(0, icon.Rgba[3]); // the rounded corner
            // Byte offset of the centre pixel in row-major RGBA: for size 16, (8 * 16 + 8) * 4 =
            // 544, with its alpha at 547.
            var middle = (icon.Size / 2 * icon.Size + icon.Size / 2) * 4;
            Assert.Equal(255, icon.Rgba[middle + 3]);
        }
    }

    [Fact]
    public void The_version_option_prints_the_projects_version_alone()
    {
        var output = new StringWriter();

        Assert.Equal(0, Program.Run(["--version"], output, TextWriter.Null));

        Assert.Matches(@"^\d+\.\d+\.\d+$", output.ToString().Trim());
        Assert.Equal(AppVersion.Text, output.ToString().Trim());
    }

    [Fact]
    public void Help_lists_the_ranges_and_every_exit_code()
    {
        var output = new StringWriter();

        Program.Run(["--help"], output, TextWriter.Null);

        var help = output.ToString();
        Assert.Contains("100 to 10000", help, StringComparison.Ordinal);
        Assert.Contains("-2147483648 to 2147483647", help, StringComparison.Ordinal);
        foreach (var (code, meaning) in ExitCodes.Meanings) Assert.Contains($"  {code}  {meaning}", help, StringComparison.Ordinal);
    }
}
