using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Battle;

/// <summary>
/// The rune ladder's figures by stage: what the vault earns, how much it holds on a street, and what the
/// next battle pays. Pure rules, so the panel, the controller's vault tick and the tests share them.
/// </summary>
public static class RuneLadder
{
    private static RuneLadderInfo Info => Rules.Current.RuneLadder;

    /// <summary>Streets from this one on let the vault hold more.</summary>
    public static Street RicherStreetsFrom => Street.OfNumber(Info.RicherFromStreet);

    public static float VaultCap => Info.VaultCap;
    public static float RicherVaultCap => Info.RicherVaultCap;
    public static int MaxBattleReward => Info.MaxReward;

    /// <summary>Runes the vault gains per minute at <paramref name="stage"/>: nothing on stage 1, then the same more a stage.</summary>
    public static int PerMinute(int stage) => Info.VaultPerMinute * stage - Info.VaultPerMinute;

    /// <summary>The vault's income per second at <paramref name="stage"/>.</summary>
    public static float PerSecond(int stage) => (Info.VaultPerMinute * stage - Info.VaultPerMinute) / 60f;

    /// <summary>The most the vault holds at <paramref name="stage"/> on the street of scene <paramref name="sceneIndex"/>.</summary>
    public static float VaultLimit(int stage, int sceneIndex)
    {
        var limit = Info.VaultPerStage * stage - Info.VaultPerStage;
        var cap = Street.OfScene(sceneIndex) < RicherStreetsFrom ? VaultCap : RicherVaultCap;
        return Math.Min(limit, cap);
    }

    /// <summary>Runes a won battle of <paramref name="stage"/> pays, and the reward the panel advertises.</summary>
    public static int BattleReward(int stage) => Math.Min(Info.RewardPerStage * stage, MaxBattleReward);

    /// <summary>What collecting a vault of <paramref name="vault"/> runes pays: whole runes only, the fraction is lost.</summary>
    public static int Collectable(float vault) => vault > 0f ? (int)vault : 0;

    /// <summary>The vault after the time away was credited and the limit applied.</summary>
    public static float AfterAway(float vault, float perSecond, int secondsAway, float limit)
    {
        var credited = vault + perSecond * secondsAway;
        return credited >= limit ? limit : credited;
    }
}
