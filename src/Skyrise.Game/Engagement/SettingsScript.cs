using Skyrise.Engine.Audio;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The settings panel: effects and music volume sliders and two mute buttons. The choices go to the
/// sound manager's sources at once and into the profile.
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

    /// <summary>The panel is open; the street camera holds still meanwhile.</summary>
    public static bool isOpen;

    internal static void ResetStatics() => isOpen = false;

    private static SoundManager? Sound => SoundManager._internal;

    protected override void OnFirstFrame()
    {
        if (Sound is { } sound)
        {
            sliderSound?.SetValueWithoutNotify(sound._audioSource?.Volume ?? 1f);
            sliderMusic?.SetValueWithoutNotify(sound._audioSourceMusic?.Volume ?? 1f);
        }
        RefreshIcons();
        if (Panel != null)
        {
            PanelPopIn.Shrink(Panel);
            Panel.SetActive(false);
        }
        isOpen = false;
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

    private void ApplySliders()
    {
        if (Sound is not { } sound) return;
        if (sliderSound != null)
        {
            SetVolume(sound._audioSource, sliderSound.Value);
            SetVolume(sound._audioSourceLoop, sliderSound.Value);
        }
        if (sliderMusic != null) SetVolume(sound._audioSourceMusic, sliderMusic.Value < MusicFloor ? 0f : sliderMusic.Value);
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source != null) source.Volume = volume;
    }

    private void RefreshIcons()
    {
        if (soundImage != null) soundImage.Sprite = soundSprite[SoundManager.muteSound ? 0 : 1];
        if (musicImage != null) musicImage.Sprite = musicSprite[SoundManager.muteMusic ? 0 : 1];
    }

    // The panel grows in from a dot when shown, like the game's other panels.
    private void PopIn()
    {
        if (Panel is not { ActiveSelf: true }) return;
        PanelPopIn.Grow(Panel);
    }
}
