namespace Skyrise.Engine.Audio;

/// <summary>
/// Advances the sources that are sounding (frame-loop step 10): ends sounds that are over, passes volume
/// and mute changes to the output, and lets the output refill its buffers.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine engine;
    private readonly List<AudioSource> sounding = new();
    private IAudioOutput output = new SilentAudioOutput();
    private bool toldSilent;
    private float masterVolume = 1f;

    internal AudioSystem(GameEngine engine) => this.engine = engine;

    /// <summary>Where sound goes; silent until the window sets its device. Set it before sounds start.</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            output = value ?? throw new ArgumentNullException(nameof(value));
            toldSilent = false;
        }
    }

    /// <summary>Scales every source (the player's sound setting); 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sources with at least one sound going.</summary>
    public int SoundingCount => sounding.Count;

    internal void Track(AudioSource source)
    {
        if (!sounding.Contains(source)) sounding.Add(source);
    }

    internal void Run()
    {
        if (!output.IsAvailable && !toldSilent)
        {
            toldSilent = true;
            engine.Log.Info("Audio: no sound device; running silently.");
        }
        for (var i = sounding.Count - 1; i >= 0; i--)
            if (!sounding[i].Advance(output)) sounding.RemoveAt(i);
        output.Update();
    }
}
