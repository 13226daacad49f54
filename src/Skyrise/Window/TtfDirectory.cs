using System.Buffers.Binary;
using System.Text;

namespace Skyrise.Window;

/// <summary>
/// The table directory of a TrueType or OpenType file, checked before raylib reads the font (a build whose
/// embedded font was damaged draws with the built-in one instead of ending): its parser
/// trusts every offset in the file, so a text file or a font cut short ends the process instead of failing.
/// </summary>
internal static class TtfDirectory
{
    private const uint TrueType = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const int HeaderSize = 12;
    private const int EntrySize = 16;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>What makes the data unfit for the font parser, or null when it is a single font whose tables all lie inside it.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize) return "too short for a font";
        if (BinaryPrimitives.ReadUInt32BigEndian(data) is not (TrueType or AppleTrueType or OpenTypeCff)) return "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || HeaderSize + (long)EntrySize * tables > data.Length) return "its table directory is cut short";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var entry = data.Slice(HeaderSize + EntrySize * i, EntrySize);
            var tag = Encoding.ASCII.GetString(entry[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > data.Length) return $"its table \"{tag}\" lies past the end of the file";
            found.Add(tag);
        }
        if (Required.FirstOrDefault(t => !found.Contains(t)) is { } missing) return $"it has no \"{missing}\" table";
        if (found.Contains("glyf") ? !found.Contains("loca") : !found.Contains("CFF ")) return "it has no glyph outlines";
        return null;
    }
}
