/*
 * Checks ContentFiles as a set of files opened from a folder or built in: listing, reading,
 * exporting, and failing through a null or false result with an error text instead of an
 * exception.
 */
using Skyrise.Game.Catalogue;

namespace Skyrise.Tests.Catalogue;

public class ContentFilesTests
{
    [Fact]
    public void A_folder_reads_and_exports_back_the_same_files()
    {
        var root = Directory.CreateTempSubdirectory("skyrise-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "src", "texts"));
            File.WriteAllText(Path.Combine(root, "src", "texts", "en.jsonc"), "{ \"a\": \"b\" }");
            File.WriteAllText(Path.Combine(root, "src", "top.jsonc"), "{}");

            var files = ContentFiles.FromDirectory(Path.Combine(root, "src"), out var error)!;
            Assert.Null(error);
            // Paths are relative to the opened folder, use forward slashes on any platform, and
            // come in a fixed order, since the comparison is by sequence.
            Assert.Equal(new[] { "texts/en.jsonc", "top.jsonc" }, files.Paths);
            Assert.Equal(new[] { "texts/en.jsonc" }, files.In("texts"));
            Assert.Equal("{ \"a\": \"b\" }", files.Read("texts/en.jsonc", out _));

            // The second argument is the failure message, so a failed export shows its own error.
            Assert.True(files.ExportTo(Path.Combine(root, "out"), out error), error);
            Assert.Equal("{}", File.ReadAllText(Path.Combine(root, "out", "top.jsonc")));
            // The same target again: it now holds the first export, so it is refused.
            Assert.False(files.ExportTo(Path.Combine(root, "out"), out error));
            Assert.Contains("not empty", error);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Missing_folders_and_files_are_errors_not_exceptions()
    {
        Assert.Null(ContentFiles.FromDirectory("/nonexistent/skyrise-content", out var error));
        Assert.Contains("not found", error);
        Assert.Null(ContentFiles.BuiltIn.Read("no/such.jsonc", out error));
        Assert.Contains("no/such.jsonc", error);
    }
}
