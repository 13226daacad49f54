/*
 * Works the settings panel and the sound manager on a booted host, and checks what arrives at the
 * audio sources, the stored profile, the desktop settings and the visible texts. Boot builds a
 * host with just the parts a test asks for: a recording audio output, a folder on disk, desktop
 * settings or a language. Tests that use the panel open it from the header and run about twenty
 * frames before pressing inside it, because it grows in. SoundManager._internal belongs to the
 * latest boot, so a test that boots twice has to fetch it again.
 */
using System.Numerics;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Engagement;

[Collection(GameStaticsCollection.Name)]
public sealed class SettingsAndSoundTests : IDisposable
{
    private const string Window = "Canvas/SettingsScript/Panel/Window/";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder.
    /// The path is just a name until a test creates the directory.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "skyrise-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Several tests never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>Remembers every sound started on it.</summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        /// <summary>
        /// Entries stand in the order the sounds were started, so Played[^1] is the latest. The
        /// volume is the one given at the start; later SetVolume calls leave no trace here.
        /// </summary>
        public readonly List<(string Clip, float Volume, bool Loop)> Played = new();
        private int next;
        public bool IsAvailable => true;
        public int Play(AudioClip clip, float volume, bool loop)
        {
            Played.Add((clip.Name, volume, loop));
            // Voice numbers count up from 1, so 0 is never handed out and no two sounds share a
            // voice.
            return ++next;
        }
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void Update() { }
    }

    /// <summary>
    /// With the defaults nothing is written to dataDir and no sound is recorded. Two boots with
    /// onDisk set share the same folder, which is how a test plays a "next run".
    /// </summary>
    private GameHost Boot(IAudioOutput? output = null, bool onDisk = false, IDesktopSettings? desktop = null, string language = "en")
    {
        var host = new GameHost(new GameHostOptions
        {
            Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true, AudioOutput = output,
            DataDirectory = onDisk ? dataDir : null, Desktop = desktop, Language = language,
        }).Boot();
        // Any scene from 2 to 6 ends the wait, so callers must not count on a particular one.
        // While no scene is active the index is null and the pattern does not match.
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(2);
        return host;
    }

    /// <summary>Presses the slider at a fraction of its width, as a player would.</summary>
    private static void SetSlider(GameHost host, string name, float fraction)
    {
        // The point is worked out from the slider's present place on the screen, so the panel must
        // have finished growing. A slider starting at x 100 and 400 wide, pressed at 0.25, is hit
        // at x 200.
        var rect = host.Engine.Require(name).RequireComponent<UIRect>().ScreenRect;
        var at = new Vector2(rect.Left + rect.Width * fraction, rect.Top + rect.Height / 2);
        host.Press(at.X, at.Y);
        host.Release(at.X, at.Y);
    }

    [Fact]
    public void Volumes_and_mutes_set_on_the_panel_reach_the_sources_and_come_back_in_the_next_run()
    {
        Directory.CreateDirectory(dataDir);
        var host = Boot(onDisk: true);
        var sound = SoundManager._internal!;
        host.Click("Canvas/HeaderUI/TopBar/SettingsButton");
        Assert.True(SettingsScript.isOpen);
        host.Frames(20); // grown in

        SetSlider(host, "SliderSound", 0.25f);
        SetSlider(host, "SliderMusic", 0.05f);
        // Compared to two decimals, because the value comes from a pressed position and need not
        // be exactly a quarter.
        Assert.Equal(0.25f, sound._audioSource!.Volume, 2);
        Assert.Equal(0.25f, sound._audioSourceLoop!.Volume, 2); // the loop follows the effects slider
        Assert.Equal(0f, sound._audioSourceMusic!.Volume); // too quiet to keep
        // The fallback given here is 1, so reading 0 proves that the silenced music was really
        // stored and is not just absent.
        Assert.Equal(0f, GameGPS.GetFloat(ProfileKeys.AudioSourceMusic, 1f));
        Assert.Equal(0.25f, GameGPS.GetFloat(ProfileKeys.AudioSourceVolume, 1f), 2);

        host.Click(Window + "MuteSoundButton");
        Assert.True(sound._audioSource.Mute);
        Assert.True(sound._audioSourceLoop.Mute);
        Assert.False(sound._audioSourceMusic.Mute);
        Assert.Equal(0.25f, sound._audioSource.Volume, 2); // muting keeps the volume
        host.Click(Window + "MuteMusicButton");
        Assert.True(sound._audioSourceMusic.Mute);
        host.Click(Window + "CloseButton");
        Assert.False(SettingsScript.isOpen);

        // The second host starts from what the first one left in the folder; nothing else is
        // handed over.
        var next = Boot(onDisk: true);
        var again = SoundManager._internal!;
        // Makes sure the checks below look at the new run's sources and not at those still held
        // from the first.
        Assert.NotSame(sound, again);
        Assert.Equal(0.25f, again._audioSource!.Volume, 2);
        Assert.Equal(0f, again._audioSourceMusic!.Volume);
        Assert.True(again._audioSource.Mute && again._audioSourceLoop!.Mute && again._audioSourceMusic.Mute);
        next.Click("Canvas/HeaderUI/TopBar/SettingsButton");
        next.Frames(20);
        Assert.Equal(0.25f, next.Engine.Require("SliderSound").RequireComponent<Slider>().Value, 2);

        // Unmuting brings the effects back at the volume they had.
        next.Click(Window + "MuteSoundButton");
        Assert.False(again._audioSource.Mute);
        Assert.Equal(0.25f, again._audioSource.Volume, 2);
    }

    /// <summary>
    /// A null clip marks an id that must start no sound at all. Id 2 is the one case expected to
    /// loop.
    /// </summary>
    [Theory]
    [InlineData(0, "appoint", false)]
    [InlineData(1, "openChest", false)]
    [InlineData(2, "move", true)]
    [InlineData(3, "swoosh", false)]
    [InlineData(4, null, false)]
    [InlineData(5, "coinDrop", false)]
    [InlineData(6, "monstrSwoosh", false)]
    [InlineData(7, "upgrade", false)]
    [InlineData(8, null, false)]
    public void Each_effect_id_plays_its_clip_at_the_effects_volume_and_a_muted_effect_plays_silently(int id, string? clip, bool loop)
    {
        var output = new RecordingOutput();
        Boot(output);
        var sound = SoundManager._internal!;
        // Both the plain and the looping source get the same volume, so the check holds whichever
        // of them plays the id.
        sound._audioSource!.Volume = 0.5f;
        sound._audioSourceLoop!.Volume = 0.5f;
        // Booting starts sounds of its own, the street's music among them; they are dropped so
        // that Assert.Single sees just the effect.
        output.Played.Clear();

        SoundManager._PlaySound(id);
        if (clip == null)
        {
            Assert.Empty(output.Played);
            return;
        }
        var played = Assert.Single(output.Played);
        Assert.StartsWith(clip, played.Clip);
        Assert.Equal(0.5f, played.Volume, 3);
        Assert.Equal(loop, played.Loop);

        sound._audioSource.Mute = sound._audioSourceLoop.Mute = true;
        SoundManager._PlaySound(id);
        // A muted effect is still started, at volume 0. Had it been skipped, the last entry would
        // be the earlier one at 0.5 and this would fail.
        Assert.Equal(0f, output.Played[^1].Volume);
    }

    [Fact]
    public void A_battle_track_is_followed_by_a_street_track_when_it_has_played_its_length()
    {
        var output = new RecordingOutput();
        var host = Boot(output);
        var music = SoundManager._internal!._audioSourceMusic!;
        Assert.StartsWith("streetTheme", music.Clip!.Name); // the street started its music

        SoundManager.PlayMusicBattle();
        var battle = music.Clip!;
        Assert.StartsWith("battleTheme", battle.Name);
        // The counter of time played starts again with the new track, and the change of track
        // depends on it.
        Assert.Equal(0f, SoundManager.curLengthMusic);
        // Stops half a second short of the end, then goes half a second past it. For a 60 second
        // track the checks fall at 59.5 and 60.5, so the street track has played for about half a
        // second and its counter is below 1.
        host.Wait(battle.Length - 0.5);
        Assert.Same(battle, music.Clip);
        host.Wait(1.0);
        Assert.StartsWith("streetTheme", music.Clip!.Name);
        Assert.True(SoundManager.curLengthMusic < 1f);
    }

    /// <summary>
    /// The search starts at the canvas object, so the leading "Canvas/" is cut off first:
    /// "Canvas/A/B" is looked up as "A/B".
    /// </summary>
    private static string Text(GameHost host, string path) =>
        host.Engine.Require("Canvas").FindChild(path["Canvas/".Length..])!.RequireComponent<Label>().Text;

    [Fact]
    public void A_language_chosen_on_the_panel_applies_at_once_is_stored_and_the_panel_stays_open_in_it()
    {
        var desktop = new MemoryDesktopSettings("1.2.3");
        var host = Boot(desktop: desktop);
        host.Click("Canvas/HeaderUI/TopBar/SettingsButton");
        host.Frames(20);
        Assert.Equal("Settings", Text(host, "Canvas/SettingsScript/Panel/Window/TitleRibbon/Title"));
        Assert.Equal("Version 1.2.3", Text(host, Window + "VersionText"));
        // Scene and coins are noted before the switch, to show afterwards that changing the
        // language neither moves the player nor touches the money.
        var street = host.Engine.Scenes.Active!.BuildIndex;
        var coins = Currency.Coins;

        host.Click(Window + "LanguageButtonRu");
        host.Frames(20);

        Assert.Equal("ru", GameManager.lang);
        Assert.Equal("ru", desktop.Language);
        Assert.Equal(street, host.Engine.Scenes.Active!.BuildIndex);
        Assert.Equal(coins, Currency.Coins, 0);
        Assert.True(SettingsScript.isOpen); // built again in Russian, with the panel where the player was
        Assert.Equal("Настройки", Text(host, "Canvas/SettingsScript/Panel/Window/TitleRibbon/Title"));
        Assert.Equal("Версия 1.2.3", Text(host, Window + "VersionText"));
        // A header text outside the panel, which shows that the whole interface changed language
        // and not just the window the button is on.
        Assert.Equal("Магазин", Text(host, "Canvas/HeaderUI/NavBar/ShopButton/Text"));

        host.Click(Window + "LanguageButtonEn");
        host.Frames(20);
        Assert.Equal("en", desktop.Language);
        Assert.Equal("Settings", Text(host, "Canvas/SettingsScript/Panel/Window/TitleRibbon/Title"));
    }

    [Fact]
    public void The_language_on_disk_is_the_one_the_next_start_speaks()
    {
        Directory.CreateDirectory(dataDir);
        // One writer collects complaints from both the saving and the loading side, so its being
        // empty at the end speaks for the two together.
        var error = new StringWriter();
        var host = Boot(desktop: new Skyrise.DesktopSettingsFile(dataDir, true, error));
        host.Click("Canvas/HeaderUI/TopBar/SettingsButton");
        host.Frames(20);
        host.Click(Window + "LanguageButtonRu");
        host.Frames(20);
        host.Click(Window + "MuteInBackgroundButton");

        // Read back from the folder by the launch loader and not from the object that saved, so
        // the choice must really be on disk and in a form the loader understands.
        var settings = Skyrise.LaunchSettings.Load(dataDir, error);
        Assert.Equal("ru", settings.Language);
        Assert.False(settings.MuteInBackground);
        Assert.Equal("", error.ToString());
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Music_and_effects_fall_silent_in_the_background_only_with_the_setting_on(bool muteInBackground, float backgroundVolume)
    {
        var output = new RecordingOutput();
        var host = Boot(output, desktop: new MemoryDesktopSettings(muteInBackground: muteInBackground));
        host.Engine.NotifyFocus(false);
        host.Frames(1);
        // A sound started after focus is lost must take the background volume too; silencing those
        // already playing would not be enough.
        SoundManager._PlaySound(SoundManager.CoinDrop);
        Assert.Equal(backgroundVolume, output.Played[^1].Volume, 3);
        Assert.True(GameManager.isPaused); // what focus loss did before still happens

        host.Engine.NotifyFocus(true);
        // No frame runs between the return of focus and this sound, so full volume has to be back
        // at once.
        SoundManager._PlaySound(SoundManager.CoinDrop);
        Assert.Equal(1f, output.Played[^1].Volume, 3);
    }

    [Fact]
    public void The_background_box_ticks_and_unticks_and_a_slider_at_zero_shows_the_muted_icon()
    {
        var desktop = new MemoryDesktopSettings();
        var host = Boot(desktop: desktop);
        host.Click("Canvas/HeaderUI/TopBar/SettingsButton");
        host.Frames(20);
        // The tick is found once and kept: the box switches this same object on and off.
        var tick = host.Engine.Require("MuteInBackgroundButton").FindChild("Box/Tick")!;
        Assert.True(tick.ActiveSelf);
        host.Click(Window + "MuteInBackgroundButton");
        Assert.False(desktop.MuteInBackground);
        Assert.False(tick.ActiveSelf);

        var musicIcon = host.Engine.Require("MuteMusicButton").FindChild("Icon")!.RequireComponent<Image>();
        var soundIcon = host.Engine.Require("MuteSoundButton").FindChild("Icon")!.RequireComponent<Image>();
        Assert.Equal("icon-music-on", musicIcon.Sprite!.Name);
        // No mute button is pressed in this part. The slider's value alone has to change the icon,
        // and raising it to 0.8 brings the music icon back.
        SetSlider(host, "SliderMusic", 0f);
        Assert.Equal("icon-music-off", musicIcon.Sprite!.Name);
        SetSlider(host, "SliderSound", 0f);
        Assert.Equal("icon-sound-off", soundIcon.Sprite!.Name);
        SetSlider(host, "SliderMusic", 0.8f);
        Assert.Equal("icon-music-on", musicIcon.Sprite!.Name);
    }

    /// <summary>
    /// Every label in the dump becomes one "path=text" string. Ordinal sorting makes two hosts
    /// comparable whatever order they list their labels in, and keeps the result independent of the
    /// machine's culture.
    /// </summary>
    private static List<string> VisibleTexts(GameHost host) =>
        host.DumpState()["labels"]!.AsArray().Select(l => $"{l!["path"]}={l["text"]}").Order(StringComparer.Ordinal).ToList();

    [Theory]
    [InlineData("en", "ru")]
    [InlineData("ru", "en")]
    public void A_street_switched_to_a_language_shows_every_text_as_a_game_started_in_it(string from, string to)
    {
        var started = Boot(language: to);
        started.Click("Canvas/HeaderUI/TopBar/SettingsButton");
        started.Frames(30);
        // Taken before the second boot, because the game's statics then pass to the new host.
        var expected = VisibleTexts(started);

        var switched = Boot(language: from);
        switched.Click("Canvas/HeaderUI/TopBar/SettingsButton");
        switched.Frames(20);
        // Builds the button's name from the language code: "ru" gives "LanguageButtonRu".
        switched.Click(Window + "LanguageButton" + char.ToUpperInvariant(to[0]) + to[1..]);
        switched.Frames(30);

        Assert.Equal(expected, VisibleTexts(switched));
    }
}
