/*
 * Composes the street and battle music from note tables and renders it to samples. Each public
 * method builds clips through Track, which wraps a sheet in a callback that takes a sample rate.
 * When the callback runs, the sheet adds chords, melody and drums to a new TrackWriter, and the
 * finished mix is fitted to the clip's length. Sheets count in beats, four to a bar, and the
 * writer turns beats into seconds, so a tempo change needs no change to the notes. The instrument
 * methods at the end return the samples of one note or hit.
 */
using Skyrise.Engine.Audio;
using static Skyrise.Game.Content.Audio.SoundShaping;

namespace Skyrise.Game.Content.Audio;

/// <summary>
/// The music, written as short bar sheets: a melody, a bass line, a soft chord arpeggio and light drums.
/// The street tracks are calm and major, the battle tracks faster and minor. Every note ends inside its
/// track, so one track can follow another without a click.
/// </summary>
public static class GameMusic
{
    // (beat, length in beats, MIDI note)
    private readonly record struct Note(float Beat, float Beats, int Midi);

    /// <summary>
    /// Each call builds new clips. At 32 beats, 120 bpm lasts 16 seconds and 108 bpm about 17.8.
    /// </summary>
    public static AudioClip[] StreetTracks() =>
    [
        Track("streetTheme0", 120f, 32, StreetA),
        Track("streetTheme1", 108f, 32, StreetB),
    ];

    /// <summary>
    /// At 32 beats, 140 bpm lasts about 13.7 seconds and 150 bpm 12.8.
    /// </summary>
    public static AudioClip[] BattleTracks() =>
    [
        Track("battleTheme0", 140f, 32, BattleA),
        Track("battleTheme1", 150f, 32, BattleB),
    ];

    /// <summary>Music is soft and has little above a few kHz: half the usual rate keeps it clean and halves the work.</summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// The beat count must agree with what the sheet writes: 8 bars of 4 beats make the 32 passed
    /// above. The sheet itself isn't checked against it here.
    /// </summary>
    private static AudioClip Track(string name, float bpm, int beats, Action<TrackWriter> write)
    {
        // Beats times 60 over tempo: 32 * 60 / 120 = 16 seconds.
        var seconds = beats * 60f / bpm;
        return new AudioClip(name, seconds, rate =>
        {
            // A new writer for each render, so notes from an earlier render can't pile up in the
            // mix.
            var track = new TrackWriter(rate, bpm, beats);
            write(track);
            // Finish comes after the sheet has added its parts. Fit then gets the sample count
            // worked out from the same seconds the clip declares, so the two lengths agree.
            return Fit(track.Finish(0.45f), Synth.SampleCount(rate, seconds));
        }, SampleRate);
    }

    // ---- the sheets ---------------------------------------------------------

    // C major, I-vi-IV-V twice: a bright, easy street tune.
    private static void StreetA(TrackWriter t)
    {
        // MIDI notes, one triad per bar. The lowest note must come first, since Chords takes it as
        // the root for the bass. Four chords over eight bars play twice.
        int[][] chords = [[48, 52, 55], [45, 48, 52], [41, 45, 48], [43, 47, 50]];
        // Each row is one bar. The last note ends at beat 31.75, a quarter beat before the track
        // does.
        Note[] melody =
        [
            new(0, 1, 76), new(1, 1, 79), new(2, 1, 81), new(3, 1, 79),
            new(4, 1.5f, 76), new(5.5f, 0.5f, 74), new(6, 1, 72), new(7, 1, 74),
            new(8, 1, 72), new(9, 1, 74), new(10, 1, 76), new(11, 1, 79),
            new(12, 2, 74), new(14, 1, 71), new(15, 1, 74),
            new(16, 1, 79), new(17, 1, 81), new(18, 1, 79), new(19, 1, 76),
            new(20, 2, 84), new(22, 1, 81), new(23, 1, 79),
            new(24, 1, 81), new(25, 1, 79), new(26, 1, 76), new(27, 1, 74),
            new(28, 1, 74), new(29, 1, 76), new(30, 1.75f, 72),
        ];
        Chords(t, chords, barsPerChord: 1, bars: 8);
        Melody(t, melody, Lead);
        Drums(t, bars: 8, kickEvery: 2, snare: false);
    }

    // F major, I-IV-vi-V, slower and rounder, with a bell lead.
    private static void StreetB(TrackWriter t)
    {
        // Root first in each triad here too: F, B flat, D minor, C.
        int[][] chords = [[41, 45, 48], [46, 50, 53], [50, 53, 57], [48, 52, 55]];
        Note[] melody =
        [
            new(0, 1.5f, 77), new(1.5f, 0.5f, 76), new(2, 2, 72),
            new(4, 1, 74), new(5, 1, 77), new(6, 2, 82),
            new(8, 1.5f, 81), new(9.5f, 0.5f, 79), new(10, 1, 77), new(11, 1, 74),
            new(12, 3, 79),
            new(16, 1.5f, 77), new(17.5f, 0.5f, 79), new(18, 2, 81),
            new(20, 1, 82), new(21, 1, 81), new(22, 2, 77),
            new(24, 1, 74), new(25, 1, 77), new(26, 1, 76), new(27, 1, 72),
            new(28, 3.5f, 77),
        ];
        Chords(t, chords, barsPerChord: 1, bars: 8);
        Melody(t, melody, Bell);
        // A kick every 4 beats falls only on the first beat of each bar, half as often as in
        // StreetA.
        Drums(t, bars: 8, kickEvery: 4, snare: false);
    }

    // A minor, i-VI-III-VII with driving eighths.
    private static void BattleA(TrackWriter t)
    {
        int[][] chords = [[45, 48, 52], [41, 45, 48], [48, 52, 55], [43, 47, 50]];
        Note[] melody =
        [
            new(0, 0.5f, 69), new(0.5f, 0.5f, 72), new(1, 0.5f, 76), new(1.5f, 0.5f, 74), new(2, 1, 72), new(3, 1, 71),
            new(4, 1, 72), new(5, 0.5f, 69), new(5.5f, 0.5f, 72), new(6, 2, 77),
            new(8, 0.5f, 76), new(8.5f, 0.5f, 74), new(9, 0.5f, 72), new(9.5f, 0.5f, 74), new(10, 1, 76), new(11, 1, 79),
            new(12, 1.5f, 74), new(13.5f, 0.5f, 71), new(14, 2, 67),
            new(16, 0.5f, 69), new(16.5f, 0.5f, 72), new(17, 0.5f, 76), new(17.5f, 0.5f, 81), new(18, 1, 79), new(19, 1, 76),
            new(20, 1, 77), new(21, 1, 76), new(22, 2, 72),
            new(24, 1, 76), new(25, 0.5f, 79), new(25.5f, 0.5f, 76), new(26, 1, 72), new(27, 1, 76),
            new(28, 1, 74), new(29, 1, 71), new(30, 1.75f, 69),
        ];
        // Eighth-note bass doubles the bass hits per bar from 4 to 8.
        Chords(t, chords, barsPerChord: 1, bars: 8, bassEighths: true);
        Melody(t, melody, Lead);
        Drums(t, bars: 8, kickEvery: 1, snare: true);
    }

    // D minor, i-VII-VI-V: the tense one, with a rising line.
    private static void BattleB(TrackWriter t)
    {
        // The last chord is A major, with C sharp (49) in place of the scale's C. The melody's 73
        // in bars 4 and 8 is the same note two octaves up, so change them together.
        int[][] chords = [[50, 53, 57], [48, 52, 55], [46, 50, 53], [45, 49, 52]];
        Note[] melody =
        [
            new(0, 1, 74), new(1, 0.5f, 77), new(1.5f, 0.5f, 74), new(2, 1, 81), new(3, 1, 77),
            new(4, 1, 76), new(5, 0.5f, 72), new(5.5f, 0.5f, 76), new(6, 2, 79),
            new(8, 1, 77), new(9, 0.5f, 74), new(9.5f, 0.5f, 77), new(10, 1, 82), new(11, 1, 81),
            new(12, 1, 76), new(13, 1, 73), new(14, 2, 69),
            new(16, 0.5f, 74), new(16.5f, 0.5f, 76), new(17, 0.5f, 77), new(17.5f, 0.5f, 79), new(18, 2, 81),
            new(20, 0.5f, 79), new(20.5f, 0.5f, 77), new(21, 0.5f, 76), new(21.5f, 0.5f, 72), new(22, 2, 76),
            new(24, 1, 77), new(25, 1, 74), new(26, 1, 70), new(27, 1, 74),
            new(28, 1, 73), new(29, 1, 76), new(30, 1.75f, 74),
        ];
        Chords(t, chords, barsPerChord: 1, bars: 8, bassEighths: true);
        Melody(t, melody, Lead);
        Drums(t, bars: 8, kickEvery: 1, snare: true);
    }

    // ---- parts ----------------------------------------------------------------

    private static void Melody(TrackWriter t, Note[] notes, Func<int, float, float, float[]> voice)
    {
        // The voice gets the note's length in seconds and its pitch in hertz; the start stays in
        // beats for the writer. The 0.9 gain keeps the tune well above the chords at 0.28.
        foreach (var n in notes) t.Add(n.Beat, voice(t.Rate, t.Seconds(n.Beats), Hz(n.Midi)), 0.9f);
    }

    /// <summary>Per bar: the bass on the root (quarters, or eighths for drive) and the chord broken into eighths an octave up.</summary>
    private static void Chords(TrackWriter t, int[][] chords, int barsPerChord, int bars, bool bassEighths = false)
    {
        var eighth = t.Seconds(0.5f);
        for (var bar = 0; bar < bars; bar++)
        {
            // Steps through the chords and wraps round: with four chords and one bar each, bar 5
            // uses chord 1. An empty chord list or zero bars per chord would divide by zero.
            var chord = chords[bar / barsPerChord % chords.Length];
            var start = bar * 4f;
            // One octave below the written root, so 48 becomes 36.
            var root = chord[0] - 12;
            // The bass leaves the root once a bar for the fifth, 7 semitones up: 36 goes to 43.
            // Index 6 in eighths starts 3 beats into the bar, index 2 in quarters 2 beats in.
            if (bassEighths)
                for (var i = 0; i < 8; i++) t.Add(start + i * 0.5f, Bass(t.Rate, eighth, Hz(i == 6 ? root + 7 : root)), 0.55f);
            else
                for (var i = 0; i < 4; i++) t.Add(start + i, Bass(t.Rate, t.Seconds(1), Hz(i == 2 ? root + 7 : root)), 0.6f);
            // Indexes into the chord, so each chord needs at least three notes. C major (48, 52,
            // 55) plays 60, 64, 67, 64, then the same again.
            int[] pattern = [0, 1, 2, 1, 0, 1, 2, 1];
            for (var i = 0; i < 8; i++)
                t.Add(start + i * 0.5f, Pluck(t.Rate, eighth, Hz(chord[pattern[i]] + 12)), 0.28f);
        }
    }

    /// <summary>
    /// Kick on multiples of kickEvery, which must not be zero; snare on the second and fourth beats
    /// of a bar; hat halfway between beats. The last hat starts at beat 31.5 of 32, so it still
    /// fits.
    /// </summary>
    private static void Drums(TrackWriter t, int bars, int kickEvery, bool snare)
    {
        for (var beat = 0; beat < bars * 4; beat++)
        {
            if (beat % kickEvery == 0) t.Add(beat, Kick(t.Rate), 0.7f);
            // The beat number seeds the noise, so hits differ within a track yet come out the same
            // on each render.
            if (snare && beat % 2 == 1) t.Add(beat, Snare(t.Rate, beat), 0.35f);
            t.Add(beat + 0.5f, Hat(t.Rate, beat), 0.18f);
        }
    }

    // ---- instruments -----------------------------------------------------------

    /// <summary>A soft chip-like lead: triangle with a little filtered square.</summary>
    private static float[] Lead(int rate, float seconds, float hz) =>
        Synth.Envelope(Synth.Mix(
            Synth.Triangle(rate, seconds, hz, 0.6f),
            LowPass(Synth.Square(rate, seconds, hz, 0.18f), rate, 2200f)),
            rate, 0.01f, 0.12f, 0.6f, Math.Min(0.09f, seconds * 0.4f));

    /// <summary>
    /// Decay and release scale with the note, taking 40% and 45% of its length, so long notes ring
    /// out slowly and short ones still close in time.
    /// </summary>
    private static float[] Bell(int rate, float seconds, float hz) =>
        Synth.Envelope(Synth.Mix(
            Synth.Sine(rate, seconds, hz, 0.6f),
            Synth.Sine(rate, seconds, hz * 2f, 0.15f),
            Synth.Sine(rate, seconds, hz * 3f, 0.05f)),
            rate, 0.005f, seconds * 0.4f, 0.4f, seconds * 0.45f);

    /// <summary>
    /// Times scale with the note here as well. At 150 bpm an eighth is 0.2 seconds: 0.004 attack,
    /// 0.1 decay and 0.08 release fit inside it.
    /// </summary>
    private static float[] Pluck(int rate, float seconds, float hz) =>
        Synth.Envelope(Synth.Mix(Synth.Sine(rate, seconds, hz, 0.6f), Synth.Triangle(rate, seconds, hz * 2f, 0.1f)),
            rate, 0.004f, seconds * 0.5f, 0.2f, seconds * 0.4f);

    /// <summary>
    /// The release is capped at 0.06 seconds and shrinks only for notes under 0.2 seconds, the
    /// length of an eighth at 150 bpm.
    /// </summary>
    private static float[] Bass(int rate, float seconds, float hz) =>
        Synth.Envelope(Synth.Mix(
            Synth.Triangle(rate, seconds, hz, 0.7f),
            Synth.Sine(rate, seconds, hz, 0.4f)),
            rate, 0.006f, 0.08f, 0.65f, Math.Min(0.06f, seconds * 0.3f));

    /// <summary>
    /// The pitch falls from 140 to 45 Hz, which makes the thump. Its 0.16 seconds end well before
    /// the next beat, 0.4 seconds later at 150 bpm.
    /// </summary>
    private static float[] Kick(int rate) =>
        Synth.Envelope(Synth.Tone(Waveform.Sine, rate, 0.16f, 140f, 45f, 1f), rate, 0.002f, 0.06f, 0.4f, 0.09f);

    /// <summary>
    /// Filtered noise for the rattle over a short falling tone for the body. The offset of 100
    /// keeps its seeds apart from the hat's, which run from 1 to 32.
    /// </summary>
    private static float[] Snare(int rate, int seed) =>
        Synth.Envelope(Synth.Mix(
            LowPass(Synth.Noise(rate, 0.14f, 0.7f, seed + 100), rate, 5000f),
            Synth.Tone(Waveform.Sine, rate, 0.14f, 210f, 160f, 0.4f)),
            rate, 0.002f, 0.04f, 0.3f, 0.09f);

    /// <summary>
    /// Keeps only the noise above about 6000 Hz. At SampleRate the highest frequency possible is
    /// 11025 Hz, so a much lower rate would leave the hat almost silent.
    /// </summary>
    private static float[] Hat(int rate, int seed) =>
        Synth.Envelope(HighPass(Synth.Noise(rate, 0.05f, 0.5f, seed + 1), rate, 6000f), rate, 0.001f, 0.02f, 0.25f, 0.025f);
}
