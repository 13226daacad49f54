using System.Text;

namespace Skyrise.Game.State;

/// <summary>
/// The in-memory scrambling of profile values: UTF-8 bytes XOR-ed with a run key, as Base64. The key is
/// drawn afresh in every run, so a memory dump of one run says nothing about another.
/// </summary>
public static class B64X
{
    private static byte[]? key;

    /// <summary>Scrambled texts up to this long are unscrambled without an array (they decode to fewer bytes).</summary>
    private const int StackDecodeLimit = 256;

    /// <summary>The run key: the 16 bytes of a fresh random GUID, drawn on first use.</summary>
    public static byte[] Key => key ??= Guid.NewGuid().ToByteArray();

    public static string Encode(string value) => Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), Key));

    /// <summary>
    /// Scrambled string to plain string. A short value (every number and flag) is unscrambled on the stack:
    /// every getter of a text and every save unscrambles, and the bytes were a throw-away array each time.
    /// </summary>
    public static string Decode(string value)
    {
        Span<byte> bytes = stackalloc byte[StackDecodeLimit];
        if (value.Length <= StackDecodeLimit && Convert.TryFromBase64String(value, bytes, out var length))
        {
            var key = Key;
            for (var i = 0; i < length; i++) bytes[i] ^= key[i % key.Length];
            return Encoding.UTF8.GetString(bytes[..length]);
        }
        // Long, or not Base64: the array form, which throws the FormatException a damaged value always gave.
        return Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), Key));
    }

    /// <summary>XORs <paramref name="bytes"/> in place with <paramref name="key"/>, repeated from its first byte.</summary>
    public static byte[] Encode(byte[] bytes, byte[] key)
    {
        for (var i = 0; i < bytes.Length; i++) bytes[i] ^= key[i % key.Length];
        return bytes;
    }

    public static string Encrypt(string value, string key) =>
        Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), Encoding.UTF8.GetBytes(key)));

    public static string Decrypt(string value, string key) =>
        Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), Encoding.UTF8.GetBytes(key)));

    internal static void ResetStatics() => key = null;
}
