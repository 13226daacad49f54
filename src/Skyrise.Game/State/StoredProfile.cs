using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skyrise.Game.State;

/// <summary>
/// The stored form of the profile: its compact JSON ("realtimeSinceStartup", then "items" with "Key" and
/// "Value" per entry), enciphered and written as Base64. Values here are always plain.
/// </summary>
public static class StoredProfile
{
    /// <summary>The longest play time a profile may hold (about 317 years); more is damage, not play.</summary>
    public const float MaxPlayTimeSeconds = 1e10f;

    private static readonly JsonSerializerOptions Compact = Options(indented: false);
    private static readonly JsonSerializerOptions Indented = Options(indented: true);

    /// <summary>The stored text of a profile whose values are plain.</summary>
    /// <remarks>The JSON goes straight to UTF-8 bytes: the same bytes as the text encoded, without the text.</remarks>
    public static string Write(DataState plainProfile, ProfileCipherSettings cipher) =>
        AES.Encrypt(JsonSerializer.SerializeToUtf8Bytes(plainProfile, Compact), cipher.Password, cipher.SaltKey, cipher.VIKey);

    /// <summary>Deciphers and parses a stored text; the values of the result are plain.</summary>
    /// <exception cref="FormatException">The text is not Base64, not whole cipher blocks, or not JSON of a profile.</exception>
    public static DataState Read(string storedText, ProfileCipherSettings cipher)
    {
        string json;
        try
        {
            json = AES.Decrypt(storedText, cipher.Password, cipher.SaltKey, cipher.VIKey);
        }
        catch (FormatException e)
        {
            throw new FormatException("The profile text is not Base64.", e);
        }
        catch (CryptographicException e)
        {
            throw new FormatException(e.Message, e);
        }
        return ParseJson(json);
    }

    public static string ToJson(DataState profile, bool indented = false) =>
        JsonSerializer.Serialize(profile, indented ? Indented : Compact);

    /// <exception cref="FormatException">The text is not JSON of a profile.</exception>
    public static DataState ParseJson(string json)
    {
        DataState? profile;
        try
        {
            profile = JsonSerializer.Deserialize<DataState>(json, Compact);
        }
        catch (JsonException e)
        {
            throw new FormatException("The profile is not JSON of a profile: " + e.Message, e);
        }
        if (profile == null) throw new FormatException("The profile is JSON null, not a profile.");
        if (profile.items == null) throw new FormatException("The profile has no list of items.");
        if (!IsPlayTime(profile.realtimeSinceStartup))
            throw new FormatException("The profile's play time is not a number of seconds between 0 and 1E+10.");
        for (var i = 0; i < profile.items.Count; i++)
            if (profile.items[i] is not { Key: not null, Value: not null })
                throw new FormatException($"Item {i} of the profile lacks its key or value.");
        return profile;
    }

    public static bool IsPlayTime(float seconds) => float.IsFinite(seconds) && seconds is >= 0 and <= MaxPlayTimeSeconds;

    private static JsonSerializerOptions Options(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        // Keeps quotes as \" and Cyrillic as itself: shorter stored text, readable output of the tool.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
}
