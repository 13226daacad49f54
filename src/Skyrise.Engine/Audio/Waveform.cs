namespace Skyrise.Engine.Audio;

/// <summary>The basic oscillator shapes of <see cref="Synth"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>White noise; with a frequency, a new random value that many times a second (a grittier, pitched noise).</summary>
    Noise,
}
