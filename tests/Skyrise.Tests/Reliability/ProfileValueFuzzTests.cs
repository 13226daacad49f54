/*
 * Boots a whole game on a stored profile full of odd values, lets it run, saves and quits; a case
 * passes when nothing throws. Each case draws one index into OddValues per key and a street
 * number, writes the resulting profile to a store in the temporary directory, and has the host
 * load it from there.
 */
using CsCheck;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// A whole game started on a profile whose values came back odd (not numbers, infinite, huge, negative,
/// empty): every room reads its keys through the profile's getters, so none of them may stop the game.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ProfileValueFuzzTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private static readonly string[] OddValues =
    [
        "NaN", "Infinity", "-Infinity", "-1", "0", "1", "3", "1e39", "3.4E+38", "-3.4E+38", "99999999999", "2147483647", "-2147483648",
        "", "abc", "1E+400", "1700000000", "9999999999999", "0.5", "200.5",
    ];

    /// <summary>
    /// Families expand to one key per id, from 0 to IdCount - 1. A key's position here ties it to
    /// its drawn index in picks.
    /// </summary>
    private static readonly string[] AllKeys =
        ProfileKeys.Singles.Where(k => k.Name != ProfileKeys.Inventory).Select(k => k.Name)
            .Concat(ProfileKeys.Families.SelectMany(f => Enumerable.Range(0, f.IdCount).Select(f.For)))
            .ToArray();

    [Fact]
    public void A_game_started_on_a_profile_of_odd_values_runs_and_saves()
    {
        Gen.Int[0, OddValues.Length - 1].Array[AllKeys.Length].Select(Gen.Int[0, 3]).Fuzz(pick =>
        {
            var (picks, street) = pick;
            var profile = new DataState { realtimeSinceStartup = 50 };
            for (var i = 0; i < AllKeys.Length; i++) profile.items.Add(new SaveData(AllKeys[i], OddValues[picks[i]]));
            // These two overwrite odd values set by the loop, so they must follow it. A street of
            // 0 to 3 gives scene 2 to 5, within the range awaited below.
            SetValue(profile, ProfileKeys.IsTutOver, "1");
            SetValue(profile, ProfileKeys.CurScene, (2 + street).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var data = Path.Combine(dir.Path, "d");
            // All cases run inside one test instance and share this directory; without the delete,
            // a case would start among the previous one's files.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            new FileStringStore(Path.Combine(data, "store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, StoredProfile.Write(profile, ProfileCipherSettings.Defaults));

            var host = new GameHost(new GameHostOptions { DataDirectory = data, Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog() }).Boot();
            host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
            host.Wait(5);
            GameGPS.Save();
            host.Engine.NotifyQuitting();
        }, 25);
    }

    /// <summary>
    /// Replaces the value in place, so no key appears twice. First throws if the key is absent, so
    /// the profile must already hold it.
    /// </summary>
    private static void SetValue(DataState profile, string key, string value) => profile.items.First(e => e.Key == key).Value = value;
}
