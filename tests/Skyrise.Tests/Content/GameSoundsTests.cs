/*
 * Checks the samples of the game's sound effects and music directly, without playing them. Each
 * theory case carries only a clip's name, and the test builds the clips again to find it, so names
 * must be unique or Single throws.
 */
using Skyrise.Engine.Audio;
using Skyrise.Game.Content.Audio;

namespace Skyrise.Tests.Content;

public class GameSoundsTests
{
    public static TheoryData<string> ClipNames() => new(AllClips().Select(c => c.Name));

    private static IEnumerable<AudioClip> AllClips() =>
        new[] { GameSounds.Appoint(), GameSounds.OpenChest(), GameSounds.Move(), GameSounds.Upgrade(), GameSounds.CoinDrop() }
            .Concat(GameSounds.Swooshes()).Concat(GameSounds.MonsterSwooshes())
            .Concat(GameMusic.StreetTracks()).Concat(GameMusic.BattleTracks());

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_as_long_as_it_says_audible_unclipped_and_starts_and_ends_in_silence(string name)
    {
        var clip = AllClips().Single(c => c.Name == name);
        var samples = clip.Samples;
        Assert.Equal((int)MathF.Round(clip.Length * clip.SampleRate), samples.Length);
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // Max passes over NaN when other samples are numbers, so the peak check alone would miss a
        // broken sample.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // No jump at either end: a clip that starts or stops on a non-zero sample clicks.
        Assert.True(MathF.Abs(samples[0]) < 0.01f, $"starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"ends at {samples[^1]}");
    }
}
