namespace Skyrise.Engine.Audio;

/// <summary>
/// Where sound goes: the window's device, or nowhere. Voices are numbered by the output; an output
/// without a device accepts every call and plays nothing.
/// </summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }

    /// <summary>Starts a clip and returns its voice number.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame (streaming outputs refill their buffers here).</summary>
    void Update();
}

/// <summary>The output of headless runs and machines without a sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int next;
    public bool IsAvailable => false;
    public int Play(AudioClip clip, float volume, bool loop) => ++next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
