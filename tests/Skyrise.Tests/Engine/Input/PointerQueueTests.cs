/*
 * Checks that pointer events gathered between two frames are handed to the game without losing a
 * press or a release. Events go into a PointerQueue, Feed moves as many as one frame can carry
 * into the input state, and the engine then steps on that state. The rest waits for later frames.
 * One test drives real buttons this way, and the other looks at a bare InputState.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Input;
using Skyrise.Engine.Rendering;
using Skyrise.Tests.Engine.UI;

namespace Skyrise.Tests.Engine.Input;

public class PointerQueueTests
{
    /// <summary>
    /// A and B are button centres 480 apart. With buttons 300 wide they span x 150 to 450 and 630
    /// to 930, so no point hits both.
    /// </summary>
    private static readonly Vector2 A = new(300, 1200);
    private static readonly Vector2 B = new(780, 1200);

    /// <summary>
    /// Each row holds a label, the events in order, then the clicks expected on A and on B.
    /// </summary>
    public static TheoryData<string, string[], int, int> Gaps => new()
    {
        // What a window heard between two of its frames, and what each button must then have seen.
        { "tap", ["press A", "release A"], 1, 0 },
        { "double tap", ["press A", "release A", "press A", "release A"], 2, 0 },
        { "a tap on each", ["press A", "release A", "move B", "press B", "release B"], 1, 1 },
        { "dragged off", ["press A", "move B", "release B"], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Events_heard_in_one_gap_reach_the_buttons_in_order_each_at_its_place(string gap, string[] events, int clicksA, int clicksB)
    {
        var journal = new List<string>();
        var clicks = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 };
        var engine = UiFixture.Boot((c, canvas) =>
        {
            foreach (var (name, at) in new[] { ("A", A), ("B", B) })
            {
                var button = c.Button(name, canvas, new RectF(at.X - 150, at.Y - 150, 300, 300));
                button.GameObject.AddComponent<TapRecorder>().Journal = journal;
                button.OnClick.AddListener(() => clicks[name]++);
            }
        });
        var queue = new PointerQueue();
        foreach (var e in events)
        {
            // The first word is the action and the last letter the place, so "move B" gives a move
            // to B.
            var (verb, at) = (e.Split(' ')[0], e.EndsWith('A') ? A : B);
            if (verb == "press") queue.Press(0, at);
            else if (verb == "release") queue.Release(0, at);
            else queue.Move(at);
        }

        var heldFrames = 0;
        // Feeds at least once, then until the queue is empty; the limit of 20 keeps a queue that
        // never drains from hanging the test.
        for (var frame = 0; frame < 20 && (queue.Count > 0 || frame == 0); frame++)
        {
            queue.Feed(engine.Input);
            // Read after Feed and before Step, so this is the input the coming step runs on. A
            // press and release sharing a frame would leave none in which the button is held.
            Assert.False(engine.Input.GetButtonDown(0) && engine.Input.GetButtonUp(0), $"{gap}: a press and a release in one frame");
            if (engine.Input.GetButton(0)) heldFrames++;
            engine.Step(1 / 60f);
        }

        Assert.Equal(0, queue.Count);
        Assert.Equal(clicksA, clicks["A"]);
        Assert.Equal(clicksB, clicks["B"]);
        var presses = events.Count(e => e.StartsWith("press"));
        // Each press gives one pressed and one released entry, even when dragged off: that row
        // expects two entries but no click.
        Assert.Equal(presses * 2, journal.Count);
        Assert.True(heldFrames >= presses, $"{gap}: the game saw the pointer held in {heldFrames} frames for {presses} presses");
        if (gap == "a tap on each") Assert.Equal(["A.pressed", "A.released", "B.pressed", "B.released"], journal);
    }

    [Fact]
    public void Moves_alone_are_taken_in_one_frame_and_the_pointer_ends_where_it_was_last()
    {
        var input = new InputState();
        var queue = new PointerQueue();
        queue.Move(A);
        queue.Move(B);
        queue.Press(0, B);
        // A move after the press must wait: taken in the same frame, it would put the press at A
        // instead of B.
        queue.Move(A);

        queue.Feed(input);

        Assert.True(input.GetButtonDown(0));
        Assert.Equal(B, input.PointerPosition);
        Assert.Equal(1, queue.Count);
        // Ending the frame clears the "went down" flag but not the held state, which the last two
        // assertions tell apart.
        input.EndFrame();
        queue.Feed(input);
        Assert.Equal(A, input.PointerPosition);
        Assert.True(input.GetButton(0));
        Assert.False(input.GetButtonDown(0));
    }
}
