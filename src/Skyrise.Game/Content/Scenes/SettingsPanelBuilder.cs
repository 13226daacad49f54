using Skyrise.Game.Languages;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The settings panel "SettingsScript": a shade and a window ("Panel/Window") with the effects and music
/// rows ("MuteSoundButton", "SliderSound", "MuteMusicButton", "SliderMusic") and "CloseButton". The
/// header's "SettingsButton" opens it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string Name = "SettingsScript";

    public static SettingsScript Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(Name, street.Canvas);

        var panel = ui.Shade(root, Palette.Shade, "Panel"); // the street does not take taps under the open panel
        var window = ui.Panel("Window", panel.GameObject, new Vector2(540, 1150), new Vector2(900, 700)).GameObject;

        ui.TitleRibbon(window, 900, Texts.Get("settings.title"), 64, titleWidth: 640);
        var close = ui.RibbonCloseButton(window, 900);

        ui.Label("SoundCaption", window, new Vector2(450, 200), new Vector2(800, 70), Texts.Get("settings.sound"), 48).Color = Palette.TextDim;
        var (muteSound, soundIcon) = MuteButton(ui, window, "MuteSoundButton", new Vector2(130, 300));
        var sliderSound = VolumeSlider(ui, window, "SliderSound", new Vector2(530, 300));

        ui.Label("MusicCaption", window, new Vector2(450, 430), new Vector2(800, 70), Texts.Get("settings.music"), 48).Color = Palette.TextDim;
        var (muteMusic, musicIcon) = MuteButton(ui, window, "MuteMusicButton", new Vector2(130, 530));
        var sliderMusic = VolumeSlider(ui, window, "SliderMusic", new Vector2(530, 530));

        // Added after its children, so their own first-frame work runs before the panel hides them.
        var settings = root.AddComponent<SettingsScript>();
        settings.Panel = panel.GameObject;
        settings.sliderSound = sliderSound;
        settings.sliderMusic = sliderMusic;
        settings.soundImage = soundIcon;
        settings.musicImage = musicIcon;
        settings.soundSprite = [HeaderArt.SoundOff, HeaderArt.SoundOn];
        settings.musicSprite = [HeaderArt.MusicOff, HeaderArt.MusicOn];

        close.OnClick.AddListener(settings.ClosePanel);
        muteSound.OnClick.AddListener(() => settings.MuteSound(0));
        muteMusic.OnClick.AddListener(() => settings.MuteSound(1));
        sliderSound.OnValueChanged.AddListener(_ => settings.OnChange());
        sliderMusic.OnValueChanged.AddListener(_ => settings.OnChange());

        if (street.Canvas.FindChild(HeaderBuilder.Name + "/TopBar/SettingsButton")?.GetComponent<Button>() is { } open)
            open.OnClick.AddListener(settings.OpenPanel);
        return settings;
    }

    private static (Button Button, Image Icon) MuteButton(UiFactory ui, GameObject window, string name, Vector2 at)
    {
        var face = ui.Image(name, window, at, new Vector2(140, 130), SpriteLibrary.ButtonFace, Palette.ButtonBlue);
        face.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        var icon = ui.Image("Icon", face.GameObject, new Vector2(70, 60), new Vector2(96, 96), null, Color.White);
        return (button, icon);
    }

    /// <summary>A volume slider: dark track, gold fill and a round knob that follows the value.</summary>
    private static Slider VolumeSlider(UiFactory ui, GameObject window, string name, Vector2 at)
    {
        var size = new Vector2(580, 56);
        var track = ui.Image(name, window, at, size, null, Palette.BarBack);
        track.CornerRadius = size.Y / 2;
        track.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var fill = ui.Image("Fill", track.GameObject, Vector2.Zero, Vector2.Zero, null, Palette.Gold);
        fill.CornerRadius = size.Y / 2 - 6;
        var fillRect = fill.GameObject.RequireComponent<UIRect>();
        fillRect.Stretch(6, 6, 6, 6);
        var knob = ui.Image("Handle", track.GameObject, Vector2.Zero, new Vector2(84, 84), null, Palette.Text, anchor: new Vector2(0f, 0.5f));
        knob.CornerRadius = 42;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = knob.GameObject.RequireComponent<UIRect>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.SetValueWithoutNotify(1f);
        return slider;
    }
}
