using System.Buffers;
using System.Globalization;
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

    private static readonly JsonWriterOptions CompactWriter = new() { Encoder = Compact.Encoder };

    /// <summary>The stored text of a profile whose values are plain.</summary>
    public static string Write(DataState plainProfile, ProfileCipherSettings cipher) =>
        Encipher(CompactJson(plainProfile, valuesScrambled: false), cipher);

    /// <summary>
    /// The stored text of the live profile, whose values are scrambled in memory: each is written plain
    /// straight into the JSON, and the live entries stay as they are.
    /// </summary>
    public static string WriteLive(DataState liveProfile, ProfileCipherSettings cipher) =>
        Encipher(CompactJson(liveProfile, valuesScrambled: true), cipher);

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

    private static string Encipher(ReadOnlySpan<byte> filledJson, ProfileCipherSettings cipher) =>
        AES.EncryptFilled(filledJson, cipher.Password, cipher.SaltKey, cipher.VIKey);

    /// <summary>
    /// The compact JSON of <see cref="ToJson"/> as UTF-8, byte for byte (the tests hold the two together),
    /// written by hand so that a save needs no plain copy of every entry for the serializer to walk, and
    /// filled with zeros to whole cipher blocks.
    /// </summary>
    private static ReadOnlySpan<byte> CompactJson(DataState profile, bool valuesScrambled)
    {
        var items = profile.items;
        var buffer = new ArrayBufferWriter<byte>(64 + 48 * (items?.Count ?? 0));
        using (var writer = new Utf8JsonWriter(buffer, CompactWriter))
        {
            writer.WriteStartObject();
            var playTime = profile.realtimeSinceStartup;
            // The serializer writes a play time that is not a number as its name, the way it reads one.
            if (float.IsFinite(playTime)) writer.WriteNumber("realtimeSinceStartup", playTime);
            else writer.WriteString("realtimeSinceStartup", playTime.ToString(CultureInfo.InvariantCulture));
            if (items == null) writer.WriteNull("items");
            else
            {
                writer.WriteStartArray("items");
                Span<char> typedText = stackalloc char[SaveData.TypedTextCapacity];
                foreach (var entry in items)
                {
                    if (entry == null)
                    {
                        writer.WriteNullValue();
                        continue;
                    }
                    writer.WriteStartObject();
                    writer.WriteString("Key", entry.Key);
                    // A value still held typed is written from its text on the stack: the same characters, no string.
                    if (!valuesScrambled) writer.WriteString("Value", entry.Value);
                    else if (entry.TryWriteTypedText(typedText, out var length)) writer.WriteString("Value", typedText[..length]);
                    else writer.WriteString("Value", entry.PlainText());
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        // The cipher takes whole blocks: the zero fill goes on behind the text in the same buffer.
        var fill = AES.FilledLength(buffer.WrittenCount) - buffer.WrittenCount;
        buffer.GetSpan(fill)[..fill].Clear();
        buffer.Advance(fill);
        return buffer.WrittenSpan;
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
