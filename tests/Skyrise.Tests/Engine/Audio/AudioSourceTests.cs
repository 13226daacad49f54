/*
 * Checks that a sound source keeps its own playing time and sends the right voices and volumes to
 * the output. Boot attaches an output before the scene starts, and the tests then step the engine
 * 0.1 s at a time. RecordingOutput makes no sound: Live holds the voices started and not yet
 * stopped, so it shows what would be heard at that moment.
 */
using Skyrise.Engine;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Scenes;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The returned recording is attached to the engine only when no output is passed; otherwise it
    /// stays empty and is of no use to the caller.
    /// </summary>
    private static (GameEngine Engine, AudioSource Source, RecordingOutput Output) Boot(IAudioOutput? output = null, MemoryLog? log = null)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register("Test", 0, c => c.Create("Speaker").AddComponent<AudioSource>());
        var engine = new GameEngine(catalogue, new EngineOptions { Log = log ?? new MemoryLog() });
        var recording = new RecordingOutput();
        engine.Audio.Output = output ?? recording;
        engine.Boot(0);
        return (engine, engine.Require("Speaker").RequireComponent<AudioSource>(), recording);
    }

    /// <summary>
    /// The clip lasts 0.3 s, so it still plays after two steps and is over after three, with Time
    /// back at 0. Looped for ten steps it has run 1.0 s, which is three full turns and 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 2, true, 0.2f)]
    [InlineData(false, 1f, 3, false, 0f)]
    [InlineData(false, 0f, 3, false, 0f)]   // the game's time scale does not stretch sound
    [InlineData(true, 1f, 10, true, 0.1f)]
    public void The_main_clip_plays_for_its_length_of_real_time_unless_it_loops(bool loop, float timeScale, int frames, bool playing, float time)
    {
        var (engine, source, output) = Boot();
        source.Clip = new AudioClip("Hit", 0.3f);
        source.Loop = loop;
        engine.Time.TimeScale = timeScale;
        source.Play();
        engine.Frames(frames);
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(time, source.Time, 3);
        // A voice leaves Live only through Stop, so a count of 0 proves that the source stops its
        // voice when the clip ends.
        Assert.Equal(playing ? 1 : 0, output.Live.Count);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_without_stopping_it_and_volume_changes_reach_the_output()
    {
        var (engine, source, output) = Boot();
        source.Clip = new AudioClip("Music", 1f);
        source.Volume = 0.5f;
        source.Play();
        var blip = new AudioClip("Blip", 0.2f);
        source.PlayOneShot(blip, 0.5f);
        source.PlayOneShot(blip);
        // A one-shot's volume is the source's 0.5 times its own scale: 0.25 for the first, and 0.5
        // for the second, which gives no scale. Values come in order of voice number, which is the
        // order of starting.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f }, output.Live.Values.Select(v => v.Volume));

        // Both 0.2 s blips end within these 0.3 s, while the 1 s music goes on.
        engine.Frames(3);
        Assert.True(source.IsPlaying);
        Assert.Single(output.Live);

        source.Mute = true;
        engine.Step(0.1f);
        // Muting sets the volume to 0 but keeps the voice live.
        Assert.Equal(0f, output.Live.Values.Single().Volume);

        var first = output.Live.Keys.Single();
        // Playing again must stop the old voice; numbers aren't reused, so the new voice can't be
        // mistaken for it.
        source.Play();
        Assert.DoesNotContain(first, output.Live.Keys);
        source.PlayOneShot(blip);
        // Stop ends the running one-shot as well as the main clip.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Live);
    }

    [Fact]
    public void Without_a_device_the_engine_says_once_that_it_runs_silently()
    {
        var log = new MemoryLog();
        var (engine, source, _) = Boot(new SilentAudioOutput(), log);
        source.Clip = new AudioClip("Hit", 0.3f);
        source.Play();
        // Five steps outlast the 0.3 s clip, so it has to end even with no device playing it.
        engine.Frames(5);
        Assert.False(source.IsPlaying);
        Assert.Single(log.Lines, l => l.Contains("Audio: no sound device; running silently.", StringComparison.Ordinal));
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        private int next;
        public readonly SortedDictionary<int, (AudioClip Clip, float Volume, bool Loop)> Live = new();
        public bool IsAvailable => true;

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Live[++next] = (clip, volume, loop);
            return next;
        }

        public void Stop(int voice) => Live.Remove(voice);

        public void SetVolume(int voice, float volume)
        {
            // The tuple read here is a copy, so the changed one must be written back. A voice that
            // has already stopped is ignored.
            if (Live.TryGetValue(voice, out var v)) Live[voice] = v with { Volume = volume };
        }

        public void Update() { }
    }
}
