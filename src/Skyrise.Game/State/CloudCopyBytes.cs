/*
 * Packs profile text into one exactly sized byte array and unpacks it again for the cloud save and
 * load in GameGPS. Both directions walk the array with a cursor, at, which each helper moves past
 * the part it handled, so parts must be written and read in the same order. Every reading failure
 * surfaces as FormatException, the only exception type the callers in GameGPS catch. No state is
 * kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Skyrise.Game.State;

/// <summary>
/// The bytes of the cloud copy: the stored profile text as one serialised string record. Layout: byte 0x00
/// and the 32-bit little-endian integers 1, −1, 1, 0 (header); byte 0x06, the 32-bit object id 1, the UTF-8
/// length as a 7-bit variable-length integer, the UTF-8 bytes; byte 0x0B (end).
/// Cloud bytes come from outside the process, so reading them checks every part and throws, never crashes.
/// </summary>
public static class CloudCopyBytes
{
    private const byte HeaderRecord = 0x00;
    private const byte StringRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int ObjectId = 1;
    /// <summary>
    /// Writer and reader share this array, so changing a value or the order makes copies already
    /// committed unreadable.
    /// </summary>
    private static readonly int[] HeaderValues = [1, -1, 1, 0];
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] ToByteArray(string text)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        var lengthBytes = 1;
        // Counts the length prefix's bytes, one per started group of 7 bits, because the array is
        // sized before anything is written: 127 needs one byte, 128 needs two.
        for (var n = (uint)length; n >= 0x80; n >>= 7) lengthBytes++;
        // For "abc" this is 1 + 16 + 1 + 4 + 1 + 3 + 1 = 27 bytes.
        var bytes = new byte[1 + HeaderValues.Length * 4 + 1 + 4 + lengthBytes + length + 1];
        var at = 0;
        bytes[at++] = HeaderRecord;
        foreach (var value in HeaderValues) at = AddInt32(bytes, at, value);
        bytes[at++] = StringRecord;
        at = AddInt32(bytes, at, ObjectId);
        // Lowest 7 bits go first, and a set high bit means more follow: 300 becomes 0xAC, 0x02.
        // Zero still writes one byte.
        for (var n = (uint)length; ; n >>= 7)
        {
            if (n < 0x80) { bytes[at++] = (byte)n; break; }
            bytes[at++] = (byte)(n | 0x80);
        }
        at += Encoding.UTF8.GetBytes(text, bytes.AsSpan(at));
        bytes[at] = EndRecord;
        return bytes;
    }

    /// <exception cref="FormatException">The bytes are not this layout, or the text is not UTF-8.</exception>
    public static string ToSource(byte[] bytes)
    {
        var at = 0;
        if (Byte(bytes, ref at) != HeaderRecord) throw new FormatException("The saved game does not start with the expected header.");
        foreach (var expected in HeaderValues)
            if (Int32(bytes, ref at) != expected) throw new FormatException("The saved game does not start with the expected header.");
        if (Byte(bytes, ref at) != StringRecord) throw new FormatException("The saved game does not hold a string record.");
        if (Int32(bytes, ref at) != ObjectId) throw new FormatException("The string record of the saved game has an unexpected object id.");
        var length = Length(bytes, ref at);
        // Checked before decoding, since GetString would answer an excessive length with a
        // different exception type.
        if (length > bytes.Length - at)
            throw new FormatException($"The saved game announces {length} bytes of text but holds only {bytes.Length - at}.");
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes, at, length);
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException("The text of the saved game is not valid UTF-8.", e);
        }
        at += length;
        // The end byte must also be the last one, so trailing bytes are refused.
        if (Byte(bytes, ref at) != EndRecord || at != bytes.Length)
            throw new FormatException("The saved game does not end where its text does.");
        return text;
    }

    private static int AddInt32(byte[] bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at, 4), value);
        return at + 4;
    }

    private static byte Byte(byte[] bytes, ref int at)
    {
        if (at >= bytes.Length) throw new FormatException("The saved game ends too early.");
        return bytes[at++];
    }

    private static int Int32(byte[] bytes, ref int at)
    {
        if (bytes.Length - at < 4) throw new FormatException("The saved game ends too early.");
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at, 4));
        at += 4;
        return value;
    }

    private static int Length(byte[] bytes, ref int at)
    {
        // Five groups can carry 35 bits, so the sum is held in a long and checked against
        // int.MaxValue before the cast.
        long value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = Byte(bytes, ref at);
            value |= (long)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                return value <= int.MaxValue ? (int)value : throw new FormatException("The text length of the saved game is out of range.");
        }
        throw new FormatException("The text length of the saved game is not a valid 7-bit encoded number.");
    }
}
