using Skyrise.Game.Catalogue;
namespace Skyrise.Game.Battle;

/// <summary>
/// The enemy catalogue, by enemy id 0 to 17. The four stat arrays describe the coming battle, not the
/// enemy kind: they start at zero and are written before each battle. The names start in Russian and
/// are switched to English once at start when the game runs in English.
/// </summary>
public static class EnemyStats
{
    public const int EnemyCount = RuleChecks.EnemyCount;

    private static readonly string[] RussianNames =
    {
        "Мумия", "Костяк", "Кощей", "Вудист", "Рогач", "Сшитый", "Копейщик", "Пророк", "Рубака",
        "Деревенщина", "Глазастый", "Бронированный бот", "Лич", "Солнцепек", "Костяной вор", "Вулкан",
        "Мстительный", "Темный колдун",
    };

    private static readonly string[] EnglishNames =
    {
        "Mummy", "Backbone", "Koschey", "Woodist", "Horned", "Stitched", "Spearman", "Prophet", "Shredder",
        "Redneck", "Big-eyed", "Armored bot", "Lich", "Sun-Faced", "Bone Thief", "Vulkan",
        "Revengeful", "Dark sorcerer",
    };

    /// <summary>Defence; 10 × its whole part is the enemy's health.</summary>
    public static float[] def = new float[EnemyCount];
    public static float[] strength = new float[EnemyCount];
    public static float[] agility = new float[EnemyCount];
    public static float[] intellect = new float[EnemyCount];
    public static string[] nameMob = (string[])RussianNames.Clone();

    /// <summary>The power a preview shows for an enemy of this strength: the middle of its hit, 2 to 3.5 times the strength.</summary>
    public static float PreviewPower(float strength) => (2f * strength + 3.5f * strength) * 0.5f;

    /// <summary>Shows the English names when the game runs in English; any other language keeps the Russian ones.</summary>
    public static void LoadNameEnemy()
    {
        nameMob = (string[])(State.GameManager.lang == "en" ? EnglishNames : RussianNames).Clone();
    }

    internal static void ResetStatics()
    {
        def = new float[EnemyCount];
        strength = new float[EnemyCount];
        agility = new float[EnemyCount];
        intellect = new float[EnemyCount];
        nameMob = (string[])RussianNames.Clone();
    }
}
