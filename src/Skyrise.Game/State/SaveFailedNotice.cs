using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Translation;

namespace Skyrise.Game.State;

/// <summary>
/// A banner over every scene while the profile cannot be written (disk full, folder read-only, a file in
/// the way): the player must know that progress is not being kept. It stays until a save succeeds again,
/// and takes no taps, so the game goes on underneath.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public const string TextKey = "saveFailed.notice";

    public GameObject? Banner;
    public Label? text;

    private string? shownLanguage;

    protected override void OnCreated()
    {
        if (Banner == null || text == null) throw new MissingObjectException("The save notice needs its banner and its text.");
        Engine.Scenes.KeepAcrossScenes(GameObject);
        Banner.SetActive(false);
    }

    protected override void OnFrame()
    {
        var failed = GameGPS.lastSaveFailed;
        if (Banner!.ActiveSelf != failed) Banner.SetActive(failed);
        if (!failed || shownLanguage == GameManager.lang) return;
        shownLanguage = GameManager.lang;
        text!.Text = Texts.Get(TextKey);
    }
}
