using System.Globalization;
using Skyrise.Game.Translation;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The player-facing texts of the skills: the current description, the description after the next
/// upgrade and the description of a building skill, from the language files' "skills" texts and the live tables.
/// The next-level texts keep a few wording and spacing quirks of their own; players have seen them so,
/// and the tests hold them to the letter.
/// </summary>
public partial class UseSkill
{
    /// <summary>
    /// Holds the texts of the latest AboutSkillTextNext call made in Russian or English; a call in
    /// another language reads from it without rebuilding.
    /// </summary>
    private static string[] nextSkillText = Filled(SkillCount, "");

    // Each current description as last composed, with all it was composed from. Every skill icon a scene
    // makes (three on each fighter's health bar) rebuilds every description, and most often nothing a
    // description shows has changed since: then the text composed before is the text.
    private static readonly CurrentDescription?[] composed = new CurrentDescription?[SkillCount];

    /// <summary>A current description and its sources: the language files, the language, and the three table values it shows (compared bit for bit).</summary>
    private sealed record CurrentDescription(TextLibrary Library, string Language, int Power, int Cooldown, int Duration, string Text)
    {
        public static CurrentDescription Of(int i, string text) => new(Texts.Library, GameManager.lang, Bits(PowerSkill[i]), Bits(TimerSkill[i]), Bits(TimerSkillActive[i]), text);

        public bool Holds(int i) => ReferenceEquals(Library, Texts.Library) && Language == GameManager.lang
            && Power == Bits(PowerSkill[i]) && Cooldown == Bits(TimerSkill[i]) && Duration == Bits(TimerSkillActive[i]);

        private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    }

    /// <summary>Rebuilds <see cref="aboutSkillText"/> in the game's language; a language the content lacks leaves it as it was.</summary>
    public static void GetStartDescr()
    {
        if (LanguageOrNull() is null) return;
        for (var i = 0; i < SkillCount; i++)
        {
            if (composed[i] is not { } description || !description.Holds(i))
                composed[i] = description = CurrentDescription.Of(i, Compose(i, CurrentValue(i), next: false));
            aboutSkillText[i] = description.Text;
        }
    }

    /// <summary>The description of skill <paramref name="m"/> after its next upgrade.</summary>
    public static string AboutSkillTextNext(int m)
    {
        if (LanguageOrNull() is { } ru)
            for (var i = 0; i < SkillCount; i++)
                nextSkillText[i] = Compose(i, NextValue(i, ru), next: true);
        return nextSkillText[m];
    }

    /// <summary>The description of building skill <paramref name="m"/> for a fighter of level <paramref name="lvlmob"/>.</summary>
    public static string GetDescrAboutBuildSkill(int m, int lvlmob)
    {
        if (LanguageOrNull() is null) return "Error";
        var need = needLvlforSpell[m].ToString(CultureInfo.InvariantCulture);
        var locked = lvlmob < needLvlforSpell[m] ? Texts.Get("skills.building.locked", ("level", need)) : "";
        return locked + Texts.Get("skills.building.text", ("multiplier", FloatText(multiplier[m])), ("speedUp", FloatText(cdMinus[m])));
    }

    /// <summary>True for Russian, false for any other language the content has, null for a language it lacks.</summary>
    private static bool? LanguageOrNull() => Texts.Has(GameManager.lang) ? GameManager.lang == "ru" : null;

    /// <summary>The figure a current description shows in its value place.</summary>
    private static string CurrentValue(int i) => i switch
    {
        9 or 25 => FloatText(TimerSkill[i]),
        18 => FloatText(PowerSkill[i] * 100f - 100f),
        19 => (PowerSkill[i] * 100f - 100f).ToString("#.#", CultureInfo.InvariantCulture),
        24 => FloatText(PowerSkill[i] * 10f),
        32 => FloatText(PowerSkill[i] * 100f),
        _ => FloatText(PowerSkill[i]),
    };

    /// <summary>
    /// The figure a next-level description shows: what the next upgrade (the skill's record) will make of
    /// the value. Some show the factor applied to the percent rather than to the power; players have seen
    /// them so.
    /// </summary>
    private static string NextValue(int i, bool ru)
    {
        var p = PowerSkill[i];
        var upgrade = Catalogue.Rules.Current.Skill(i).Upgrade;
        var k = upgrade.Power ?? 1f;
        var kd = (double)k;
        switch (i)
        {
            case 9: return FloatText(TimerSkill[9] / (upgrade.Cooldown ?? 1f));
            case 25: return FloatText(TimerSkill[25]);
            case 31: return FloatText(p * k);
            case 18: return FloatText((p * 100f - 100f) * k);
            case 19: return ((p * 100f - 100f) * k).ToString("#.#", CultureInfo.InvariantCulture);
            case 13 or 23 or 26 or 33: return FloatText(p);
            case 32: return FloatText(p * 100f);
            case 24: return FloatText(p * 10f);
            case 28: return (p * kd).ToString("#.#", CultureInfo.InvariantCulture);
            case >= 1 and <= 8: return GameGPS.DoubleText(p * kd);
            case 17 or 20 when !ru: return GameGPS.DoubleText(p * kd);
            default: return FloatText(p * k);
        }
    }

    private static string FloatText(float value) => GameGPS.FloatText(value);

    /// <summary>
    /// Skill <paramref name="i"/>'s description with <paramref name="v"/> in its value place; D and C are the
    /// current table values. With <paramref name="next"/> the next-level wording is used.
    /// </summary>
    private static string Compose(int i, string v, bool next) =>
        Texts.Get("skills." + i.ToString(CultureInfo.InvariantCulture) + (next ? ".next" : ".now"),
            ("value", v), ("duration", FloatText(TimerSkillActive[i])), ("cooldown", FloatText(TimerSkill[i])));
}
