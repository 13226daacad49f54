/*
 * Builds the settings window and wires its controls to a SettingsScript, which holds the
 * behaviour. Build first creates the widgets through the small helpers, each of which returns just
 * the parts the script needs, then adds the script, hands it those parts, and only then attaches
 * the listeners, since they call into it. The last step connects the header's settings button, so
 * the header has to be on the canvas before Build runs. Positions inside the window are measured
 * from its own left and top edges, which makes 450 the middle of its 900 width.
 */
using Skyrise.Game.Translation;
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
/// rows ("MuteSoundButton", "SliderSound", "MuteMusicButton", "SliderMusic"), a button per language
/// ("LanguageButtonEn", "LanguageButtonRu", ...), the "MuteInBackgroundButton" box, the "VersionText" and
/// "CloseButton". The header's "SettingsButton" opens it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string Name = "SettingsScript";

    public static SettingsScript Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(Name, street.Canvas);

        var panel = ui.Shade(root, Palette.Shade, "Panel"); // the street does not take taps under the open panel
        var window = ui.Panel("Window", panel.GameObject, new Vector2(540, 1200), new Vector2(900, 1140)).GameObject;

        ui.TitleRibbon(window, 900, Texts.Get("settings.title"), 64, titleWidth: 640);
        var close = ui.RibbonCloseButton(window, 900);

        ui.Label("SoundCaption", window, new Vector2(450, 200), new Vector2(800, 70), Texts.Get("settings.sound"), 48).Color = Palette.TextDim;
        // The helper returns the button, which is wired below, and its icon, which the script
        // receives to show the on or off picture.
        var (muteSound, soundIcon) = MuteButton(ui, window, "MuteSoundButton", new Vector2(130, 300));
        // The sliders stand clear of the mute buttons, so a knob at zero does not touch its button.
        var sliderSound = VolumeSlider(ui, window, "SliderSound", new Vector2(548, 300));

        ui.Label("MusicCaption", window, new Vector2(450, 430), new Vector2(800, 70), Texts.Get("settings.music"), 48).Color = Palette.TextDim;
        var (muteMusic, musicIcon) = MuteButton(ui, window, "MuteMusicButton", new Vector2(130, 530));
        var sliderMusic = VolumeSlider(ui, window, "SliderMusic", new Vector2(548, 530));

        ui.Label("LanguageCaption", window, new Vector2(450, 660), new Vector2(800, 70), Texts.Get("settings.language"), 48).Color = Palette.TextDim;
        // The array follows the order of Languages.All, and the listener loop below depends on
        // that.
        var languageButtons = LanguageButtons(ui, window, 760);
        var (backgroundMute, tick) = MuteInBackgroundBox(ui, window, 900);
        var version = ui.Label("VersionText", window, new Vector2(450, 1060), new Vector2(800, 60), "", 40);
        version.Color = Palette.TextDim;

        // Added after its children, so their own first-frame work runs before the panel hides them.
        var settings = root.AddComponent<SettingsScript>();
        settings.Panel = panel.GameObject;
        settings.sliderSound = sliderSound;
        settings.sliderMusic = sliderMusic;
        settings.soundImage = soundIcon;
        settings.musicImage = musicIcon;
        // Off comes first and on second, in both arrays, so index 0 is the muted picture.
        settings.soundSprite = [HeaderArt.SoundOff, HeaderArt.SoundOn];
        settings.musicSprite = [HeaderArt.MusicOff, HeaderArt.MusicOn];
        settings.languageButtons = languageButtons;
        settings.chosenLanguageColor = Palette.ButtonGreen;
        settings.otherLanguageColor = Palette.ButtonBlue;
        settings.backgroundMuteButton = backgroundMute;
        settings.backgroundMuteTick = tick;
        settings.versionText = version;

        // The close button was made earlier, but its listener has to wait until the script exists.
        close.OnClick.AddListener(settings.ClosePanel);
        // The argument names the channel: 0 for the effects, 1 for the music.
        muteSound.OnClick.AddListener(() => settings.MuteSound(0));
        muteMusic.OnClick.AddListener(() => settings.MuteSound(1));
        // The new value is dropped and both sliders call the same method, so OnChange is not told
        // which slider moved or where to.
        sliderSound.OnValueChanged.AddListener(_ => settings.OnChange());
        sliderMusic.OnValueChanged.AddListener(_ => settings.OnChange());
        for (var i = 0; i < languageButtons.Length; i++)
        {
            // A copy made anew in each pass, so each listener keeps its own language code. A
            // listener that used i itself would see its final value, one past the end of the list.
            var code = Languages.All[i].Code;
            languageButtons[i].OnClick.AddListener(() => settings.ChooseLanguage(code));
        }
        backgroundMute.OnClick.AddListener(settings.ToggleMuteInBackground);

        // The button is looked up by its path on the canvas. If the header or the button is not
        // there, or it has no Button, nothing is wired and no error is raised, so a renamed object
        // shows up only as a button that does nothing.
        if (street.Canvas.FindChild(HeaderBuilder.Name + "/TopBar/SettingsButton")?.GetComponent<Button>() is { } open)
            open.OnClick.AddListener(settings.OpenPanel);
        return settings;
    }

    /// <summary>One button a language, side by side across the window, each with the language's own name.</summary>
    private static Button[] LanguageButtons(UiFactory ui, GameObject window, float y)
    {
        // Shares a strip of 800 among the languages with gaps of 30. Two languages get (800 - 30)
        // / 2 = 385 each, with centres at 242.5 and 657.5; each further language makes all the
        // buttons narrower while the font size stays at 48.
        var languages = Languages.All;
        const float across = 800f, gap = 30f;
        var width = (across - gap * (languages.Count - 1)) / languages.Count;
        var buttons = new Button[languages.Count];
        for (var i = 0; i < languages.Count; i++)
        {
            var code = languages[i].Code;
            // Only the first letter is raised, so "en" gives "LanguageButtonEn". The invariant
            // form keeps object names the same whatever the device's culture; an empty code would
            // throw.
            var name = "LanguageButton" + char.ToUpperInvariant(code[0]) + code[1..];
            // The 50 is the margin that centres the strip of 800 in the window of 900.
            var x = 50 + width / 2 + i * (width + gap);
            buttons[i] = ui.Button(name, window, new Vector2(x, y), new Vector2(width, 110), languages[i].Name, Palette.ButtonBlue, fontSize: 48);
        }
        return buttons;
    }

    /// <summary>The whole row is the button: a box that shows the tick while the setting is on, and its label.</summary>
    private static (Button Button, GameObject Tick) MuteInBackgroundBox(UiFactory ui, GameObject window, float y)
    {
        var row = ui.Rect("MuteInBackgroundButton", window, new Vector2(450, y), new Vector2(800, 110));
        // The row is a bare rectangle without a picture, so it must be told to take taps; this
        // makes the label as tappable as the box.
        row.RequireComponent<UIRect>().RaycastTarget = true;
        var button = row.AddComponent<Button>();
        var box = ui.Edged("Box", row, new Vector2(55, 55), new Vector2(96, 96), Palette.PanelEdge, Palette.BarBack, 18, border: 6);
        // A child of the box, centred in its 96 by 96, and returned as an object so that it can be
        // shown or hidden without touching the box.
        var tick = ui.Image("Tick", box.GameObject, new Vector2(48, 48), new Vector2(84, 84), HeaderArt.Tick, Color.White);
        ui.Label("Text", row, new Vector2(470, 55), new Vector2(660, 100), Texts.Get("settings.muteInBackground"), 48,
            align: HorizontalAlignment.Left);
        return (button, tick.GameObject);
    }

    /// <summary>
    /// Makes a mute button from an image and an added Button. The icon has no sprite yet; it
    /// depends on whether the channel is muted, which is the script's to know.
    /// </summary>
    private static (Button Button, Image Icon) MuteButton(UiFactory ui, GameObject window, string name, Vector2 at)
    {
        var face = ui.Image(name, window, at, new Vector2(140, 130), SpriteLibrary.ButtonFace, Palette.ButtonBlue);
        face.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        // The icon sits at 60, a little above the middle of the 130 high face.
        var icon = ui.Image("Icon", face.GameObject, new Vector2(70, 60), new Vector2(96, 96), null, Color.White);
        return (button, icon);
    }

    /// <summary>A volume slider: dark track, gold fill and a round knob that follows the value.</summary>
    private static Slider VolumeSlider(UiFactory ui, GameObject window, string name, Vector2 at)
    {
        // Around a centre of 548 the track runs from 258 to 838. A knob centred on its left end
        // reaches back to 216, while the mute button ends at 200, so a wider track or knob soon
        // closes that gap of 16.
        var size = new Vector2(580, 56);
        var track = ui.Image(name, window, at, size, null, Palette.BarBack);
        track.CornerRadius = size.Y / 2;
        // The Slider is added to the track object below, so the track is what has to take the
        // touches.
        track.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var fill = ui.Image("Fill", track.GameObject, Vector2.Zero, Vector2.Zero, null, Palette.Gold);
        // The fill is inset by 6 on each side, so its radius is 6 less than the track's, 22
        // against 28, and the two curves stay parallel.
        fill.CornerRadius = size.Y / 2 - 6;
        var fillRect = fill.GameObject.RequireComponent<UIRect>();
        fillRect.Stretch(6, 6, 6, 6);
        // Anchored to the middle of the track's left end; a radius of half its 84 width makes it a
        // circle.
        var knob = ui.Image("Handle", track.GameObject, Vector2.Zero, new Vector2(84, 84), null, Palette.Text, anchor: new Vector2(0f, 0.5f));
        knob.CornerRadius = 42;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = knob.GameObject.RequireComponent<UIRect>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        // Set after the range, so that 1 is a valid value, and without raising OnValueChanged.
        slider.SetValueWithoutNotify(1f);
        return slider;
    }
}
