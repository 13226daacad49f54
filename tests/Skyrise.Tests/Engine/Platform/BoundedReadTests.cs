using Skyrise.Engine.Platform;

namespace Skyrise.Tests.Engine.Platform;

public sealed class BoundedReadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyrise-read-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(10, 10)]
    [InlineData(40000, 40000)]
    [InlineData(40000, 1 << 20)]
    public void A_file_within_the_bound_is_read_whole(int size, int largest)
    {
        var bytes = Enumerable.Range(0, size).Select(n => (byte)(n * 31)).ToArray();
        var path = Path.Combine(folder, "f");
        File.WriteAllBytes(path, bytes);

        Assert.Equal(bytes, BoundedRead.AllBytes(path, largest));
    }

    [Fact]
    public void A_file_past_the_bound_a_directory_or_nothing_is_refused()
    {
        var path = Path.Combine(folder, "f");
        File.WriteAllBytes(path, new byte[11]);

        Assert.Throws<IOException>(() => BoundedRead.AllBytes(path, 10));
        Assert.Throws<IOException>(() => BoundedRead.AllBytes(folder, 10));
        Assert.Throws<FileNotFoundException>(() => BoundedRead.AllBytes(Path.Combine(folder, "missing"), 10));
    }

    /// <summary>
    /// A file may hold more than its size said when it was opened (it grew while it was read; the
    /// system's own files state no size at all): what follows is read too, and the bound still holds.
    /// </summary>
    [Fact]
    public void A_file_longer_than_its_stated_size_is_read_to_its_end_and_still_stops_at_the_bound()
    {
        const string status = "/proc/self/status";
        Assert.Equal(0, new FileInfo(status).Length);

        Assert.StartsWith("Name:", System.Text.Encoding.ASCII.GetString(BoundedRead.AllBytes(status, 1 << 20)));
        Assert.Throws<IOException>(() => BoundedRead.AllBytes(status, 10));
    }
}
