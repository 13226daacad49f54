namespace Skyrise.Game.Battle;

/// <summary>
/// Where the fighters' and enemies' templates are registered: "Prefabs/Player" and "Prefabs/Enemy"
/// followed by the id. The game loads them by these paths; the content registers them under them.
/// </summary>
public static class TemplatePaths
{
    public const string PlayerPrefix = "Prefabs/Player";
    public const string EnemyPrefix = "Prefabs/Enemy";

    public static string Player(int fighterId) => PlayerPrefix + fighterId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Enemy(int enemyId) => EnemyPrefix + enemyId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
