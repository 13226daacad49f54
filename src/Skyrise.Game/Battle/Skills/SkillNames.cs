using Skyrise.Engine.Rendering;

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

    private static readonly Dictionary<int, (string Ru, string En)> playerNames = new()
    {
        [4] = ("Дезориентация", "Disorientation"),
        [5] = ("Дрожь земли", "Trembling of the earth"),
        [6] = ("Последний глоток", "Last sip"),
        [7] = ("Призыв молнии", "Lightning Summon"),
        [9] = ("Двойной удар", "Double Punch"),
        [14] = ("Казнь", "Execution"),
        [20] = ("Вытягивание жизни", "Life Siphon"),
        [21] = ("Магический щит", "Magic Shield"),
        [27] = ("Похищение сил", "Power stealing"),
        [30] = ("Взрыв", "Explosion"),
    };

    private static readonly Dictionary<int, (string Ru, string En)> enemyNames = new()
    {
        [1] = ("Дебафф", "Debuff"),
        [2] = ("Вытягивание жизни", "Life Siphon"),
        [3] = ("Стена огня", "Wall of Fire"),
        [8] = ("Молнии", "Lightnings"),
        [11] = ("Последний удар", "Last hit"),
        [16] = ("Последний глоток", "Last sip"),
        [17] = ("Стена огня", "Wall of Fire"),
        [20] = ("Вытягивание жизни", "Life Siphon"),
        [23] = ("Метель", "Blizzard"),
        [24] = ("Ослабление", "Attenuation"),
        [25] = ("Двойной удар", "Double Punch"),
        [26] = ("Расплавление", "Meltdown"),
    };

    /// <summary>The name of skill <paramref name="skillId"/> for a fighter of that side in language <paramref name="lang"/>; null for a language other than "ru" and "en".</summary>
    public static string? NameOf(int skillId, bool playerSide, string lang)
    {
        var table = playerSide ? playerNames : enemyNames;
        var names = table.TryGetValue(skillId, out var n) ? n : (Ru: "", En: "");
        return lang switch
        {
            "ru" => names.Ru,
            "en" => names.En,
            _ => null,
        };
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
