using Skyrise.Window;

namespace Skyrise.Tests.Window;

/// <summary>
/// Font data is checked before raylib's parser sees it, which trusts the file's offsets and ends the process
/// on a text file or a font cut short.
/// </summary>
public class TtfDirectoryTests
{
    private static readonly Lazy<byte[]> SystemFont = new(() => BundledFont.Bytes);

    public static TheoryData<string, int> CutShort() => new() { { "the header only", 12 }, { "a third of the directory", 100 }, { "300 bytes", 300 }, { "20 000 bytes", 20_000 }, { "half the file", -2 } };

    [Theory]
    [MemberData(nameof(CutShort))]
    public void A_font_cut_short_is_refused_before_raylib_reads_it(string kind, int length)
    {
        var font = SystemFont.Value;
        var cut = font[..(length < 0 ? font.Length / 2 : length)];

        Assert.True(TtfDirectory.Problem(cut) != null, kind);
        Assert.Null(FontMetrics.FromTtf(cut, FontCodepoints.All));
    }

    [Theory]
    [InlineData("root:x:0:0:root:/root:/bin/bash\n")]
    [InlineData("")]
    [InlineData("ttcf\0\u0002\0\0")]
    public void A_file_that_is_no_single_font_is_refused(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);

        Assert.NotNull(TtfDirectory.Problem(bytes));
        Assert.Null(FontMetrics.FromTtf(bytes, FontCodepoints.All));
    }

    [Fact]
    public void The_system_font_passes()
    {
        Assert.Null(TtfDirectory.Problem(SystemFont.Value));
    }
}
