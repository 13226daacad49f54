/*
 * Boots a real engine on a scene with one object that carries an Animator and a probe, steps it by
 * frames of known length, and compares states, event calls and pose with hand-worked figures. Boot
 * builds that scene around a controller, either the one from Fighter or a single-state one. Clip
 * events reach EventProbe by method name, and it notes each call with its frame number, so
 * inserting a step shifts the numbers expected later in that test.
 */
using System.Globalization;
using Skyrise.Engine;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Scenes;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Engine.Animation;

public class AnimatorTests
{
    private static AnimatorController Fighter() => new AnimatorController()
        .AddState("Idle", new AnimationClip("Idle", 1f, loop: true))
        .AddState("Attack", new AnimationClip("Attack", 0.5f).AddEvent(0.25f, "Punch"))
        .AddState("Death", new AnimationClip("Death", 0.5f).AddEvent(0.2f, "Death", "fall"))
        .AddState("Gone", new AnimationClip("Gone", 0.2f, loop: true).AddEvent(0.1f, "Vanish"))
        .AddTransition("Idle", "Attack", "Attack")
        .AddTransitionOnEnd("Attack", "Idle")
        .AddTransitionFromAny("Death", "Death")
        .AddTransitionOnEnd("Death", "Gone");

    private static (GameEngine Engine, Animator Animator, EventProbe Probe) Boot(AnimatorController controller, MemoryLog? log = null)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register("Test", 0, c =>
        {
            var obj = c.Create("Fighter");
            obj.AddComponent<Animator>().Controller = controller;
            obj.AddComponent<EventProbe>();
        });
        var engine = new GameEngine(catalogue, new EngineOptions { Log = log ?? new MemoryLog() });
        engine.Boot(0);
        var fighter = engine.Require("Fighter");
        return (engine, fighter.RequireComponent<Animator>(), fighter.RequireComponent<EventProbe>());
    }

    [Fact]
    public void A_trigger_starts_a_state_whose_end_leads_on_and_a_trigger_nobody_uses_waits_until_reset()
    {
        var (engine, animator, probe) = Boot(Fighter());
        engine.Step(0.1f);
        Assert.True(animator.IsInState("Idle"));

        // The transition is taken before time moves on, so Attack already stands at 0.1 s after
        // frame 2. It passes 0.25 s in frame 4, hence Punch@4, and ends at 0.5 s in frame 6, the
        // last of the four frames stepped below.
        animator.SetTrigger("Attack");
        engine.Step(0.1f);
        Assert.True(animator.IsInState("Attack"));
        Assert.False(animator.IsTriggerSet("Attack")); // consumed by the transition

        // Attack has no transition on "Attack": the trigger waits, and fires once the clip has led back to Idle.
        animator.SetTrigger("Attack");
        engine.Frames(4);
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.IsTriggerSet("Attack"));
        engine.Step(0.1f);
        Assert.True(animator.IsInState("Attack"));
        engine.Frames(5);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(new[] { "Punch@4", "Punch@9" }, probe.Calls);

        // Withdrawn before the animator saw it: nothing happens.
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        engine.Frames(3);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// At 0.6 s a frame, playback reaches 0.6, 1.2, 1.8, 2.4 and 3.0: the fourth frame passes both
    /// the loop start at 2.0 and the punch at 2.25, so it makes two calls.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10, "Reset@1 Punch@3 Reset@10")]
    [InlineData(0.1f, 25, "Reset@1 Punch@3 Reset@10 Punch@13 Reset@20 Punch@23")]
    [InlineData(0.6f, 5, "Reset@1 Punch@1 Reset@2 Punch@3 Reset@4 Punch@4 Reset@5")]
    [InlineData(2.5f, 1, "Reset@1 Punch@1 Reset@1 Punch@1 Reset@1 Punch@1")]
    public void Loop_events_fire_once_each_time_playback_passes_them_even_when_a_frame_jumps_over(float dt, int frames, string expected)
    {
        // The event at 0 is added last yet expected first, since calls follow the time in the clip
        // and not the order of adding.
        var loop = new AnimationClip("Swing", 1f, loop: true).AddEvent(0.25f, "Punch").AddEvent(0f, "ResetAttack", 7);
        var (engine, _, probe) = Boot(new AnimatorController().AddState("Swing", loop));
        engine.Frames(frames, dt);
        Assert.Equal(expected, string.Join(" ", probe.Calls));
    }

    [Fact]
    public void A_clip_event_passes_its_parameter_and_one_naming_no_method_warns_once()
    {
        var log = new MemoryLog();
        var (engine, animator, probe) = Boot(Fighter(), log);
        engine.Step(0.1f);
        animator.SetTrigger("Death");
        // Death starts in frame 2 and reaches its event at 0.2 s in frame 3. Gone then loops every
        // 0.2 s and meets Vanish, which the probe lacks, many times over, but only one line may
        // name it.
        engine.Frames(30);
        Assert.True(animator.IsInState("Gone"));
        Assert.Equal(new[] { "Death(fall)@3" }, probe.Calls);
        Assert.Single(log.Lines, l => l.Contains("\"Vanish\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Attack lasts 0.5 s, so at 0.1 s a frame it still runs after four frames and is over after
    /// five; double speed covers 0.6 s in three.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 4, "Attack")]
    [InlineData(false, 1f, 1f, 5, "Idle")]
    [InlineData(false, 1f, 2f, 3, "Idle")]
    [InlineData(false, 0f, 1f, 10, "Attack")]
    [InlineData(true, 0f, 1f, 5, "Idle")]
    public void Playback_follows_speed_and_the_scaled_or_unscaled_clock(bool unscaled, float timeScale, float speed, int frames, string expected)
    {
        var (engine, animator, _) = Boot(Fighter());
        animator.UnscaledTime = unscaled;
        animator.Speed = speed;
        engine.Time.TimeScale = timeScale;
        animator.Play("Attack");
        engine.Frames(frames);
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void An_animator_switched_off_and_on_or_copied_starts_over_in_its_default_state()
    {
        var (engine, animator, _) = Boot(Fighter());
        engine.Step(0.1f);
        animator.Play("Death");
        engine.Step(0.1f);

        // Copied in the middle of Death, the copy must report Idle at once, before any step.
        var copy = engine.Instantiate(animator.GameObject).RequireComponent<Animator>();
        Assert.Equal("Idle", copy.CurrentStateName);

        animator.GameObject.SetActive(false);
        engine.Step(0.1f);
        animator.GameObject.SetActive(true);
        animator.SetTrigger("Attack"); // set right after showing it: kept
        Assert.Equal("Idle", animator.CurrentStateName);
        engine.Step(0.1f);
        Assert.Equal("Attack", animator.CurrentStateName);
    }

    [Fact]
    public void The_pose_follows_the_keys_holds_at_the_end_and_takes_a_key_added_later()
    {
        var rise = new AnimationClip("Rise", 0.4f).PositionKey(0f, 0f, 0f).PositionKey(0.4f, 0f, 4f);
        var (engine, animator, _) = Boot(new AnimatorController().AddState("Rise", rise));
        var heights = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            engine.Step(0.1f);
            heights.Add(MathF.Round(animator.PoseOffset.Y, 3));
        }
        // A unit a frame, then the top is held once the clip has ended.
        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 4f, 4f, 4f }, heights);

        // The clip already has a key at 0.4 s; the held end must now read the newer one, although
        // playback finished frames ago.
        rise.PositionKey(0.4f, 0f, 6f);
        engine.Step(0.1f);
        Assert.Equal(6f, animator.PoseOffset.Y, 3);

        // The second argument is a fraction of the clip, not seconds: halfway between 0 and 6
        // gives 3. The zero-length step works out the pose without moving playback.
        animator.Play("Rise", 0.5f);
        engine.Step(0f);
        Assert.Equal(3f, animator.PoseOffset.Y, 3);
    }

    private sealed class EventProbe : Component
    {
        public readonly List<string> Calls = new();
        private string Frame => Engine.Time.FrameCount.ToString(CultureInfo.InvariantCulture);

        private void Punch() => Calls.Add("Punch@" + Frame);
        private void Death(string how) => Calls.Add($"Death({how})@{Frame}");
        /// <summary>
        /// Only the 7 given with the clip event is noted, so a lost or altered parameter shows as a
        /// missing Reset.
        /// </summary>
        public void ResetAttack(int code) { if (code == 7) Calls.Add("Reset@" + Frame); }
    }
}
