/*
 * Checks that a slider turns pointer positions into values and shows them through its fill and
 * handle. One test runs a single slider through press, drag, release and assignments from code.
 * The steps build on each other: the changes list gathers every notification, so a new step in the
 * middle alters the later expectations.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_set_whole_values_from_the_pointer_and_move_fill_and_handle()
    {
        var changes = new List<float>();
        Slider slider = null!;
        var engine = UiFixture.Boot((c, canvas) =>
        {
            // The track spans x 140..940.
            var obj = c.Panel("Volume", canvas, new RectF(140, 1000, 800, 60)).GameObject;
            slider = obj.AddComponent<Slider>();
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
            var fill = c.Panel("Fill", obj, new RectF(0, 0, 0, 60)).GameObject.GetComponent<UIRect>()!;
            // Anchored from top to bottom with no size or offset of its own, the fill takes its
            // height of 60 from the track.
            fill.AnchorMin = fill.AnchorMin with { Y = 0 };
            fill.AnchorMax = fill.AnchorMax with { Y = 1 };
            fill.SizeDelta = new(0, 0);
            fill.AnchoredPosition = new(0, 0);
            slider.FillRect = fill;
            slider.HandleRect = c.Panel("Handle", obj, new RectF(-20, -10, 40, 80)).GameObject.GetComponent<UIRect>();
            slider.OnValueChanged.AddListener(changes.Add);
        });

        engine.Press(140 + 800 * 0.33f, 1030);
        // 0.33 x 10 = 3.3 rounds to 3, and the fill shows the rounded value: 0.3 x 800 = 240.
        Assert.Equal(3f, slider.Value);
        Assert.Equal(new RectF(140, 1000, 240, 60), slider.FillRect!.ScreenRect);
        engine.MoveTo(140 + 800 * 0.76f, 1300); // off the track vertically still drags
        Assert.Equal(8f, slider.Value);
        Assert.Equal(140 + 800 * 0.8f, slider.HandleRect!.ScreenRect.Center.X, 3);
        // x 1060 lies past the track's end at 940, so the value stops at the maximum.
        engine.Release(1060, 1300);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new[] { 3f, 8f, 10f }, changes);

        // Pressing the handle drags too; pressing where the value already is tells nobody.
        engine.Press(slider.HandleRect.ScreenRect.Center.X, 1030);
        engine.Release(slider.HandleRect.ScreenRect.Center.X, 1030);
        Assert.Equal(3, changes.Count);

        slider.SetValueWithoutNotify(4.4f);
        Assert.Equal(4f, slider.Value);
        slider.Value = -5;
        Assert.Equal(0f, slider.Value);
        // The 4 set without notice is missing, and -5 is reported as the clamped 0.
        Assert.Equal(new[] { 3f, 8f, 10f, 0f }, changes);

        slider.WholeNumbers = false;
        slider.Value = 2.25f;
        Assert.Equal(0.225f, slider.NormalizedValue, 5);
    }
}
