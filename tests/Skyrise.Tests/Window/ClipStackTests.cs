/*
 * Exercises ClipStack as a renderer would: Reset sets the frame's bounds, Push returns the new
 * clip cut to the one around it, and Pop returns the clip that applies again.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class ClipStackTests
{
    [Fact]
    public void Nested_clips_intersect_and_each_pop_restores_the_one_around_it()
    {
        var clips = new ClipStack();
        clips.Reset(new RectF(0, 0, 1080, 2400));

        Assert.Equal(new RectF(100, 100, 500, 500), clips.Push(new RectF(100, 100, 500, 500)));
        // Horizontally 300 to 1200 is cut at 600, leaving 300; vertically -50 to 300 is cut at
        // 100, leaving 200.
        Assert.Equal(new RectF(300, 100, 300, 200), clips.Push(new RectF(300, -50, 900, 350)));
        // No overlap gives a width of zero, not a negative one.
        Assert.Equal(0f, clips.Push(new RectF(700, 700, 10, 10)).Width);

        Assert.Equal(new RectF(300, 100, 300, 200), clips.Pop());
        Assert.Equal(new RectF(100, 100, 500, 500), clips.Pop());
        Assert.Equal(new RectF(0, 0, 1080, 2400), clips.Pop());
        // A stray pop does not lift the frame's own bounds.
        Assert.Equal(new RectF(0, 0, 1080, 2400), clips.Pop());
        Assert.Equal(0, clips.Depth);
    }

    [Fact]
    public void A_clip_never_reaches_outside_the_frame_bounds_and_a_new_frame_forgets_unpopped_clips()
    {
        var clips = new ClipStack();
        clips.Reset(new RectF(0, 0, 1080, 2400));

        Assert.Equal(new RectF(1000, 2300, 80, 100), clips.Push(new RectF(1000, 2300, 500, 500)));
        // The push above is left without its pop on purpose.
        clips.Reset(new RectF(0, 0, 1080, 2400));
        Assert.Equal(0, clips.Depth);
        Assert.Equal(new RectF(0, 0, 1080, 2400), clips.Current);
    }
}
