using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Audio;

/// <summary>
/// Plays clips from an object. The source keeps its own playing state on the unscaled clock, so headless
/// runs behave exactly like the window; the output only makes the sound.
/// </summary>
/// <remarks>
/// The main clip (<see cref="Play"/>) runs for its length of unscaled time, or for ever when
/// <see cref="Loop"/> is set (the loop flag is read when it starts). One-shots play over it and over each
/// other and never change <see cref="IsPlaying"/>. Time starts counting in the frame after the call, the
/// first frame in which the sound is heard. <see cref="Stop"/>, switching the object off and destroying it
/// silence every sound of the source.
/// </remarks>
public sealed class AudioSource : Component
{
    // Lists, not sets: object copies give each copy its own list.
    private readonly List<(int Voice, double EndsAt, float Scale)> oneShots = new();
    private float volume = 1f;
    private AudioClip? mainClip;
    private int mainVoice;
    private bool mainPlaying;
    private bool mainLoops;
    private double startedAt;
    private float pushedVolume = -1f;
    // Object copies remap references into the original, but not this one: a copy sees it points elsewhere.
    private WeakReference<AudioSource>? self;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Mute { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source is created (music and ambience set up by a scene).</summary>
    public bool PlayOnCreated { get; set; }

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            SyncOwner();
            return mainPlaying && (mainLoops || Elapsed + EndTolerance < mainClip!.Length);
        }
    }

    /// <summary>Seconds into the main clip (within the current loop); 0 when stopped.</summary>
    public float Time
    {
        get
        {
            if (!IsPlaying) return 0f;
            var length = mainClip!.Length;
            return (float)(mainLoops && length > 0 ? Elapsed % length : Math.Min(Elapsed, length));
        }
    }

    /// <summary>Sounds of this source still being heard (the main clip and one-shots).</summary>
    public int VoiceCount
    {
        get
        {
            SyncOwner();
            return oneShots.Count + (mainPlaying ? 1 : 0);
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it when it plays). A switched-off source stays silent.</summary>
    public void Play()
    {
        SyncOwner();
        StopMain();
        if (Clip == null || !IsActiveAndEnabled) return;
        var audio = Engine.Audio;
        mainClip = Clip;
        mainVoice = audio.Output.Play(Clip, EffectiveVolume, Loop);
        mainPlaying = true;
        mainLoops = Loop;
        startedAt = Engine.Time.UnscaledTime;
        audio.Track(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        SyncOwner();
        if (clip == null || !IsActiveAndEnabled) return;
        var audio = Engine.Audio;
        volumeScale = Math.Max(0f, volumeScale);
        var voice = audio.Output.Play(clip, EffectiveVolume * volumeScale, false);
        oneShots.Add((voice, Engine.Time.UnscaledTime + clip.Length, volumeScale));
        audio.Track(this);
    }

    /// <summary>Silences the main clip and the one-shots.</summary>
    public void Stop()
    {
        SyncOwner();
        StopMain();
        var output = Engine.Audio.Output;
        foreach (var (voice, _, _) in oneShots) output.Stop(voice);
        oneShots.Clear();
    }

    protected internal override void OnCreated()
    {
        if (PlayOnCreated) Play();
    }

    protected internal override void OnDestroyed() => Stop();

    private const double EndTolerance = 1e-5;

    private double Elapsed => Engine.Time.UnscaledTime - startedAt;

    private float EffectiveVolume => Mute ? 0f : volume * Engine.Audio.MasterVolume;

    private void StopMain()
    {
        if (mainPlaying) Engine.Audio.Output.Stop(mainVoice);
        mainPlaying = false;
        mainVoice = 0;
        mainClip = null;
    }

    // An object copy must not think it owns the original's voices.
    private void SyncOwner()
    {
        if (self != null && self.TryGetTarget(out var owner) && ReferenceEquals(owner, this)) return;
        self = new WeakReference<AudioSource>(this);
        oneShots.Clear();
        mainPlaying = false;
        mainVoice = 0;
        mainClip = null;
        pushedVolume = -1f;
    }

    /// <summary>Ends sounds that are over and passes volume changes on; false once the source is silent.</summary>
    internal bool Advance(IAudioOutput output)
    {
        SyncOwner();
        if (GameObject.IsDestroyed || !IsActiveAndEnabled)
        {
            Stop();
            return false;
        }
        var now = Engine.Time.UnscaledTime;
        if (mainPlaying && !IsPlaying) StopMain();
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].EndsAt > now + EndTolerance) continue;
            output.Stop(oneShots[i].Voice);
            oneShots.RemoveAt(i);
        }
        var effective = EffectiveVolume;
        if (effective != pushedVolume)
        {
            if (mainPlaying) output.SetVolume(mainVoice, effective);
            foreach (var (voice, _, scale) in oneShots) output.SetVolume(voice, effective * scale);
            pushedVolume = effective;
        }
        return mainPlaying || oneShots.Count > 0;
    }
}
