using Skyrise.Engine.Audio;
using Skyrise.Engine.Objects;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// Plays the sound effects and the music on three sources: one for effects (one-shots that overlap),
/// one for the looping effect and one for the music. Lives in the start scene and survives every scene
/// change, so the player's mute and volume choices hold everywhere.
/// </summary>
public sealed class SoundManager : Component
{
    public const int Appoint = 0;
    public const int OpenChest = 1;
    public const int Move = 2;
    public const int Swoosh = 3;
    public const int CoinDrop = 5;
    public const int MonsterSwoosh = 6;
    public const int Upgrade = 7;

    public AudioSource? _audioSource;
    public AudioSource? _audioSourceLoop;
    public AudioSource? _audioSourceMusic;

    public AudioClip? appoint;
    public AudioClip? openChest;
    public AudioClip? move;
    public AudioClip? upgrade;
    public AudioClip? coinDrop;
    public AudioClip[] swoosh = [];
    public AudioClip[] monstrSwoosh = [];
    public AudioClip[] music = [];
    public AudioClip[] musicBattle = [];

    public static SoundManager? _internal;
    public static bool muteSound;
    public static bool muteMusic;

    /// <summary>Seconds of game time the current music clip has played.</summary>
    public static float curLengthMusic;

    internal static void ResetStatics()
    {
        _internal = null;
        muteSound = false;
        muteMusic = false;
        curLengthMusic = 0f;
    }

    protected override void OnCreated()
    {
        _internal = this;
        Engine.Scenes.KeepAcrossScenes(GameObject);
        muteMusic = GameGPS.GetBool(ProfileKeys.MuteMusic, muteMusic);
        muteSound = GameGPS.GetBool(ProfileKeys.MuteSound, muteSound);
        if (_audioSource != null) _audioSource.Volume = GameGPS.GetFloat(ProfileKeys.AudioSourceVolume, 1f);
        if (_audioSourceLoop != null) _audioSourceLoop.Volume = GameGPS.GetFloat(ProfileKeys.AudioSourceLoop, 1f);
        if (_audioSourceMusic != null) _audioSourceMusic.Volume = GameGPS.GetFloat(ProfileKeys.AudioSourceMusic, 1f);
        ApplyMutes();
    }

    // Clips are made on first use; with a sound device they are made here, behind the loading bar,
    // rather than as a stall the first time each one plays.
    protected override void OnFirstFrame()
    {
        if (!Engine.Audio.Output.IsAvailable) return;
        AudioClip?[] singles = [appoint, openChest, move, upgrade, coinDrop];
        foreach (var clip in singles.Concat(swoosh).Concat(monstrSwoosh).Concat(music).Concat(musicBattle))
            _ = clip?.Samples;
    }

    // "Mute in background": the whole mix falls silent while the window has no focus, and comes back with it.
    protected override void OnFocusChanged(bool hasFocus) =>
        Engine.Audio.MasterVolume = hasFocus || !SettingsScript.Desktop.MuteInBackground ? 1f : 0f;

    /// <summary>Puts the mute flags on the sources: music on its own, effects on both effect sources.</summary>
    public void ApplyMutes()
    {
        if (_audioSourceMusic != null) _audioSourceMusic.Mute = muteMusic;
        if (_audioSource != null) _audioSource.Mute = muteSound;
        if (_audioSourceLoop != null) _audioSourceLoop.Mute = muteSound;
    }

    protected override void OnFrame()
    {
        if (_audioSourceMusic?.Clip is not { } clip) return;
        curLengthMusic += Engine.Time.DeltaTime;
        if (curLengthMusic >= clip.Length) PlayMusic();
    }

    // ---- effects ---------------------------------------------------------

    public static void _PlaySound(int id) => _internal?.PlaySound(id);

    public static void _StopSound(int id) => _internal?.StopSound(id);

    /// <summary>Plays a clip of the game's own answers (a refusal, a fanfare) on the effects source, under its volume and mute.</summary>
    public static void _PlayClip(AudioClip? clip) => _internal?._audioSource?.PlayOneShot(clip);

    /// <summary>Plays effect <paramref name="id"/> (see the constants); any other id plays nothing.</summary>
    public void PlaySound(int id)
    {
        switch (id)
        {
            case Appoint: _audioSource?.PlayOneShot(appoint); break;
            case OpenChest: _audioSource?.PlayOneShot(openChest); break;
            case Move:
                if (_audioSourceLoop == null) break;
                _audioSourceLoop.Clip = move;
                _audioSourceLoop.Play();
                break;
            case Swoosh: _audioSource?.PlayOneShot(Pick(swoosh)); break;
            case CoinDrop: _audioSource?.PlayOneShot(coinDrop); break;
            case MonsterSwoosh: _audioSource?.PlayOneShot(Pick(monstrSwoosh)); break;
            case Upgrade: _audioSource?.PlayOneShot(upgrade); break;
        }
    }

    public void StopSound(int id)
    {
        if (id == Move) _audioSourceLoop?.Stop();
    }

    // ---- music ------------------------------------------------------------

    /// <summary>Starts a street track, drawn at random.</summary>
    public static void PlayMusic() => _internal?.StartMusic(_internal.music);

    /// <summary>Starts a battle track, drawn at random; a street track follows when it ends.</summary>
    public static void PlayMusicBattle() => _internal?.StartMusic(_internal.musicBattle);

    private void StartMusic(AudioClip[] tracks)
    {
        curLengthMusic = 0f;
        if (_audioSourceMusic == null) return;
        _audioSourceMusic.Clip = Pick(tracks);
        _audioSourceMusic.Play();
    }

    private AudioClip? Pick(AudioClip[] clips) => clips.Length == 0 ? null : clips[Engine.Random.Range(0, clips.Length)];
}
