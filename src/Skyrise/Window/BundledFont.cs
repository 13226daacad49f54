namespace Skyrise.Window;

/// <summary>The TTF embedded in the executable (Window/Fonts): the one font the window draws with.</summary>
internal static class BundledFont
{
    public const string ResourceName = "Skyrise.Fonts.DejaVuSans.ttf";

    private static readonly Lazy<byte[]> Data = new(Read);

    /// <summary>The font file's bytes; the build embeds them, so a missing resource is a broken build.</summary>
    public static byte[] Bytes => Data.Value;

    private static byte[] Read()
    {
        using var stream = typeof(BundledFont).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The build carries no font resource '{ResourceName}'.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
