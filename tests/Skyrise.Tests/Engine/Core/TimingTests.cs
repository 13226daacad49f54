/*
 * Checks coroutine waits and delayed calls by noting the frame number at which each one resumes.
 * The fixture's frames last 0.1 s, so times turn directly into frame counts. The coroutines and
 * calls belong to a bare Host component, and the last test destroys its object to show that they
 * end with it.
 */
using System.Collections;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Timing;

namespace Skyrise.Tests.Engine.Core;

public class TimingTests
{
    private sealed class Host : Component { }

    [Theory]
    [InlineData(1f, 10, 10)]   // scaled and real waits agree
    [InlineData(2f, 5, 10)]    // scaled time runs twice as fast
    [InlineData(0f, -1, 10)]   // scaled time stands still; the real wait still ends
    public void Scaled_and_real_waits_follow_the_time_scale(float scale, int scaledFrame, int realFrame)
    {
        var engine = EngineFixture.Boot(c => c.Create("Host").AddComponent<Host>());
        var host = engine.Require("Host").RequireComponent<Host>();
        engine.Time.TimeScale = scale;
        // The value -1 means "never finished", which is what the row with time scale 0 expects for
        // the scaled wait.
        long scaledDoneAt = -1, realDoneAt = -1;
        host.StartCoroutine(Wait(new WaitForSeconds(1f), () => scaledDoneAt = engine.Time.FrameCount));
        host.StartCoroutine(Wait(new WaitForSecondsRealtime(1f), () => realDoneAt = engine.Time.FrameCount));
        engine.Frames(30);
        Assert.Equal(scaledFrame, scaledDoneAt);
        Assert.Equal(realFrame, realDoneAt);
    }

    [Fact]
    public void One_frame_and_condition_waits()
    {
        var engine = EngineFixture.Boot(c => c.Create("Host").AddComponent<Host>());
        var host = engine.Require("Host").RequireComponent<Host>();
        var steps = new List<long>();
        var flag = false;
        // The body runs up to its first yield inside this call, so frame 0 is noted before any
        // frame has passed.
        host.StartCoroutine(Steps());
        IEnumerator Steps()
        {
            steps.Add(engine.Time.FrameCount);
            yield return null;
            steps.Add(engine.Time.FrameCount);
            yield return new WaitUntil(() => flag);
            steps.Add(engine.Time.FrameCount);
            yield return Nested();
            steps.Add(engine.Time.FrameCount);
        }
        IEnumerator Nested()
        {
            yield return null;
        }
        engine.Frames(3);
        Assert.Equal(new long[] { 0, 1 }, steps);
        flag = true;
        engine.Frames(1);
        // The flag is set after frame 3, so the condition is first seen as true in frame 4. The
        // nested routine then waits one frame, and the outer one goes on in frame 5.
        Assert.Equal(new long[] { 0, 1, 4 }, steps);
        engine.Frames(1);
        Assert.Equal(new long[] { 0, 1, 4, 5 }, steps);
    }

    [Fact]
    public void Repeating_calls_run_at_their_exact_frames_and_stop_with_their_owner()
    {
        var engine = EngineFixture.Boot(c => c.Create("Host").AddComponent<Host>());
        var host = engine.Require("Host").RequireComponent<Host>();
        var frames = new List<long>();
        host.InvokeRepeating(() => frames.Add(engine.Time.FrameCount), 0.4f, 3f);
        var once = new List<long>();
        host.Invoke(() => once.Add(engine.Time.FrameCount), 0.2f);
        engine.Frames(100); // 10 s at 0.1 s
        // The first call comes after 0.4 s, in frame 4, and the rest follow every 30 frames. The
        // next would be due in frame 124.
        Assert.Equal(new long[] { 4, 34, 64, 94 }, frames);
        Assert.Equal(new long[] { 2 }, once);

        engine.Destroy(host.GameObject);
        // These frames run on to 140, past the call due in frame 124, so an unchanged count shows
        // that it was dropped.
        engine.Frames(40);
        Assert.Equal(4, frames.Count);
    }

    private static IEnumerator Wait(IWait wait, Action done)
    {
        yield return wait;
        done();
    }
}
