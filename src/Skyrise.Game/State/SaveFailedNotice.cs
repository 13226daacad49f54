using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Translation;

namespace Skyrise.Game.State;

/// <summary>
/// Tells the player, over every scene, that the profile cannot be written (disk full, folder read-only, a
/// file in the way): a banner with the whole message when the saves start failing, then, so that it covers
/// no panel for long, a small badge in the free end of the header's income row. Both stay away once a save
/// succeeds again; neither takes taps, so the game goes on underneath.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public const string TextKey = "saveFailed.notice";
    public const string BadgeTextKey = "saveFailed.badge";

    /// <summary>Seconds of real time the whole message stays before it folds into the badge.</summary>
    public const float BannerSeconds = 8f;

    public GameObject? Banner;
    public Label? text;
    public GameObject? Badge;
    public Label? badgeText;

    private string? shownLanguage;
    private bool showing;
    private double bannerUntil;

    protected override void OnCreated()
    {
        if (Banner == null || text == null || Badge == null || badgeText == null)
            throw new MissingObjectException("The save notice needs its banner, its badge and their texts.");
        Engine.Scenes.KeepAcrossScenes(GameObject);
        Banner.SetActive(false);
        Badge.SetActive(false);
    }

    protected override void OnFrame()
    {
        var failed = GameGPS.lastSaveFailed;
        var now = Engine.Time.UnscaledTime;
        if (failed && !showing) bannerUntil = now + BannerSeconds;
        showing = failed;
        var banner = failed && now < bannerUntil;
        if (Banner!.ActiveSelf != banner) Banner.SetActive(banner);
        var badge = failed && !banner;
        if (Badge!.ActiveSelf != badge) Badge.SetActive(badge);
        if (!failed || shownLanguage == GameManager.lang) return;
        shownLanguage = GameManager.lang;
        text!.Text = Texts.Get(TextKey);
        badgeText!.Text = Texts.Get(BadgeTextKey);
    }
}
