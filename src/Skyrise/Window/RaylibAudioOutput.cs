using Raylib_cs;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Platform;

namespace Skyrise.Window;

/// <summary>
/// Plays clips on raylib's audio device. Without a device (a server, Xvfb, audio switched off) every
/// call does nothing: raylib crashes natively on some calls with an invalid sound, so each entry point
/// checks the device and the sound first. One-shots rotate a few aliases of one sound so they can
/// overlap; loops stream as music, which repeats without a gap.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly ILog log;
    private readonly Dictionary<AudioClip, OneShotSounds?> oneShots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (OneShotSounds Sounds, int Slot)> oneShotVoices = new();
    private readonly Dictionary<AudioClip, NativeWav?> loopData = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Music> loops = new();
    private bool deviceOpened;
    private int nextVoice;

    public RaylibAudioOutput(ILog log) => this.log = log;

    public bool IsAvailable => deviceOpened && Raylib.IsAudioDeviceReady();

    /// <summary>Opens the default device; a machine without one only logs it.</summary>
    public void Open()
    {
        if (deviceOpened) return;
        AlsaErrors.Silence();
        // raylib's own account of a failed device is several lines; the one warning below says it.
        RaylibLog.WarningsAsInfo = true;
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            RaylibLog.WarningsAsInfo = false;
        }
        deviceOpened = true;
        if (!Raylib.IsAudioDeviceReady()) log.Warning("No sound device; the game runs silent.");
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++nextVoice;
        if (!IsAvailable) return voice;
        volume = Math.Clamp(volume, 0f, 1f);
        if (loop) StartLoop(clip, volume, voice);
        else StartOneShot(clip, volume, voice);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!IsAvailable) return;
        if (loops.Remove(voice, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            return;
        }
        if (oneShotVoices.Remove(voice, out var owner) && owner.Sounds.Voices[owner.Slot] == voice)
        {
            var sound = owner.Sounds.Slots[owner.Slot];
            if (Raylib.IsSoundValid(sound)) Raylib.StopSound(sound);
            owner.Sounds.Voices[owner.Slot] = 0;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!IsAvailable) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (loops.TryGetValue(voice, out var music))
        {
            Raylib.SetMusicVolume(music, volume);
            return;
        }
        if (oneShotVoices.TryGetValue(voice, out var owner) && owner.Sounds.Voices[owner.Slot] == voice)
        {
            var sound = owner.Sounds.Slots[owner.Slot];
            if (Raylib.IsSoundValid(sound)) Raylib.SetSoundVolume(sound, volume);
        }
    }

    public void Update()
    {
        if (!IsAvailable) return;
        foreach (var music in loops.Values) Raylib.UpdateMusicStream(music);
    }

    private void StartOneShot(AudioClip clip, float volume, int voice)
    {
        if (!oneShots.TryGetValue(clip, out var sounds))
        {
            sounds = LoadOneShot(clip);
            oneShots[clip] = sounds;
        }
        if (sounds == null) return;

        // A free copy if there is one, else the one started longest ago.
        var slot = -1;
        for (var i = 0; i < sounds.Slots.Length; i++)
        {
            if (!Raylib.IsSoundPlaying(sounds.Slots[i])) { slot = i; break; }
        }
        if (slot < 0) slot = sounds.Oldest();
        if (sounds.Voices[slot] != 0) oneShotVoices.Remove(sounds.Voices[slot]);
        sounds.Voices[slot] = voice;
        sounds.Started[slot] = voice;
        oneShotVoices[voice] = (sounds, slot);
        var sound = sounds.Slots[slot];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    private OneShotSounds? LoadOneShot(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return null;
        Sound sound;
        fixed (float* data = samples)
        {
            // 32-bit samples are floats to raylib, so the clip goes in without conversion.
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            log.Warning($"Could not load sound '{clip.Name}'.");
            return null;
        }
        var slots = new Sound[VoicesPerClip];
        slots[0] = sound;
        var count = 1;
        for (var i = 1; i < VoicesPerClip; i++)
        {
            var alias = Raylib.LoadSoundAlias(sound);
            if (!Raylib.IsSoundValid(alias)) break;
            slots[count++] = alias;
        }
        return new OneShotSounds(slots[..count]);
    }

    private void StartLoop(AudioClip clip, float volume, int voice)
    {
        if (!loopData.TryGetValue(clip, out var wav))
        {
            wav = clip.Samples.Length == 0 ? null : NativeWav.From(Skyrise.Engine.Audio.WavEncoder.Encode(clip.Samples, clip.SampleRate));
            loopData[clip] = wav;
        }
        if (wav == null) return;
        // raylib keeps reading the file bytes while the music plays: they live in native memory until disposal.
        Music music;
        fixed (byte* extension = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, wav.Data, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            log.Warning($"Could not stream sound '{clip.Name}'.");
            return;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        loops[voice] = music;
    }

    public void Dispose()
    {
        if (!deviceOpened) return;
        if (Raylib.IsAudioDeviceReady())
        {
            foreach (var music in loops.Values)
            {
                Raylib.StopMusicStream(music);
                Raylib.UnloadMusicStream(music);
            }
            foreach (var sounds in oneShots.Values)
            {
                if (sounds == null) continue;
                // Aliases go before the sound that owns their samples.
                for (var i = sounds.Slots.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(sounds.Slots[i]);
                Raylib.UnloadSound(sounds.Slots[0]);
            }
            Raylib.CloseAudioDevice();
        }
        loops.Clear();
        oneShots.Clear();
        oneShotVoices.Clear();
        foreach (var wav in loopData.Values) wav?.Dispose();
        loopData.Clear();
        deviceOpened = false;
    }
}
