/*
 * Pins down the stored form of the profile from both directions. Whole saves through GameGPS are
 * compared with a known text, and AES.Encrypt and AES.Decrypt are tried alone on lengths around a
 * block, on trailing zeros, on mixed settings across threads and on damaged input. Expected values
 * come from outside the tested class where possible, because a round trip alone would also pass if
 * both directions changed together, and existing profiles would then no longer open.
 */
using System.Security.Cryptography;
using System.Text;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

/// <summary>
/// xUnit runs the tests of one collection one after another. GameGPS keeps its state in statics, so
/// a test running beside these could change the profile between setting the values and saving it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class AESTests
{
    private const string Password = ProfileCipherSettings.DefaultPassword;

    /// <summary>
    /// Computed outside this code base (Python, the "cryptography" package): PBKDF2-HMAC-SHA1 with 1000
    /// rounds over the default password and salt, AES-128-CBC with the default vector, zero fill, Base64,
    /// over the compact JSON
    /// {"realtimeSinceStartup":123.5,"items":[{"Key":"Coins","Value":"1.234568E+07"},{"Key":"Runes","Value":"-7"},
    /// {"Key":"isTutOver","Value":"1"},{"Key":"lvlBuild3","Value":"12"},
    /// {"Key":"Inventory","Value":"{\"items\":[{\"Item\":\"ключ\"}],\"Money\":\"10000\"}"}]} (261 UTF-8 bytes).
    /// </summary>
    private const string KnownStoredText =
        "esuA9Z8OzBKZ+DkP1HiNuD5frKTQRdysmeuPytvbmrPuzgqPuaePmnKofI25+qlvICBqndNTnlZWv6trM4FUCFJ7f5URz4TJ829HUAWjxSQC4UbB1dMLPqnaT3Td/GyK+Fm4jN/tu8K8LMGzi6I1CZTfCrB/mk3vRtKJcZVoPCEU++Taq6JwOUrGWY5rNxTBrC850mHO7duApjQL8qVg0ATgBQYr/oti1iSMIXjcZigfzZFVOe8Hjt1oosnrovYJwevgkwukGvam8mhoFNWpdp1vkBDnn3MkGo1E6ajsIDG8SoL2RVzVDV/qWfNeDIEQaGa42yF7xigWz8uZNrcUPCCVSm78073L7n/Xyy1EsvY=";

    [Fact]
    public void A_saved_profile_matches_an_independent_computation_of_the_stored_text()
    {
        // The clock stands at 23.5 s and the profile already holds 100 s, so the saved play time
        // is their sum, 123.5.
        var game = new StateTestGame { RealTime = 23.5 };
        StateTestGame.AllowSaves();
        GameGPS.data.realtimeSinceStartup = 100f;
        // The float is stored with seven digits, as 1.234568E+07, so the last digits of 12345678
        // are lost in the stored text.
        GameGPS.SetFloat(ProfileKeys.Coins, 12345678f);
        GameGPS.SetInt(ProfileKeys.Runes, -7);
        GameGPS.SetBool(ProfileKeys.IsTutOver, true);
        GameGPS.SetInt(ProfileKeys.LvlBuild.For(3), 12);
        GameGPS.SetString(ProfileKeys.Inventory, "{\"items\":[{\"Item\":\"ключ\"}],\"Money\":\"10000\"}");

        GameGPS.Save();

        // Items are written in the order in which they were set, so reordering the calls above
        // changes the cipher text.
        Assert.Equal(KnownStoredText, game.StoredText);
    }

    /// <summary>
    /// Text that already ends on a block gets no further block: 16 bytes stay 16, while 17 grow to
    /// 32. Empty input gives empty output.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    [InlineData(32, 32)]
    [InlineData(33, 48)]
    public void Plain_bytes_are_filled_with_zeros_to_whole_blocks_only_when_needed(int plainLength, int cipherLength)
    {
        var plain = Encoding.ASCII.GetBytes(new string('a', plainLength));

        var text = AES.Encrypt(plain, Password, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey);

        Assert.Equal(cipherLength, Convert.FromBase64String(text).Length);
        Assert.Equal(new string('a', plainLength), AES.Decrypt(text, Password, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey));
    }

    [Fact]
    public void Trailing_zero_bytes_of_the_deciphered_text_are_removed_and_inner_ones_kept()
    {
        // The inner zero is a JSON escape, six ordinary characters in the plain text, so the 20
        // appended bytes are the only raw zeros. They are more than one block's worth of fill, and
        // must all go.
        const string json = "{\"realtimeSinceStartup\":0,\"items\":[{\"Key\":\"a\",\"Value\":\"b\\u0000c\"}]}";
        var plain = Encoding.UTF8.GetBytes(json).Concat(new byte[20]).ToArray();
        var text = AES.Encrypt(plain, Password, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey);

        var read = StoredProfile.Read(text, ProfileCipherSettings.Defaults);

        // Reading the JSON turns the escape into a real zero character, which has to survive in
        // the value.
        Assert.Equal("b\0c", read.items.Single().Value);
        Assert.Equal(json, AES.Decrypt(text, Password, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey));
    }

    /// <summary>The key and the cipher object are kept between calls: texts under other settings, in turn and from other threads, each keep their own.</summary>
    [Fact]
    public void Texts_under_other_settings_in_turn_and_on_other_threads_are_each_enciphered_with_their_own_key()
    {
        var plain = Encoding.UTF8.GetBytes("{\"realtimeSinceStartup\":1,\"items\":[]}");
        // Password, salt and vector all differ between the two settings, so a key or cipher object
        // left over from the other one gives a different text.
        var settings = new[] { ProfileCipherSettings.Defaults, new ProfileCipherSettings("another password", "0123456789abcdef", "fedcba9876543210") };
        // Does the same work with the platform's own classes and nothing kept between calls, so it
        // cannot share a caching mistake with AES.
        string Independent(ProfileCipherSettings s)
        {
            using var aes = Aes.Create();
            aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(s.Password), Encoding.UTF8.GetBytes(s.SaltKey), 1000, HashAlgorithmName.SHA1, 16);
            // Rounds up to whole blocks: the 37 bytes here become (37 + 15) / 16 * 16 = 48, and
            // the new array supplies the zeros.
            var filled = new byte[(plain.Length + 15) / 16 * 16];
            plain.CopyTo(filled, 0);
            return Convert.ToBase64String(aes.EncryptCbc(filled, Encoding.UTF8.GetBytes(s.VIKey), PaddingMode.None));
        }
        var expected = settings.Select(Independent).ToArray();

        // A parallel query does not keep its order, so each result carries the index of its
        // setting to be matched with the right expected text. Even and odd n alternate the
        // settings, 20 calls each.
        var texts = Enumerable.Range(0, 40).AsParallel().Select(n =>
        {
            var s = settings[n % 2];
            return (n % 2, AES.Encrypt(plain, s.Password, s.SaltKey, s.VIKey));
        }).ToList();

        Assert.All(texts, t => Assert.Equal(expected[t.Item1], t.Item2));
        // Were the two expected texts equal, the check above could not notice a mix-up of keys.
        Assert.NotEqual(expected[0], expected[1]);
    }

    [Fact]
    public void A_cipher_text_that_is_not_whole_blocks_is_refused()
    {
        // The bytes are encoded properly, so the refusal comes from their number, one more than a
        // block, and not from the Base64.
        var seventeen = Convert.ToBase64String(new byte[17]);

        Assert.Throws<CryptographicException>(() => AES.Decrypt(seventeen, Password));
    }
}
