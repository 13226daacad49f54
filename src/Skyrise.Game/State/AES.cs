using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Skyrise.Game.State;

/// <summary>
/// The cipher of the stored profile: a 128-bit key from PBKDF2 (HMAC-SHA1, 1000 rounds) over the password
/// and <see cref="SaltKey"/>, AES in CBC mode with <see cref="VIKey"/> as the vector. The plain bytes are
/// filled with zero bytes to whole blocks, and the fill comes off again as trailing NULs of the text.
/// </summary>
public static class AES
{
    public const int KeyLength = 128;
    private const int Iterations = 1000;
    private const int BlockSize = 16;

    public static string SaltKey => ProfileCipherSettings.Current.SaltKey;
    public static string VIKey => ProfileCipherSettings.Current.VIKey;

    /// <summary>The Base64 text of the cipher text of <paramref name="value"/>.</summary>
    public static string Encrypt(byte[] value, string password) => Encrypt(value, password, SaltKey, VIKey);

    /// <summary>The same over the UTF-8 bytes of <paramref name="value"/>.</summary>
    public static string Encrypt(string value, string password) => Encrypt(Encoding.UTF8.GetBytes(value), password);

    /// <summary>The plain text of a Base64 cipher text, without its trailing NULs.</summary>
    public static string Decrypt(string value, string password) => Decrypt(value, password, SaltKey, VIKey);

    public static string Encrypt(ReadOnlySpan<byte> value, string password, string saltKey, string viKey)
    {
        if (value.IsEmpty) return "";
        var filled = new byte[FilledLength(value.Length)];
        value.CopyTo(filled);
        return EncryptFilled(filled, password, saltKey, viKey);
    }

    /// <summary>
    /// The length of <paramref name="plainLength"/> bytes filled with zeros to whole blocks; a length that
    /// is already whole gets no extra block.
    /// </summary>
    public static int FilledLength(int plainLength) => (plainLength + BlockSize - 1) / BlockSize * BlockSize;

    /// <summary>
    /// As <see cref="Encrypt(ReadOnlySpan{byte}, string, string, string)"/> over plain bytes already filled
    /// with zeros to <see cref="FilledLength"/>: a writer that leaves the room spares a copy of the whole text.
    /// </summary>
    public static string EncryptFilled(ReadOnlySpan<byte> filled, string password, string saltKey, string viKey)
    {
        if (filled.Length % BlockSize != 0)
            throw new ArgumentException($"The plain bytes are {filled.Length} long, not filled to whole {BlockSize}-byte blocks.", nameof(filled));
        if (filled.IsEmpty) return "";
        var cipher = new byte[filled.Length];
        CipherFor(password, saltKey).EncryptCbc(filled, Encoding.UTF8.GetBytes(viKey), cipher, PaddingMode.None);
        return Convert.ToBase64String(cipher);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The cipher text is not whole blocks.</exception>
    public static string Decrypt(string value, string password, string saltKey, string viKey)
    {
        var cipher = Convert.FromBase64String(value);
        if (cipher.Length % BlockSize != 0)
            throw new CryptographicException($"The cipher text is {cipher.Length} bytes long, not a whole number of {BlockSize}-byte blocks.");
        if (cipher.Length == 0) return "";
        var plain = CipherFor(password, saltKey).DecryptCbc(cipher, Encoding.UTF8.GetBytes(viKey), PaddingMode.None);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    // The password, salt and rounds do not change within a run, so neither does the key: it is derived
    // once (1000 rounds cost more than the rest of a save) and kept for the texts it was derived from,
    // which keeps it true from boot to boot. One record, replaced whole, so no thread sees a key with
    // the texts of another.
    private static readonly StrongBox<DerivedKey?> Derived = new();

    // The cipher object holding that key, one per thread (its one-shot calls keep no state between them,
    // but it makes no promise for two threads at once): made again only when the key changes.
    private static readonly ThreadLocal<(DerivedKey From, Aes Aes)?> ThreadCipher = new();

    private static Aes CipherFor(string password, string saltKey)
    {
        var key = KeyFor(password, saltKey);
        if (ThreadCipher.Value is { } kept)
        {
            if (ReferenceEquals(kept.From, key)) return kept.Aes;
            kept.Aes.Dispose();
        }
        var aes = Aes.Create();
        aes.Key = key.Key;
        ThreadCipher.Value = (key, aes);
        return aes;
    }

    private static DerivedKey KeyFor(string password, string saltKey)
    {
        if (Derived.Value is { } key && key.Password == password && key.SaltKey == saltKey) return key;
        key = new DerivedKey(password, saltKey, Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(saltKey), Iterations, HashAlgorithmName.SHA1, KeyLength / 8));
        Derived.Value = key;
        return key;
    }

    private sealed record DerivedKey(string Password, string SaltKey, byte[] Key);
}
