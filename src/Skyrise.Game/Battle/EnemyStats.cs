using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;

namespace Skyrise.Game.Battle;

/// <summary>
/// The enemy catalogue, by enemy id 0 to 17. The four stat arrays describe the coming battle, not the
/// enemy kind: they start at zero and are written before each battle. The names start in English and
/// are put in the game's language once at start.
/// </summary>
public static class EnemyStats
{
    public const int EnemyCount = RuleChecks.EnemyCount;

    /// <summary>Defence; 10 × its whole part is the enemy's health.</summary>
    public static float[] def = new float[EnemyCount];
    public static float[] strength = new float[EnemyCount];
    public static float[] agility = new float[EnemyCount];
    public static float[] intellect = new float[EnemyCount];
    public static string[] nameMob = Names(TextLibrary.ReferenceCode);

    /// <summary>The power a preview shows for an enemy of this strength: the middle of its hit, 2 to 3.5 times the strength.</summary>
    public static float PreviewPower(float strength) => (2f * strength + 3.5f * strength) * 0.5f;

    /// <summary>Shows the names in the game's language.</summary>
    public static void LoadNameEnemy() => nameMob = Names(State.GameManager.lang);

    private static string[] Names(string lang) => Rules.Current.Enemies.Select(e => Texts.In(lang, e.Name)).ToArray();

    internal static void ResetStatics()
    {
        def = new float[EnemyCount];
        strength = new float[EnemyCount];
        agility = new float[EnemyCount];
        intellect = new float[EnemyCount];
        nameMob = Names(TextLibrary.ReferenceCode);
    }
}
