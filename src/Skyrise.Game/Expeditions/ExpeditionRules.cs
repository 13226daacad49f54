using Skyrise.Game.Translation;
using Skyrise.Game.State;
using System.Globalization;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Expeditions;

/// <summary>
/// The expeditions' fixed figures and small rules: durations by difficulty, the slot price, the skip
/// price, the clock text, and which slot the player's progress opens. Pure, so they are tested as tables.
/// </summary>
public static class ExpeditionRules
{
    public const int SlotCount = RuleChecks.ExpeditionSlotCount;
    public const int DifficultyCount = RuleChecks.ExpeditionDifficultyCount;

    private static ExpeditionInfo Info => Rules.Current.Expeditions;

    /// <summary>Gems a slot costs.</summary>
    public static int SlotPrice => Info.SlotPrice;

    /// <summary>The street (1 for the first) on which the expeditions unlock, and the floors captured there that unlock them.</summary>
    public static int UnlockStreet => Info.Unlock.Street;
    public static int UnlockFloors => Info.Unlock.Floors;

    /// <summary>Seconds an expedition lasts: easy, medium, hard.</summary>
    public static IReadOnlyList<float> Durations => Info.Difficulties.Select(d => d.Seconds).ToArray();

    /// <summary>How long a run of <paramref name="difficulty"/> lasts, as its chip shows it: whole minutes ("5 min").</summary>
    public static int Minutes(int difficulty) => (int)(Info.Difficulties[difficulty].Seconds / 60f);

    /// <summary>The runes a run of <paramref name="difficulty"/> brings, as the panel shows them ("200-400").</summary>
    public static string RuneRange(int difficulty)
    {
        var d = Info.Difficulties[difficulty];
        return d.RunesMin.ToString(CultureInfo.InvariantCulture) + "-" + d.RunesMax.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A chance of the reward preview ("5%").</summary>
    public static string Percent(int percent) => percent.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The locked bubble's text of slots 1 to 4 in the game's language (slot 0 is never locked).</summary>
    public static string ClosedText(int slot) => slot switch
    {
        >= 1 and <= 4 => Texts.Get("expeditions.slot.opensAt", ("floors", ClosedFloors[slot - 1].ToString(CultureInfo.InvariantCulture))),
        _ => "",
    };

    /// <summary>The floors the locked bubble of slots 1 to 4 names.</summary>
    private static readonly int[] ClosedFloors = [5, 7, 9, 11];

    /// <summary>The slot the player's progress opens, by street number: (street, floors captured there, slot).</summary>
    public static IReadOnlyList<(int Street, int Floors, int Slot)> ProgressSlots => Info.ProgressSlots.Select(p => (p.Street, p.Floors, p.Slot)).ToArray();

    /// <summary>Gems to skip the rest of a run: a gem per 30 s left (as the rules say), rounded half away from zero, never below 1.</summary>
    public static int SkipPrice(float secondsLeft) =>
        (int)Math.Round(Math.Max(secondsLeft / Info.SkipSecondsPerGem, 1f), MidpointRounding.AwayFromZero);

    /// <summary>The time left as the slots show it: whole minutes, a colon and two-digit whole seconds ("14:05").</summary>
    public static string Clock(float secondsLeft) => Clock(ClockFace(secondsLeft));

    /// <summary>
    /// The whole minutes and seconds the clock of <paramref name="secondsLeft"/> shows: a clock fed every
    /// frame needs its text again only when these change.
    /// </summary>
    public static (int Minutes, int Seconds) ClockFace(float secondsLeft)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0f, secondsLeft));
        return ((int)span.TotalMinutes, span.Seconds);
    }

    /// <summary>The clock's text of <paramref name="face"/>.</summary>
    public static string Clock((int Minutes, int Seconds) face) =>
        face.Minutes.ToString(CultureInfo.InvariantCulture) + ":" + face.Seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>True when the expeditions should unlock on street <paramref name="street"/> with <paramref name="floors"/> captured.</summary>
    public static bool Unlocks(int street, int floors) => street == UnlockStreet && floors >= UnlockFloors;

    /// <summary>The slot that progress on street <paramref name="street"/> with <paramref name="floors"/> captured earns, or -1.</summary>
    public static int ProgressSlot(int street, int floors)
    {
        // Asked every frame: the rules' own list, not the copy ProgressSlots makes.
        var slots = Info.ProgressSlots;
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].Street == street && floors >= slots[i].Floors) return slots[i].Slot;
        return -1;
    }
}
