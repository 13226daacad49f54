using Skyrise.Engine.Audio;
using static Skyrise.Game.Content.Audio.SoundShaping;

namespace Skyrise.Game.Content.Audio;

/// <summary>The battle screen's own sounds, made by code like the rest: placing, choosing, the fight horn and the two results.</summary>
public static class BattleSoundClips
{
    private static AudioClip Clip(string name, float seconds, Func<int, float[]> make) =>
        new(name, seconds, rate => Fit(make(rate), Synth.SampleCount(rate, seconds)));

    /// <summary>A fighter lands in its lane: a soft thump under a rising shimmer.</summary>
    public static AudioClip Place() => Clip("battlePlace", 0.5f, rate =>
    {
        var thump = Synth.Envelope(Synth.Tone(Waveform.Sine, rate, 0.2f, 140f, 60f, 0.9f), rate, 0.002f, 0.08f, 0.3f, 0.1f);
        var shimmer = Synth.Envelope(Synth.Tone(Waveform.Triangle, rate, 0.4f, Hz(76), Hz(88), 0.25f), rate, 0.02f, 0.1f, 0.5f, 0.25f);
        return Finish(Synth.Sequence(rate, (0f, thump), (0.04f, shimmer)), rate, 0.7f);
    });

    /// <summary>A fighter leaves the field: the shimmer falling away.</summary>
    public static AudioClip TakeOff() => Clip("battleTakeOff", 0.35f, rate =>
        Finish(Synth.Envelope(Synth.Tone(Waveform.Triangle, rate, 0.35f, Hz(84), Hz(67), 0.35f), rate, 0.01f, 0.1f, 0.5f, 0.2f), rate, 0.6f));

    /// <summary>A lane or a button chosen: a short wooden tick.</summary>
    public static AudioClip Select() => Clip("battleSelect", 0.12f, rate =>
        Finish(Synth.Envelope(Synth.Mix(
            Synth.Tone(Waveform.Sine, rate, 0.12f, 900f, 600f, 0.6f),
            LowPass(Synth.Noise(rate, 0.12f, 0.3f, seed: 5), rate, 2500f)), rate, 0.001f, 0.03f, 0.2f, 0.05f), rate, 0.5f));

    /// <summary>The fight starts: a low horn with a drum under it.</summary>
    public static AudioClip FightStart() => Clip("battleHorn", 1.0f, rate =>
    {
        float[] Horn(int midi, float seconds) => Synth.Envelope(LowPass(Synth.Mix(
            Synth.Saw(rate, seconds, Hz(midi), 0.35f),
            Synth.Square(rate, seconds, Hz(midi - 12), 0.15f)), rate, 1400f), rate, 0.05f, 0.1f, 0.8f, 0.2f);
        var drum = Synth.Envelope(Synth.Tone(Waveform.Sine, rate, 0.3f, 110f, 45f, 1f), rate, 0.002f, 0.1f, 0.2f, 0.15f);
        return Finish(Synth.Sequence(rate, (0f, drum), (0.05f, Horn(55, 0.35f)), (0.42f, drum), (0.45f, Horn(62, 0.5f))), rate, 0.75f);
    });

    /// <summary>A won battle: a bright rising fanfare ending on a held major chord.</summary>
    public static AudioClip Victory() => Clip("battleVictory", 1.6f, rate =>
    {
        float[] Brass(int midi, float seconds) => Synth.Envelope(LowPass(Synth.Mix(
            Synth.Saw(rate, seconds, Hz(midi), 0.3f),
            Synth.Sine(rate, seconds, Hz(midi + 12), 0.15f)), rate, 2600f), rate, 0.02f, 0.08f, 0.7f, seconds * 0.4f);
        return Finish(Synth.Sequence(rate,
            (0f, Brass(67, 0.16f)), (0.16f, Brass(67, 0.16f)), (0.32f, Brass(67, 0.16f)),
            (0.5f, Brass(72, 1.0f)), (0.5f, Brass(76, 1.0f)), (0.5f, Brass(79, 1.0f))), rate, 0.8f);
    });

    /// <summary>A lost battle: three slow notes sinking to a low minor close.</summary>
    public static AudioClip Defeat() => Clip("battleDefeat", 1.6f, rate =>
    {
        float[] Low(int midi, float seconds) => Synth.Envelope(LowPass(Synth.Mix(
            Synth.Triangle(rate, seconds, Hz(midi), 0.45f),
            Synth.Saw(rate, seconds, Hz(midi - 12), 0.12f)), rate, 1200f), rate, 0.03f, 0.15f, 0.6f, seconds * 0.5f);
        return Finish(Synth.Sequence(rate, (0f, Low(62, 0.4f)), (0.4f, Low(60, 0.4f)), (0.8f, Low(56, 0.8f)), (0.8f, Low(51, 0.8f))), rate, 0.75f);
    });
}
