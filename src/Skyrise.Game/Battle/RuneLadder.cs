using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Battle;

/// <summary>
/// The rune ladder's figures by stage: what the vault earns, how much it holds on a street, and what the
/// next battle pays. Pure rules, so the panel, the controller's vault tick and the tests share them.
/// </summary>
public static class RuneLadder
{
    /// <summary>Streets from this one on let the vault hold more.</summary>
    public static Street RicherStreetsFrom => Street.OfNumber(4);

    public const float VaultCap = 400f;
    public const float RicherVaultCap = 600f;
    public const int MaxBattleReward = 200;

    /// <summary>Runes the vault gains per minute at <paramref name="stage"/>: nothing on stage 1, then 15 more a stage.</summary>
    public static int PerMinute(int stage) => 15 * stage - 15;

    /// <summary>The vault's income per second at <paramref name="stage"/>.</summary>
    public static float PerSecond(int stage) => (15 * stage - 15) / 60f;

    /// <summary>The most the vault holds at <paramref name="stage"/> on the street of scene <paramref name="sceneIndex"/>.</summary>
    public static float VaultLimit(int stage, int sceneIndex)
    {
        var limit = 100f * stage - 100f;
        var cap = Street.OfScene(sceneIndex) < RicherStreetsFrom ? VaultCap : RicherVaultCap;
        return Math.Min(limit, cap);
    }

    /// <summary>Runes a won battle of <paramref name="stage"/> pays, and the reward the panel advertises.</summary>
    public static int BattleReward(int stage) => Math.Min(10 * stage, MaxBattleReward);

    /// <summary>What collecting a vault of <paramref name="vault"/> runes pays: whole runes only, the fraction is lost.</summary>
    public static int Collectable(float vault) => vault > 0f ? (int)vault : 0;

    /// <summary>The vault after the time away was credited and the limit applied.</summary>
    public static float AfterAway(float vault, float perSecond, int secondsAway, float limit)
    {
        var credited = vault + perSecond * secondsAway;
        return credited >= limit ? limit : credited;
    }
}
