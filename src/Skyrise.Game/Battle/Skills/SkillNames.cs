using System.Globalization;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Translation;

namespace Skyrise.Game.Battle.Skills;

/// <summary>
/// The names battle skills show when they fire, and their colours, for each side. A skill without a name
/// on a side shows an empty text.
/// </summary>
public static class SkillNames
{
    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The name of skill <paramref name="skillId"/> for a fighter of that side in language <paramref name="lang"/>; empty for a skill without a name on that side, null for a language the content lacks.</summary>
    public static string? NameOf(int skillId, bool playerSide, string lang)
    {
        if (!Texts.Has(lang)) return null;
        var key = "skills.names." + (playerSide ? "fighters." : "enemies.") + skillId.ToString(CultureInfo.InvariantCulture);
        return Texts.Library.Reference?.Find(key) == null ? "" : Texts.In(lang, key);
    }

    /// <summary>The colour skill <paramref name="skillId"/> shows in for a fighter of that side.</summary>
    public static Color ColorOf(int skillId, bool playerSide) => playerSide
        ? skillId switch
        {
            4 => Cyan,
            5 or 7 => Yellow,
            6 or 20 or 21 => Green,
            _ => Red,
        }
        : skillId switch
        {
            1 => Cyan,
            2 or 16 or 23 => Green,
            3 or 8 or 17 or 24 => Yellow,
            _ => Red,
        };
}
