using Skyrise.Game.Translation;
using Skyrise.Game.State;
using System.Globalization;

namespace Skyrise.Game.Expeditions;

/// <summary>
/// The expeditions' fixed figures and small rules: durations by difficulty, the slot price, the skip
/// price, the clock text, and which slot the player's progress opens. Pure, so they are tested as tables.
/// </summary>
public static class ExpeditionRules
{
    public const int SlotCount = 5;
    public const int DifficultyCount = 3;

    /// <summary>Gems a slot costs; the buy needs more than 99.</summary>
    public const int SlotPrice = 100;

    /// <summary>The street (1 for the first) on which the expeditions unlock, and the floors captured there that unlock them.</summary>
    public const int UnlockStreet = 2;
    public const int UnlockFloors = 3;

    /// <summary>Seconds an expedition lasts: easy, medium, hard.</summary>
    public static IReadOnlyList<float> Durations { get; } = [300f, 900f, 1800f];

    /// <summary>The locked bubble's text of slots 1 to 4 in the game's language (slot 0 is never locked).</summary>
    public static string ClosedText(int slot) => slot switch
    {
        >= 1 and <= 4 => Texts.Get("expeditions.slot.opensAt", ("floors", ClosedFloors[slot - 1].ToString(CultureInfo.InvariantCulture))),
        _ => "",
    };

    /// <summary>The floors the locked bubble of slots 1 to 4 names.</summary>
    private static readonly int[] ClosedFloors = [5, 7, 9, 11];

    /// <summary>The slot the player's progress opens, by street number: (street, floors captured there, slot).</summary>
    public static IReadOnlyList<(int Street, int Floors, int Slot)> ProgressSlots { get; } = [(2, 5, 1), (3, 7, 2), (4, 9, 3)];

    /// <summary>Gems to skip the rest of a run: a gem per 30 s left, rounded half away from zero, never below 1.</summary>
    public static int SkipPrice(float secondsLeft) =>
        (int)Math.Round(Math.Max(secondsLeft / 30f, 1f), MidpointRounding.AwayFromZero);

    /// <summary>The time left as the slots show it: whole minutes, a colon and two-digit whole seconds ("14:05").</summary>
    public static string Clock(float secondsLeft)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0f, secondsLeft));
        var minutes = (int)span.TotalMinutes;
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>True when the expeditions should unlock on street <paramref name="street"/> with <paramref name="floors"/> captured.</summary>
    public static bool Unlocks(int street, int floors) => street == UnlockStreet && floors >= UnlockFloors;

    /// <summary>The slot that progress on street <paramref name="street"/> with <paramref name="floors"/> captured earns, or -1.</summary>
    public static int ProgressSlot(int street, int floors)
    {
        foreach (var (s, f, slot) in ProgressSlots)
            if (s == street && floors >= f) return slot;
        return -1;
    }
}
