using Skyrise.Game.Translation;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The settings panel: effects and music volume sliders and two mute buttons, whose choices go to the
/// sound manager's sources at once and into the profile; and the desktop program's own settings, kept in
/// its settings file (<see cref="Desktop"/>): the display language, which applies at once by building the
/// scene again in it, and whether the game falls silent in the background. It also shows the version.
/// </summary>
public sealed class SettingsScript : Component
{
    /// <summary>Music quieter than this is switched off altogether.</summary>
    public const float MusicFloor = 0.09f;

    public GameObject? Panel;
    public Slider? sliderSound;
    public Slider? sliderMusic;

    /// <summary>Mute icons: 0 muted, 1 on.</summary>
    public Sprite?[] soundSprite = new Sprite?[2];
    public Sprite?[] musicSprite = new Sprite?[2];

    public Image? soundImage;
    public Image? musicImage;

    /// <summary>One button per language of <see cref="Languages.All"/>, in its order; the chosen one is lit.</summary>
    public Button?[] languageButtons = [];
    public Color chosenLanguageColor = Color.White;
    public Color otherLanguageColor = Color.White;

    /// <summary>The "Mute in background" box and its tick, shown while the setting is on.</summary>
    public Button? backgroundMuteButton;
    public GameObject? backgroundMuteTick;

    public Label? versionText;

    /// <summary>The panel is open; the street camera holds still meanwhile.</summary>
    public static bool isOpen;

    /// <summary>The desktop settings behind the panel; the host sets them at boot.</summary>
    public static IDesktopSettings Desktop { get; set; } = new MemoryDesktopSettings();

    // A language change builds the scene again; the panel the player chose it in opens again over it.
    private static bool reopenAfterLanguageChange;

    internal static void ResetStatics()
    {
        isOpen = false;
        reopenAfterLanguageChange = false;
        Desktop = new MemoryDesktopSettings();
    }

    private static SoundManager? Sound => SoundManager._internal;

    protected override void OnFirstFrame()
    {
        if (Sound is { } sound)
        {
            sliderSound?.SetValueWithoutNotify(sound._audioSource?.Volume ?? 1f);
            sliderMusic?.SetValueWithoutNotify(sound._audioSourceMusic?.Volume ?? 1f);
        }
        RefreshIcons();
        RefreshDesktopChoices();
        if (versionText != null) versionText.Text = Texts.Get("settings.version", ("version", Desktop.Version));
        if (Panel != null)
        {
            PanelPopIn.Shrink(Panel);
            Panel.SetActive(false);
        }
        isOpen = false;
        if (reopenAfterLanguageChange)
        {
            reopenAfterLanguageChange = false;
            OpenPanel();
        }
    }

    protected override void OnFrame()
    {
        ApplySliders();
        PopIn();
    }

    public void OpenPanel()
    {
        if (Panel == null) return;
        Panel.SetActive(true);
        isOpen = true;
    }

    public void ClosePanel()
    {
        if (Panel == null) return;
        PanelPopIn.Shrink(Panel);
        Panel.SetActive(false);
        isOpen = false;
    }

    /// <summary>Bound to both sliders: stores the three volumes and saves.</summary>
    public void OnChange()
    {
        // The sources take the sliders first, so what is stored is what the player just set.
        ApplySliders();
        if (Sound is not { } sound) return;
        GameGPS.SetFloat(ProfileKeys.AudioSourceVolume, sound._audioSource?.Volume ?? 1f);
        GameGPS.SetFloat(ProfileKeys.AudioSourceLoop, sound._audioSourceLoop?.Volume ?? 1f);
        GameGPS.SetFloat(ProfileKeys.AudioSourceMusic, sound._audioSourceMusic?.Volume ?? 1f);
        GameGPS.Save();
    }

    /// <summary>0 flips the effects' mute, 1 the music's; the flag is stored and the profile saved.</summary>
    public void MuteSound(int id)
    {
        if (id == 1)
        {
            SoundManager.muteMusic = !SoundManager.muteMusic;
            GameGPS.SetBool(ProfileKeys.MuteMusic, SoundManager.muteMusic);
        }
        else if (id == 0)
        {
            SoundManager.muteSound = !SoundManager.muteSound;
            GameGPS.SetBool(ProfileKeys.MuteSound, SoundManager.muteSound);
        }
        Sound?.ApplyMutes();
        RefreshIcons();
        GameGPS.Save();
    }

    /// <summary>
    /// Bound to the language buttons: the game speaks <paramref name="code"/> from now on, and at the next
    /// start. The texts of a scene are made when it is built, so the scene is built again in the new language.
    /// </summary>
    public void ChooseLanguage(string code)
    {
        if (!Languages.Has(code) || code == GameManager.lang) return;
        GameManager.lang = code;
        // What the run made once in the old language: the fighters' and enemies' names, and the
        // templates (a floor's bar among them) built on first use.
        Fighters.PlayerStats.LoadStats();
        Battle.EnemyStats.LoadNameEnemy();
        Engine.Templates.Forget();
        Desktop.StoreLanguage(code);
        OfferLinks.PlaySound(SoundManager.Swoosh);
        reopenAfterLanguageChange = true;
        if (Engine.Scenes.Active is { } scene) Engine.Scenes.Load(scene.BuildIndex);
    }

    /// <summary>Bound to the "Mute in background" box: flips the setting and stores it.</summary>
    public void ToggleMuteInBackground()
    {
        Desktop.StoreMuteInBackground(!Desktop.MuteInBackground);
        OfferLinks.PlaySound(SoundManager.Swoosh);
        RefreshDesktopChoices();
    }

    private void RefreshDesktopChoices()
    {
        var languages = Languages.All;
        for (var i = 0; i < languageButtons.Length && i < languages.Count; i++)
        {
            if (languageButtons[i]?.GetComponent<Image>() is not { } face) continue;
            face.Color = languages[i].Code == GameManager.lang ? chosenLanguageColor : otherLanguageColor;
        }
        backgroundMuteTick?.SetActive(Desktop.MuteInBackground);
    }

    private void ApplySliders()
    {
        if (Sound is not { } sound) return;
        if (sliderSound != null)
        {
            SetVolume(sound._audioSource, sliderSound.Value);
            SetVolume(sound._audioSourceLoop, sliderSound.Value);
        }
        if (sliderMusic != null) SetVolume(sound._audioSourceMusic, sliderMusic.Value < MusicFloor ? 0f : sliderMusic.Value);
        RefreshIcons();
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source != null) source.Volume = volume;
    }

    /// <summary>A group shows the muted icon when it is muted or its slider is down to silence.</summary>
    private void RefreshIcons()
    {
        var soundSilent = SoundManager.muteSound || sliderSound is { Value: <= 0f };
        var musicSilent = SoundManager.muteMusic || sliderMusic is { Value: < MusicFloor };
        if (soundImage != null) soundImage.Sprite = soundSprite[soundSilent ? 0 : 1];
        if (musicImage != null) musicImage.Sprite = musicSprite[musicSilent ? 0 : 1];
    }

    // The panel grows in from a dot when shown, like the game's other panels.
    private void PopIn()
    {
        if (Panel is not { ActiveSelf: true }) return;
        PanelPopIn.Grow(Panel);
    }
}
