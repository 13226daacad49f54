/*
 * Checks the exact wording, colour markup and figures of the skill and building-skill texts that
 * UseSkill gives in English and Russian. Each test starts with Fresh, which resets the static game
 * state and picks the language. From there current descriptions take two steps, GetStartDescr to
 * compose them and aboutSkillText to read them, while next-level and building texts come straight
 * back from a call. The later tests change the language, the power values or the text library
 * between two compositions to show which input each text follows. All of this state is static, so
 * the class joins the collection that runs one test at a time.
 */
using Skyrise.Game;
using Skyrise.Game.Battle;
using Skyrise.Game.State;

namespace Skyrise.Tests.Fighters;

[Collection(GameStaticsCollection.Name)]
public class SkillTextTests
{
    /// <summary>
    /// Resets first and sets the language second, so the reset cannot undo the choice. It composes
    /// no text: a test that reads aboutSkillText must still call GetStartDescr afterwards.
    /// </summary>
    private static void Fresh(string lang)
    {
        StaticState.ResetAll();
        GameManager.lang = lang;
    }

    /// <summary>
    /// Strings are compared whole, so a moved space, line break or colour tag in a language text
    /// fails the row. When a text is edited on purpose, its row has to change with it.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "Decreases target's attack speed by <color=yellow>1.2</color> times for <color=yellow>6</color> sec.\nCooldown: <color=yellow>8 sec</color>")]
    [InlineData("ru", 4, "Уменьшает вероятность использования способности у цели на <color=yellow>20%</color> на 7 сек<color=yellow>\nКулдаун: 15 сек</color>")]
    [InlineData("en", 9, "Can deal double damage no more than once every <color=yellow>3 sec</color>")]
    [InlineData("ru", 18, "С каждым полученным ударом повышает собственную скорость атаки на <color=yellow>10 %</color>")]
    [InlineData("en", 19, "Each hit can increase one of its secondary stats by <color=yellow>4 %</color>")]
    [InlineData("ru", 24, "Уменьшает все вторичные характеристики противника на <color=yellow>11 % </color>на <color=yellow>6 сек </color> не чаще раза в<color=yellow>12 сек</color>")]
    [InlineData("en", 32, "On death, deal damage to enemies equal to <color=yellow>10 % of its health</color>")]
    [InlineData("en", 0, "Ну скилл 0 получается че-то делает")]
    public void Current_descriptions_read_their_skill_values(string lang, int skill, string expected)
    {
        Fresh(lang);
        UseSkill.GetStartDescr();
        Assert.Equal(expected, UseSkill.aboutSkillText[skill]);
    }

    /// <summary>
    /// The figures show the size of one upgrade: skill 5 goes from 50 to 62.5 and skill 19 from 4
    /// to 5, both times 1.25, while the interval of skill 9 shrinks from 3 to 2.4 sec. Skill 24
    /// keeps 11, yet its spacing differs from the current text, so the two wordings are separate
    /// entries and must be edited separately.
    /// </summary>
    [Theory]
    // Skills 1 to 8 show the upgraded power as a double, after a line break.
    [InlineData("en", 1, "\nDecreases target's attack speed by <color=yellow>1.50000005960464</color> times for <color=yellow>6</color> sec.\nCooldown: <color=yellow>8 sec</color>")]
    [InlineData("en", 7, "\nSummons lightning from the sky, dealing <color=yellow>87.5 damage</color> to the target.")]
    [InlineData("en", 8, "trikes all enemies with lightning, dealing <color=yellow>43.75 damage</color>")]
    [InlineData("en", 2, "\nDrains life from an enemy, dealing damage and restoring <color=yellow>25 health</color>no more than once per <color=yellow>8 sec</color>")]
    [InlineData("en", 5, "\nCauses Earth to Tremble and deals <color=yellow>62.5 dmg.</color> to the target")]
    [InlineData("en", 11, "Deals <color=yellow>37.5</color> damage to all enemies on death. ")]
    [InlineData("ru", 14, "Если у противника менее <color=yellow>37.5</color >% здоровья, может добить одним ударом")]
    [InlineData("ru", 24, "Уменьшает все вторичные характеристики противника на <color=yellow>11 % </color>на <color=yellow>6 сек</color> не чаще раза в <color=yellow>12 сек</color>")]
    [InlineData("en", 9, "Can deal double damage no more than once every <color=yellow>2.4 sec</color>")]
    [InlineData("en", 17, "\nSummons a wall of fire in front of him, dealing <color=yellow>87.5 dmg. to the target</color>")]
    [InlineData("ru", 17, "Призывает перед собой стену огня, нанося цели <color=yellow>87.5 ед.</color>урона.")]
    [InlineData("en", 31, "Deals <color=yellow>175</color> explosive magic damage")]
    [InlineData("ru", 19, "При каждом ударе может увеличить одну из своих второстепенных характеристик на <color=yellow>5 %</color>")]
    [InlineData("en", 13, "Upon death, respawn with <color=yellow>45</color> % health ")]
    [InlineData("ru", 0, "\nНу скилл 0 получается че-то делает")]
    public void Next_level_descriptions_show_the_upgraded_value_with_their_own_wording(string lang, int skill, string expected)
    {
        Fresh(lang);
        // No GetStartDescr is needed here, because the next-level text is built from the reset
        // values and the language at the moment of the call.
        Assert.Equal(expected, UseSkill.AboutSkillTextNext(skill));
    }

    /// <summary>
    /// The opening level is inclusive: skill 3 opens on level 6, so level 1 gets the red line in
    /// front and level 6 gets the plain text. A language without texts returns "Error" here, unlike
    /// an active skill's upgrade, which keeps the old text.
    /// </summary>
    [Theory]
    [InlineData("en", 3, 1, "<color=red>\nOpens on 6 level</color>\nIncreases building income by <color=yellow>Х2</color>\nSpeeds up building production by <color=yellow>30%</color>")]
    [InlineData("ru", 3, 6, "Увеличивает доход здания на <color=yellow>Х2</color>\nУскоряет производство здания на <color=yellow>30%</color>")]
    [InlineData("ru", 11, 3, "<color=red>\nОткроется на 4 уровне</color>\nУвеличивает доход здания на <color=yellow>Х3</color>\nУскоряет производство здания на <color=yellow>15%</color>")]
    [InlineData("de", 3, 6, "Error")]
    public void Building_skill_descriptions_say_when_the_skill_opens(string lang, int skill, int level, string expected)
    {
        Fresh(lang);
        Assert.Equal(expected, UseSkill.GetDescrAboutBuildSkill(skill, level));
    }

    [Fact]
    public void An_upgrade_shows_at_once_and_an_unknown_language_leaves_the_texts_alone()
    {
        Fresh("en");
        UseSkill.GetStartDescr();
        // The upgrade multiplies the power by 1.25 (50 to 62.5), rewrites this skill's entry in
        // aboutSkillText without another GetStartDescr, and stores the new power in the profile,
        // as the three assertions check.
        UseSkill.UpgradeActiveSkill(5);
        Assert.Equal("Causes Earth to Tremble and deals <color=yellow>62.5 dmg. to the target</color>", UseSkill.aboutSkillText[5]);
        Assert.Equal(50, UseSkill.needLvlActiveSkill[5]);
        Assert.Equal(62.5f, GameGPS.GetFloat(ProfileKeys.PowerSkill.For(5)));

        // With no texts for "de", the second upgrade must leave the composed entry as it was,
        // neither blanking it nor throwing. Only the text is checked after this upgrade, not the
        // power.
        GameManager.lang = "de";
        UseSkill.UpgradeActiveSkill(5);
        Assert.Equal("Causes Earth to Tremble and deals <color=yellow>62.5 dmg. to the target</color>", UseSkill.aboutSkillText[5]);
    }

    [Fact]
    public void Descriptions_composed_again_follow_the_language_the_values_and_the_language_files()
    {
        // Prepares content in which one English phrase differs. It has no effect until Texts.Use
        // loads it further down, so the assertions before that still expect the usual wording.
        using var content = new Skyrise.Tests.Catalogue.EditedContent()
            .Replace("texts/en.jsonc", "\"now\": \"Causes Earth to Tremble and deals", "\"now\": \"Shakes the ground and deals");
        Fresh("en");
        UseSkill.GetStartDescr();
        Assert.Equal("Causes Earth to Tremble and deals <color=yellow>50 dmg. to the target</color>", UseSkill.aboutSkillText[5]);

        // Changing the language alone does not touch texts already composed; the next
        // GetStartDescr call applies it.
        GameManager.lang = "ru";
        UseSkill.GetStartDescr();
        Assert.DoesNotContain("Earth", UseSkill.aboutSkillText[5], StringComparison.Ordinal);

        GameManager.lang = "en";
        // Writes the power directly, without an upgrade, to prove that composing reads the current
        // array value and not a figure remembered from the first composition.
        UseSkill.PowerSkill[5] = 70f;
        UseSkill.GetStartDescr();
        Assert.Equal("Causes Earth to Tremble and deals <color=yellow>70 dmg. to the target</color>", UseSkill.aboutSkillText[5]);

        try
        {
            Skyrise.Game.Translation.Texts.Use(Skyrise.Game.Translation.TextLibrary.Load(content.Files(), out _));
            UseSkill.GetStartDescr();
            Assert.Equal("Shakes the ground and deals <color=yellow>70 dmg. to the target</color>", UseSkill.aboutSkillText[5]);
        }
        finally
        {
            // Texts.Use replaced a library shared by the static game code, so the reset sits in
            // finally and runs even when the assertion above fails.
            StaticState.ResetAll();
        }
    }

    /// <summary>
    /// Whether a next level is shown depends on the figures, not on the skill having a next-level
    /// text: skill 24 has one, but it repeats 11 %, so its tip must leave it out.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(9, true)] // its cooldown shortens
    [InlineData(31, true)]
    [InlineData(0, false)] // no figures at all
    [InlineData(13, false)] // the same power at every level
    [InlineData(24, false)]
    [InlineData(25, false)]
    [InlineData(32, false)]
    public void A_skill_tip_has_a_next_level_only_where_an_upgrade_changes_a_figure(int skill, bool hasNext)
    {
        Fresh("en");
        UseSkill.GetStartDescr();
        var icon = new Skyrise.Game.Fighters.ImageChooseHelper { idSpell = skill, activeSkill = true, withNextLvl = true };
        // Click writes the tip into this label, so it must be assigned before the click; no scene
        // is booted to supply one.
        icon.textAboutPanel = new Skyrise.Engine.UI.Label();
        icon.Click();
        var tip = icon.textAboutPanel.Text;
        Assert.Equal(hasNext, tip.Contains("Next Level: ", StringComparison.Ordinal));
        // The tip must open with the current description, so anything added, such as the opening
        // level or the next level, comes after it.
        Assert.StartsWith(UseSkill.aboutSkillText[skill], tip, StringComparison.Ordinal);
        Assert.Contains("Opens on ", tip, StringComparison.Ordinal);
        if (hasNext) Assert.Contains(UseSkill.AboutSkillTextNext(skill), tip, StringComparison.Ordinal);
    }
}
