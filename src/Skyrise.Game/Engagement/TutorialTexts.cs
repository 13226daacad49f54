using System.Globalization;
using Skyrise.Game.Translation;

namespace Skyrise.Game.Engagement;

/// <summary>The main tutorial's twenty texts and the battle hint, from the language files; a language the content lacks gets none.</summary>
public static class TutorialTexts
{
    /// <summary>
    /// Sizes only the blank array For builds for other languages; the two text arrays get their
    /// length from their entries. Keep all three equal, with the last index, 19, matching what
    /// LastTextOf gives for stage 28.
    /// </summary>
    public const int Count = 20;

    /// <summary>The twenty step texts of the language; twenty empty texts for a language the content lacks.</summary>
    public static string[] For(string lang) => Texts.Has(lang)
        ? Enumerable.Range(0, Count).Select(i => Texts.In(lang, "tutorial.steps." + i.ToString(CultureInfo.InvariantCulture))).ToArray()
        : Enumerable.Repeat("", Count).ToArray();

    public static string BattleHint(string lang) => Texts.Has(lang) ? Texts.In(lang, "tutorial.battleHint") : "";

    /// <summary>The expedition tutorial's texts (the same in every language the game came with).</summary>
    public static string ExpeditionChest => Texts.Get("tutorial.expedition.chest");
    public static string ExpeditionsOpen => Texts.Get("tutorial.expedition.open");
    public static string ExpeditionAssign => Texts.Get("tutorial.expedition.assign");
    public static string ExpeditionSkip => Texts.Get("tutorial.expedition.skip");
    public static string ExpeditionSlots => Texts.Get("tutorial.expedition.slots");

    /// <summary>The last text index each stage may show; stages not listed keep the previous value.</summary>
    public static int? LastTextOf(int stage) => stage switch
    {
        0 => 2,
        1 or 2 => 3,
        3 => 4,
        7 => 5,
        9 => 7,
        13 => 9,
        15 => 12,
        19 => 14,
        24 => 16,
        28 => 19,
        _ => null,
    };
}
