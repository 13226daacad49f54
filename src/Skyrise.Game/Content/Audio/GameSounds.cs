using Skyrise.Engine.Audio;
using static Skyrise.Game.Content.Audio.SoundShaping;

namespace Skyrise.Game.Content.Audio;

/// <summary>
/// The sound effects, made by code: short, enveloped and soft-edged so they sit under the music and
/// can overlap without clicks. Each clip is synthesized the first time a device plays it.
/// </summary>
public static class GameSounds
{
    private static AudioClip Clip(string name, float seconds, Func<int, float[]> make) =>
        new(name, seconds, rate => Fit(make(rate), Synth.SampleCount(rate, seconds)));

    /// <summary>A fighter takes a floor: a bright rising two-note chime.</summary>
    public static AudioClip Appoint() => Clip("appoint", 0.5f, rate =>
    {
        float[] Chime(int midi) => Synth.Envelope(Synth.Mix(
            Synth.Sine(rate, 0.36f, Hz(midi), 0.6f),
            Synth.Triangle(rate, 0.36f, Hz(midi + 12), 0.12f)), rate, 0.004f, 0.12f, 0.35f, 0.2f);
        return Finish(Synth.Sequence(rate, (0f, Chime(79)), (0.1f, Chime(84))), rate, 0.7f);
    });

    /// <summary>A chest lid: a wooden knock, a puff of air and a sparkling arpeggio.</summary>
    public static AudioClip OpenChest() => Clip("openChest", 1.0f, rate =>
    {
        var knock = Synth.Envelope(Synth.Tone(Waveform.Sine, rate, 0.16f, 170f, 70f, 0.9f), rate, 0.002f, 0.06f, 0.3f, 0.08f);
        var puff = Synth.Envelope(LowPass(Synth.Noise(rate, 0.3f, 0.5f, seed: 7), rate, 600f, 2500f), rate, 0.05f, 0.1f, 0.4f, 0.15f);
        float[] Sparkle(int midi, float seconds) => Synth.Envelope(Synth.Mix(
            Synth.Sine(rate, seconds, Hz(midi), 0.45f),
            Synth.Sine(rate, seconds, Hz(midi + 19), 0.08f)), rate, 0.003f, 0.1f, 0.3f, seconds * 0.6f);
        return Finish(Synth.Sequence(rate,
            (0f, knock), (0.03f, puff),
            (0.12f, Sparkle(72, 0.4f)), (0.2f, Sparkle(76, 0.4f)), (0.28f, Sparkle(79, 0.4f)),
            (0.36f, Sparkle(84, 0.6f)), (0.44f, Sparkle(88, 0.5f))), rate, 0.75f);
    });

    /// <summary>Soft footsteps; made to repeat seamlessly on the looping source.</summary>
    public static AudioClip Move() => Clip("move", 0.8f, rate =>
    {
        float[] Step(int seed) => Synth.Mix(
            Synth.Envelope(LowPass(Synth.Noise(rate, 0.09f, 0.6f, seed), rate, 900f), rate, 0.003f, 0.03f, 0.3f, 0.05f),
            Synth.Envelope(Synth.Tone(Waveform.Sine, rate, 0.1f, 110f, 60f, 0.7f), rate, 0.003f, 0.04f, 0.2f, 0.05f));
        return Finish(Synth.Sequence(rate, (0.02f, Step(3)), (0.42f, Step(5))), rate, 0.5f);
    });

    /// <summary>A level bought: an upward sweep landing on a major chord.</summary>
    public static AudioClip Upgrade() => Clip("upgrade", 0.8f, rate =>
    {
        var sweep = Synth.Envelope(Synth.Tone(Waveform.Triangle, rate, 0.26f, 330f, 990f, 0.35f), rate, 0.02f, 0.1f, 0.7f, 0.08f);
        float[] Bell(int midi) => Synth.Envelope(Synth.Mix(
            Synth.Sine(rate, 0.55f, Hz(midi), 0.4f),
            Synth.Sine(rate, 0.55f, Hz(midi + 12), 0.1f)), rate, 0.004f, 0.15f, 0.3f, 0.35f);
        return Finish(Synth.Sequence(rate, (0f, sweep), (0.22f, Bell(72)), (0.23f, Bell(76)), (0.24f, Bell(79))), rate, 0.75f);
    });

    /// <summary>Coins collected: the classic two-step ping.</summary>
    public static AudioClip CoinDrop() => Clip("coinDrop", 0.42f, rate =>
    {
        float[] Ping(int midi, float seconds, float release) => Synth.Envelope(Synth.Mix(
            LowPass(Synth.Square(rate, seconds, Hz(midi), 0.25f), rate, 3500f),
            Synth.Sine(rate, seconds, Hz(midi), 0.5f)), rate, 0.003f, 0.04f, 0.6f, release);
        return Finish(Synth.Sequence(rate, (0f, Ping(83, 0.08f, 0.02f)), (0.075f, Ping(88, 0.32f, 0.26f))), rate, 0.6f);
    });

    /// <summary>A refused action: two low, soft buzzes, clearly "no" without being harsh.</summary>
    public static AudioClip Refuse() => Clip("refuse", 0.34f, rate =>
    {
        float[] Buzz() => Synth.Envelope(LowPass(Synth.Square(rate, 0.11f, Hz(46), 0.5f), rate, 900f), rate, 0.004f, 0.03f, 0.7f, 0.04f);
        return Finish(Synth.Sequence(rate, (0f, Buzz()), (0.15f, Buzz())), rate, 0.55f);
    });

    /// <summary>A milestone: a quick rising fanfare with a shimmer on top.</summary>
    public static AudioClip Celebrate() => Clip("celebrate", 1.1f, rate =>
    {
        float[] Horn(int midi, float seconds) => Synth.Envelope(Synth.Mix(
            LowPass(Synth.Saw(rate, seconds, Hz(midi), 0.3f), rate, 2400f),
            Synth.Sine(rate, seconds, Hz(midi), 0.35f)), rate, 0.01f, 0.08f, 0.6f, seconds * 0.5f);
        var shimmer = Synth.Envelope(HighPass(Synth.Noise(rate, 0.6f, 0.18f, seed: 31), rate, 5000f), rate, 0.05f, 0.2f, 0.3f, 0.3f);
        return Finish(Synth.Sequence(rate,
            (0f, Horn(67, 0.14f)), (0.12f, Horn(72, 0.14f)), (0.24f, Horn(76, 0.14f)),
            (0.36f, Horn(79, 0.6f)), (0.36f, Horn(84, 0.6f)), (0.4f, shimmer)), rate, 0.75f);
    });

    /// <summary>Something bought: a cash-register ring, a clack and a bright bell.</summary>
    public static AudioClip Purchase() => Clip("purchase", 0.6f, rate =>
    {
        var clack = Synth.Envelope(LowPass(Synth.Noise(rate, 0.05f, 0.7f, seed: 13), rate, 2500f), rate, 0.001f, 0.02f, 0.2f, 0.02f);
        float[] Bell(int midi) => Synth.Envelope(Synth.Mix(
            Synth.Sine(rate, 0.45f, Hz(midi), 0.5f),
            Synth.Sine(rate, 0.45f, Hz(midi) * 2.76f, 0.12f)), rate, 0.002f, 0.08f, 0.3f, 0.3f);
        return Finish(Synth.Sequence(rate, (0f, clack), (0.05f, Bell(88)), (0.12f, Bell(93))), rate, 0.7f);
    });

    /// <summary>A gift received: three sparkling notes going up.</summary>
    public static AudioClip Reward() => Clip("reward", 0.6f, rate =>
    {
        float[] Note(int midi) => Synth.Envelope(Synth.Mix(
            Synth.Sine(rate, 0.3f, Hz(midi), 0.5f),
            Synth.Triangle(rate, 0.3f, Hz(midi + 12), 0.1f)), rate, 0.003f, 0.06f, 0.35f, 0.18f);
        return Finish(Synth.Sequence(rate, (0f, Note(81)), (0.08f, Note(85)), (0.16f, Note(88))), rate, 0.7f);
    });

    /// <summary>A fighter's blade through the air; the variants differ in length, pitch and grain.</summary>
    public static AudioClip[] Swooshes() =>
    [
        Swoosh("swoosh0", 0.22f, 700f, 3200f, 11),
        Swoosh("swoosh1", 0.26f, 550f, 2600f, 23),
        Swoosh("swoosh2", 0.3f, 800f, 3800f, 37),
    ];

    private static AudioClip Swoosh(string name, float seconds, float fromHz, float toHz, int seed) => Clip(name, seconds, rate =>
    {
        var air = LowPass(Synth.Noise(rate, seconds, 1f, seed), rate, fromHz, toHz);
        return Finish(Synth.Envelope(air, rate, seconds * 0.35f, seconds * 0.5f, 0.1f, seconds * 0.15f), rate, 0.55f);
    });

    /// <summary>A monster's swing: a heavier, lower swoosh with a growl under it.</summary>
    public static AudioClip[] MonsterSwooshes() =>
    [
        MonsterSwoosh("monstrSwoosh0", 0.32f, 95f, 19),
        MonsterSwoosh("monstrSwoosh1", 0.36f, 82f, 29),
        MonsterSwoosh("monstrSwoosh2", 0.4f, 70f, 41),
    ];

    private static AudioClip MonsterSwoosh(string name, float seconds, float growlHz, int seed) => Clip(name, seconds, rate =>
    {
        var air = LowPass(Synth.Noise(rate, seconds, 1f, seed), rate, 300f, 1100f);
        var growl = LowPass(Synth.Tone(Waveform.Saw, rate, seconds, growlHz, growlHz * 0.7f, 0.5f), rate, 700f);
        var body = Synth.Mix(air, growl);
        return Finish(Synth.Envelope(body, rate, seconds * 0.25f, seconds * 0.55f, 0.15f, seconds * 0.2f), rate, 0.6f);
    });
}
