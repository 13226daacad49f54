/*
 * Walks an ELF file's section headers to the symbol table, then matches that table's function
 * entries against the wanted names. Find checks the file header, pairs each symbol table with the
 * string table it links to and hands both to Collect, which fills the shared dictionary. Reads of
 * file-supplied ranges go through Slice, whose exception ends the search but keeps earlier finds.
 */
using System.Buffers.Binary;
using System.Text;

namespace Skyrise.Window;

/// <summary>
/// Finds the offsets of named functions in a 64-bit little-endian ELF shared object's full symbol table
/// (the one that also lists its local functions). Anything that is not such a file gives no offsets.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    /// <summary>The offset of each wanted function found, by name; missing names are absent.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        try
        {
            // 64 bytes is the whole ELF64 header, so the fixed-offset reads below stay in bounds.
            if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
                || file[4] != 2 || file[5] != 1) return found;
            var sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
            var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
            var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
            // Larger entries are accepted: the file's own size is the stride, and just the first
            // 64 bytes are read.
            if (sectionSize < 64) return found;
            for (var i = 0; i < sectionCount; i++)
            {
                var header = Slice(file, sectionTable + (long)i * sectionSize, 64);
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
                var symbols = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
                var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
                if (link >= sectionCount) continue;
                var stringsHeader = Slice(file, sectionTable + (long)link * sectionSize, 64);
                var strings = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[32..]));
                Collect(symbols, strings, names, found);
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points outside the file: what was found before it stands.
        }
        return found;
    }

    private static void Collect(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        // A partial last entry is ignored: 50 bytes give entries at 0 and 24.
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            // The low four bits hold the type, the high four the binding, so 0x12 (global) and
            // 0x02 (local) both pass.
            if ((symbol[4] & 0xF) != FunctionType) continue;
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            // A zero value marks a function this library only imports.
            if (value == 0) continue;
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length) continue;
            var rest = strings[nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            // The first entry wins when a name repeats.
            if (names.Contains(name)) found.TryAdd(name, value);
        }
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, long start, long length)
    {
        // Subtracting avoids the overflow start + length could cause; offsets above long.MaxValue
        // arrive negative and are refused.
        if (start < 0 || length < 0 || start > file.Length || length > file.Length - start) throw new ArgumentOutOfRangeException(nameof(start));
        return file.Slice((int)start, (int)length);
    }
}
