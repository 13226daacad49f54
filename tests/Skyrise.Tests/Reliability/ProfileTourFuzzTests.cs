using System.Globalization;
using CsCheck;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// A game started on a profile where some keys came back odd, then played through what reads them
/// later than the start: the fights tab with the rune vault and the ladder's battle, every expedition
/// slot (buy, choose, send, skip, collect), a floor battle, the next-street panel and the walk. A tap the
/// game does not offer at that moment is skipped; nothing else may stop the game, and the save after it
/// is one the next start reads.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ProfileTourFuzzTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private static readonly string[] OddValues =
    [
        "NaN", "Infinity", "-Infinity", "-1", "0", "1", "2", "4", "5", "16", "17", "20", "35", "100", "1e39", "3.4E+38", "-3.4E+38",
        "1E+30", "-1E+30", "99999999999", "2147483647", "-2147483648", "", "abc", "1E+400", "1700000000", "0.5", "-0.5", "1e-45",
    ];

    /// <summary>Every key but the inventory record (fuzzed on its own), with the class that reads it.</summary>
    private static readonly (string Key, string Owner)[] AllKeys =
        ProfileKeys.Singles.Where(k => k.Name != ProfileKeys.Inventory).Select(k => (k.Name, k.Owner))
            .Concat(ProfileKeys.Families.SelectMany(f => Enumerable.Range(0, f.IdCount).Select(i => (f.For(i), f.Owner))))
            .ToArray();

    /// <summary>The readers, one group of keys each; a case damages one group, or (the last) any key.</summary>
    private static readonly string[] Owners = AllKeys.Select(k => k.Owner).Distinct().Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The tour: each step is tried once, in order; one the game refuses (hidden, covered, absent) is skipped.
    /// "any NAME" presses the first shown, pressable button whose path ends in NAME; "floor battle" starts the
    /// fight for the first floor that offers one.
    /// </summary>
    private static readonly string[] Tour =
    [
        "wait 1",
        "any FightsButton", "frames 14", "any CollectRunesButton", "frames 3",
        .. Enumerable.Range(0, 5).SelectMany(Slot),
        "any LadderFightButton", "wait 1.5", .. Battle,
        "key Escape", "key Escape", "frames 14", "floor battle", "wait 1.5", .. Battle,
        "key Escape", "key Escape", "tap NextFloor", "frames 14", "any NextStreetButton", "wait 4",
        "any ShopButton", "frames 14", "key Escape", "any FightersButton", "frames 14", "any PortraitButton", "frames 14", "key Escape", "key Escape",
    ];

    /// <summary>An expedition slot: bought if it can be, a fighter chosen and sent, skipped, collected, its reward claimed.</summary>
    private static IEnumerable<string> Slot(int slot) =>
    [
        "tap Slot" + slot, "frames 14", "any BuySlotButton", "frames 3", "any ChooseFighterButton", "frames 14", "any ChooseButton", "frames 14",
        "any Difficulty" + (slot % 3), "any SendButton", "frames 14", "any SkipButton", "frames 3", "any CollectButton", "frames 14",
        "any ClaimButton", "frames 3", "any PanelAppoint/CloseButton", "frames 3",
    ];

    /// <summary>In the battle scene: two fighters into lanes, the fight at double speed, then whatever ends it.</summary>
    private static string[] Battle =>
    [
        "tap Lane0", "click Canvas/PanelMobs/Avatar0", "tap Lane1", "click Canvas/PanelMobs/Avatar1", "click Canvas/FightButton", "frames 3",
        "click Canvas/TopBar/SpeedButton", "wait 6", "any X2RewardButton", "any NormalRewardButton", "any ToStreetButton", "any RestartButton",
        "frames 3", "any LeaveButton", "wait 1.5",
    ];

    [Fact]
    public void A_game_on_a_profile_of_some_odd_values_plays_its_panels_battles_and_walk()
    {
        Gen.Select(Gen.Int[0, OddValues.Length - 1].Array[AllKeys.Length], Gen.Bool.Array[AllKeys.Length], Gen.Int[0, Owners.Length], Gen.Int[0, 4], Gen.Int[0, 3])
            .Fuzz(pick =>
            {
                var (values, odd, group, street, kind) = pick;
                var testMode = kind % 2 == 1;
                var profile = new DataState { realtimeSinceStartup = 50 };
                for (var i = 0; i < AllKeys.Length; i++)
                    if (odd[i] && (group == Owners.Length || AllKeys[i].Owner == Owners[group])) profile.items.Add(new SaveData(AllKeys[i].Key, OddValues[values[i]]));
                // Past the tutorial, unless the case damages the tutorial's own keys.
                if (group == Owners.Length || Owners[group] != nameof(Skyrise.Game.Engagement.TutorialScript)) SetValue(profile, ProfileKeys.IsTutOver, "1");
                if (kind >= 2)
                    // A built-up street shows the way to the next one.
                    for (var floor = 0; floor < 10; floor++) SetValue(profile, ProfileKeys.BuildsActive.For(floor), "1");
                if (street != 0)
                {
                    // Expeditions open from the second street on: open them, so the slots are reached whatever else is odd.
                    SetValue(profile, ProfileKeys.IsActiveExpeditionPanel, "1");
                    SetValue(profile, ProfileKeys.IsOpenSlot.For(0), "1");
                }
                SetValue(profile, ProfileKeys.CurScene, (2 + street).ToString(CultureInfo.InvariantCulture));
                var data = Path.Combine(dir.Path, "d");
                if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
                new FileStringStore(Path.Combine(data, "store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, StoredProfile.Write(profile, ProfileCipherSettings.Defaults));

                var host = new GameHost(new GameHostOptions { DataDirectory = data, Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = testMode, FrameTime = 1f / 30f }).Boot();
                host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
                foreach (var line in Tour) TryLine(host, line);
                GameGPS.Save();
                host.Engine.NotifyQuitting();

                // The save after the tour is one the next start reads.
                StoredProfile.Read(new FileStringStore(Path.Combine(data, "store.json"), new MemoryLog()).GetString(GameGPS.StoreEntry), ProfileCipherSettings.Defaults);
            }, 6);
    }

    private static void TryLine(GameHost host, string line)
    {
        try
        {
            if (line == "floor battle")
            {
                FightFirstFloorOffered(host);
                return;
            }
            if (line.StartsWith("any ", StringComparison.Ordinal))
            {
                if (FirstButton(host, "/" + line[4..]) is not { } path) return;
                line = "click " + path;
            }
            host.RunScript(line);
        }
        catch (AutomationException)
        {
        }
    }

    /// <summary>Taps the floors in turn; the first one whose panel offers a fight is fought for, the others' panels are closed.</summary>
    private static void FightFirstFloorOffered(GameHost host)
    {
        for (var floor = 0; floor < 10; floor++)
        {
            TryLine(host, "tap Build" + floor.ToString(CultureInfo.InvariantCulture));
            TryLine(host, "frames 14");
            if ((FirstButton(host, "/PanelBattle/FightButton") ?? FirstButton(host, "/PanelBattle/BossFightButton")) is { } fight)
            {
                TryLine(host, "click " + fight);
                return;
            }
            TryLine(host, "key Escape");
            TryLine(host, "frames 3");
        }
    }

    /// <summary>The first shown, pressable button whose path ends in <paramref name="suffix"/>.</summary>
    private static string? FirstButton(GameHost host, string suffix) =>
        host.DumpState()["buttons"]!.AsArray().Where(b => b!["interactable"]!.GetValue<bool>())
            .Select(b => b!["path"]!.GetValue<string>()).FirstOrDefault(p => p.EndsWith(suffix, StringComparison.Ordinal));

    private static void SetValue(DataState profile, string key, string value)
    {
        profile.items.RemoveAll(e => e.Key == key);
        profile.items.Add(new SaveData(key, value));
    }
}
