/*
 * Turns the skill tables into finished, colour-tagged sentences. Skill texts take one path for
 * every id below SkillCount: CurrentValue or NextValue formats the main figure, Compose adds the
 * duration and cooldown, and Russian or English picks the sentence by id. GetStartDescr stores its
 * results in aboutSkillText, while AboutSkillTextNext rebuilds its array on each call.
 * Building-skill texts stand apart: they read their own tables and store nothing. No method here
 * changes a table; NextValue only works out the coming figure, so its factors must stay in step
 * with what an upgrade really does.
 */
using System.Globalization;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The player-facing texts of the skills: the current description, the description after the next
/// upgrade and the description of a building skill, in Russian and English, built from the live tables.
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

    /// <summary>Rebuilds <see cref="aboutSkillText"/> in the game's language; any language but "ru" and "en" leaves it as it was.</summary>
    public static void GetStartDescr()
    {
        // The pattern tests for a known language, not for Russian: false (English) passes too and
        // goes on as ru, and null alone returns.
        if (LanguageOrNull() is not { } ru) return;
        // The texts hold numbers already formatted, so a later change of PowerSkill, TimerSkill or
        // the language does not reach them until this runs again.
        for (var i = 0; i < SkillCount; i++)
            aboutSkillText[i] = Compose(i, ru, CurrentValue(i), next: false);
    }

    /// <summary>The description of skill <paramref name="m"/> after its next upgrade.</summary>
    public static string AboutSkillTextNext(int m)
    {
        // The whole array is rebuilt for the one text asked for, which keeps the answer in line
        // with the current tables and language without any refresh call.
        if (LanguageOrNull() is { } ru)
            for (var i = 0; i < SkillCount; i++)
                nextSkillText[i] = Compose(i, ru, NextValue(i, ru), next: true);
        // In a language other than Russian and English this is whatever the last rebuild left,
        // possibly in the previous language. An m outside the array throws.
        return nextSkillText[m];
    }

    /// <summary>The description of building skill <paramref name="m"/> for a fighter of level <paramref name="lvlmob"/>.</summary>
    public static string GetDescrAboutBuildSkill(int m, int lvlmob)
    {
        // The "Х" below is the Cyrillic letter in both languages, as the signs on the buildings use it.
        var mult = FloatText(multiplier[m]);
        // Shown as it stands in the table with a percent sign after it, so cdMinus is read here as
        // whole percents: 15 gives "15%".
        var speed = FloatText(cdMinus[m]);
        var need = needLvlforSpell[m].ToString(CultureInfo.InvariantCulture);
        // Strictly below: with a needed level of 10, a level 9 fighter gets the red line and a
        // level 10 fighter does not. The bonus text follows in both cases, so the player sees what
        // the level will open.
        var locked = lvlmob < needLvlforSpell[m];
        // Chooses by language code directly instead of through LanguageOrNull, because an unknown
        // language must give a visible text here and there is no stored one to fall back on.
        return GameManager.lang switch
        {
            "ru" => (locked ? "<color=red>\nОткроется на " + need + " уровне</color>\n" : "")
                    + "Увеличивает доход здания на <color=yellow>Х" + mult + "</color>\nУскоряет производство здания на <color=yellow>" + speed + "%</color>",
            "en" => (locked ? "<color=red>\nOpens on " + need + " level</color>\n" : "")
                    + "Increases building income by <color=yellow>Х" + mult + "</color>\nSpeeds up building production by <color=yellow>" + speed + "%</color>",
            _ => "Error",
        };
    }

    /// <summary>True for Russian, false for English, null for any other language code.</summary>
    private static bool? LanguageOrNull() => GameManager.lang switch
    {
        "ru" => true,
        "en" => false,
        _ => null,
    };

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

    /// <summary>The figure a next-level description shows: what the next upgrade will make of the value.</summary>
    private static string NextValue(int i, bool ru)
    {
        // For most skills the next figure is this power times 1.25; the cases below are those with
        // another factor, unit or number format.
        var p = PowerSkill[i];
        switch (i)
        {
            // This figure is the wait between double hits, so an upgrade divides it: 10 sec
            // becomes 8 sec.
            case 9: return FloatText(TimerSkill[9] / 1.25f);
            // Same figure as in the current description, as no factor is applied to the timer.
            case 25: return FloatText(TimerSkill[25]);
            // Grows by 1.4 instead of 1.25: a power of 100 is shown as 140.
            case 31: return FloatText(p * 1.4f);
            // The power is a speed factor and only its part above 1 grows. A power of 1.2 is a 20
            // % bonus, shown next as 25 %; multiplying the power itself would give 1.5 and show 50
            // %.
            case 18: return FloatText((p * 100f - 100f) * 1.25f);
            // Same sum as skill 18 with at most one decimal: 1.1 is a 10 % bonus and becomes
            // "12.5". The "#.#" format writes nothing at all for zero.
            case 19: return ((p * 100f - 100f) * 1.25f).ToString("#.#", CultureInfo.InvariantCulture);
            // These show the same figure before and after the upgrade.
            case 13 or 23 or 26 or 33: return FloatText(p);
            // The power is a share of health, turned into percent as CurrentValue does: 0.3 gives
            // 30, with no growth shown.
            case 32: return FloatText(p * 100f);
            // Scaled by 10 into percent as in CurrentValue, so a power of 2 reads 20 in both
            // descriptions.
            case 24: return FloatText(p * 10f);
            // One decimal at most: 1.5 times 1.25 is 1.875, shown as "1.9".
            case 28: return (p * 1.25d).ToString("#.#", CultureInfo.InvariantCulture);
            // The product is a double and goes through DoubleText, whereas the default below stays
            // in float and uses FloatText, so the two may be written differently.
            case >= 1 and <= 8: return GameGPS.DoubleText(p * 1.25d);
            // The guard covers both ids. In Russian they drop to the default: the same factor, but
            // the float formatter.
            case 17 or 20 when !ru: return GameGPS.DoubleText(p * 1.25d);
            default: return FloatText(p * 1.25f);
        }
    }

    private static string FloatText(float value) => GameGPS.FloatText(value);

    /// <summary>
    /// Skill <paramref name="i"/>'s description with <paramref name="v"/> in its value place; D and C are the
    /// current table values. With <paramref name="next"/> the next-level wording is used.
    /// </summary>
    private static string Compose(int i, bool ru, string v, bool next)
    {
        // Duration and cooldown come from the current tables even for the next-level text; only v
        // looks ahead.
        var d = FloatText(TimerSkillActive[i]);
        var c = FloatText(TimerSkill[i]);
        var text = ru ? Russian(i, v, d, c, next) : English(i, v, d, c, next);
        // "and" binds tighter than "or" in the pattern, so it matches 0 to 7, 20 and 28. Skill 17
        // joins them in English alone.
        var breakFirst = i is >= 0 and <= 7 or 20 or 28 || (i == 17 && !ru);
        // The line break belongs to next-level texts only; a current description starts with its
        // first word.
        return next && breakFirst ? "\n" + text : text;
    }

    /// <summary>
    /// p is the main figure, d the duration and c the cooldown. All three are strings, so swapping
    /// two at a call compiles and only shows in the text. For skills 9 and 25, p is itself a time
    /// in seconds. Ids sharing an arm share the wording and differ in numbers alone, and an id
    /// without an arm gives an empty text.
    /// </summary>
    private static string Russian(int i, string p, string d, string c, bool next) => i switch
    {
        0 => "Ну скилл 0 получается че-то делает",
        1 or 10 or 28 => "Уменьшает скорость атаки цели в <color=yellow>" + p + "</color> раз на <color=yellow>" + d + "</color> сек.\nКулдаун: <color=yellow>" + c + " сек</color>",
        2 or 20 => "Вытягивает жизнь из противника, нанося ему урон и восстанавливая себе <color=yellow>" + p + " ед.</color>здоровья не чаще одного раза в <color=yellow>" + c + " сек</color>",
        3 or 17 => "Призывает перед собой стену огня, нанося цели <color=yellow>" + p + " ед.</color>урона.",
        4 => "Уменьшает вероятность использования способности у цели на <color=yellow>" + p + "%</color> на " + d + " сек<color=yellow>\nКулдаун: " + c + " сек</color>",
        5 => "Вызывает Дрожь Земли и наносит цели <color=yellow>" + p + " ед.</color>урона",
        6 or 16 => "При смерти может восстановить союзникам <color=yellow>" + p + " ед.</color>здоровья",
        7 => "Призывает с небес молнию, нанося цели <color=yellow>" + p + " ед.</color>урона.",
        8 => "Поражает всех противников молнией, нанося <color=yellow>" + p + " ед</color> урона",
        9 or 25 => "Во время атаки может нанести двойной урон не чаще одного раза в <color=yellow>" + p + " сек</color>",
        11 => "При смерти наносит всем противникам <color=yellow>" + p + "</color> ед. урона ",
        12 => "При здоровье меньше 30% скорость атаки повышается в <color=yellow>" + p + "</color> раза ",
        13 => "После смерти перерождается заново с <color=yellow>" + p + "</color> % здоровья ",
        14 or 33 => "Если у противника менее <color=yellow>" + p + (next ? "</color >" : "</color>") + "% здоровья, может добить одним ударом",
        15 => "Уменьшает вероятность критического удара у цели на <color=yellow>" + p + "%</color> на " + d + " сек<color=yellow>\nКулдаун: " + c + " сек</color>",
        18 => "С каждым полученным ударом повышает собственную скорость атаки на <color=yellow>" + p + " %</color>",
        19 => "При каждом ударе может увеличить одну из своих второстепенных характеристик на <color=yellow>" + p + " %</color>",
        21 => "Может наложить на себя магический щит, поглощающий урон от 1 удара",
        22 => "Если общее здоровье всех противников меньше 30%, увеличивает вероятность крит. удара и крит урон в <color=yellow>" + p + " раза</color>",
        23 => "Призывает перед собой ледяную вьюгу, нанося цели <color=yellow>" + p + " ед.</color>урона.",
        24 => "Уменьшает все вторичные характеристики противника на <color=yellow>" + p + " % </color>на <color=yellow>" + d
              + (next ? " сек</color> не чаще раза в <color=yellow>" : " сек </color> не чаще раза в<color=yellow>") + c + " сек</color>",
        26 => "Наносит урон огнем по <color=yellow>" + p + " ед.</color> за каждого живого монстра ",
        27 => "Крадет силу противника, забирая <color=yellow>" + p + " %</color> его мощи и усиливая себя",
        29 => "При критическом ударе увеличивает свою скорость атаки в <color=yellow>" + p + " раз</color>",
        30 => "Наносит урон взрывом по <color=yellow>" + p + " ед.</color> за каждого живого союзника ",
        31 => "Наносит взрывной магический урон в <color=yellow>" + p + " ед.</color>",
        32 => "При смерти наносит урон противникам в размере <color=yellow>" + p + " % от своего здоровья</color>",
        34 => "При здоровье меньше 45% скорость атаки повышается в <color=yellow>" + p + "</color> раза ",
        _ => "",
    };

    /// <summary>
    /// Takes its arguments in the same order as Russian, and a new skill needs an arm in both.
    /// Where an arm tests next, the two wordings differ on purpose down to spaces and tag places:
    /// skill 5 closes its colour after "to the target" now, but after "dmg." in the next-level
    /// text. Edit each branch on its own.
    /// </summary>
    private static string English(int i, string p, string d, string c, bool next) => i switch
    {
        0 => "Ну скилл 0 получается че-то делает",
        1 or 10 or 28 => "Decreases target's attack speed by <color=yellow>" + p + "</color> times for <color=yellow>" + d + "</color> sec.\nCooldown: <color=yellow>" + c + " sec</color>",
        2 or 20 => "Drains life from an enemy, dealing damage and restoring <color=yellow>" + p
                   + (next ? " health</color>no more than once per <color=yellow>" : " health</color> no more than once per <color=yellow>") + c + " sec</color>",
        3 or 17 => "Summons a wall of fire in front of him, dealing <color=yellow>" + p + " dmg. to the target</color>",
        4 => "Reduces the target's chance of using an ability by <color=yellow>" + p + "%</color> for " + d + " sec<color=yellow>\nCooldown: " + c + " sec</color>",
        5 => "Causes Earth to Tremble and deals <color=yellow>" + p + (next ? " dmg.</color> to the target" : " dmg. to the target</color>"),
        6 or 16 => "Can restore <color=yellow>" + p + " health</color> to allies on death",
        7 => "Summons lightning from the sky, dealing <color=yellow>" + p + (next ? " damage</color> to the target." : " damage</color>to the target."),
        8 => (next ? "trikes" : "Strikes") + " all enemies with lightning, dealing <color=yellow>" + p + " damage</color>",
        9 or 25 => "Can deal double damage no more than once every <color=yellow>" + p + " sec</color>",
        11 => "Deals <color=yellow>" + p + (next ? "</color> damage to all enemies on death. " : "</color> damage to all enemies on death."),
        12 => "When health is less than 30%, attack speed is increased by <color=yellow>" + p + "</color> times ",
        13 => "Upon death, respawn with <color=yellow>" + p + "</color> % health ",
        14 or 33 => "If the enemy has less than <color=yellow>" + p + (next ? "</color >" : "</color>") + "% health, it can kill with one hit",
        15 => "Reduces the target's critical strike chance by <color=yellow>" + p + "%</color> for " + d + " sec<color=yellow>\nCooldown: " + c + " sec</color>",
        18 => "Increases own attack speed by <color=yellow>" + p + " % per hit</color>",
        19 => "Each hit can increase one of its secondary stats by <color=yellow>" + p + " %</color>",
        21 => "Can cast a magic shield on itself that absorbs damage from 1 hit",
        22 => "If the total health of all enemies is less than 30%, increases the chance of a crit hit and crit damage by <color=yellow>" + p + " times</color>",
        23 => "Summons an ice blizzard in front of him, dealing <color=yellow>" + p + " dmg. to the target</color>",
        24 => "Reduces all enemy secondary stats by <color=yellow>" + p + " % </color>for <color=yellow>" + d + " sec</color> no more than once every <color=yellow>" + c + " sec</color>",
        26 => "Deals <color=yellow>" + p + " damage</color> for each living monster ",
        27 => "Steals an opponent's power, taking <color=yellow>" + p + " %</color> of their power and empowering themselves",
        29 => "Increases own attack speed by <color=yellow>" + p + " times</color> on a critical hit",
        30 => "Deals <color=yellow>" + p + " explosive damage</color> for each living ally ",
        31 => "Deals <color=yellow>" + p + "</color> explosive magic damage",
        32 => "On death, deal damage to enemies equal to <color=yellow>" + p + " % of its health</color>",
        34 => "When health is less than 45%, attack speed is increased by <color=yellow>" + p + "</color> times ",
        _ => "",
    };
}
