using CsCheck;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

/// <summary>
/// The stored text is written by hand, not by the serializer that reads it back: for any profile the
/// JSON inside must be the serializer's, byte for byte, or stored files would change and old builds and
/// tools would read them differently.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class StoredProfileTests
{
    private static readonly Gen<string> Texts = Gen.Frequency(
        (3, Gen.String),
        (2, Gen.Char.Array[0, 12].Select(c => new string(c))),
        (2, Gen.Int[0, 9].Select(i => new[] { "", "0", "12.5", "\"quoted\" \\ /", "<b>&+'`", "Кириллица", "tab\tnew\nline\u0001", "\u2028\u2029", "emoji 😀", "lone \uD800 half" }[i])));

    private static readonly Gen<float> PlayTimes = Gen.Frequency(
        (4, Gen.Float[0f, 1e10f]),
        (1, Gen.Int.Select(BitConverter.Int32BitsToSingle)),
        (1, Gen.Int[0, 4].Select(i => new[] { 0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f }[i])));

    private static readonly Gen<DataState> Profiles = Gen.Select(PlayTimes, Gen.Select(Texts, Texts).Array[0, 40], (time, entries) =>
    {
        var profile = new DataState { realtimeSinceStartup = time };
        foreach (var (key, value) in entries) profile.items.Add(new SaveData(key, value));
        return profile;
    });

    [Fact]
    public void The_stored_text_holds_the_serializers_json_of_the_profile()
    {
        _ = new StateTestGame();
        // The cases run on several threads: the run key is drawn before they race to draw it.
        _ = B64X.Key;
        Profiles.Sample(profile =>
        {
            var json = StoredProfile.ToJson(profile);
            Assert.Equal(json, AES.Decrypt(StoredProfile.Write(profile, ProfileCipherSettings.Defaults), ProfileCipherSettings.DefaultPassword));

            // The live profile holds the same values scrambled; its stored text is the one of its plain copy.
            var live = new DataState { realtimeSinceStartup = profile.realtimeSinceStartup };
            foreach (var entry in profile.items) live.items.Add(new SaveData(entry.Key, B64X.Encode(entry.Value)));
            var plainCopy = new DataState { realtimeSinceStartup = profile.realtimeSinceStartup };
            foreach (var entry in live.items) plainCopy.items.Add(new SaveData(entry.Key, B64X.Decode(entry.Value)));
            Assert.Equal(StoredProfile.ToJson(plainCopy), AES.Decrypt(StoredProfile.WriteLive(live, ProfileCipherSettings.Defaults), ProfileCipherSettings.DefaultPassword));
            Assert.Equal(profile.items.Select(e => B64X.Encode(e.Value)), live.items.Select(e => e.Value));
        }, iter: 2000);
    }

    [Fact]
    public void Entries_without_a_key_or_value_and_a_profile_without_items_are_written_as_the_serializer_writes_them()
    {
        _ = new StateTestGame();
        var profile = new DataState();
        profile.items.Add(null!);
        profile.items.Add(new SaveData(null!, null!));
        Assert.Equal(StoredProfile.ToJson(profile), AES.Decrypt(StoredProfile.Write(profile, ProfileCipherSettings.Defaults), ProfileCipherSettings.DefaultPassword));
        profile.items = null!;
        Assert.Equal(StoredProfile.ToJson(profile), AES.Decrypt(StoredProfile.Write(profile, ProfileCipherSettings.Defaults), ProfileCipherSettings.DefaultPassword));
    }
}
