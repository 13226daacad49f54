/*
 * Checks what a second tap at the same spot reaches when the first tap's click has just changed
 * what is there. One test closes a panel, with a crate in the world or a popup left to take the
 * next tap; the other loads a new scene with a button in the old one's place. Idle sets the gap
 * between the taps, and TapRecorder journals or a click counter show who received them.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Engine.UI;

/// <summary>The second tap of a double tap never lands on what took the place of the thing it was meant for.</summary>
public class TapSettleTests
{
    private readonly List<string> journal = new();

    private static void Idle(GameEngine engine, double seconds)
    {
        // The small slack absorbs rounding in the running sum, so a gap of 0.1 s gives 6 steps and
        // 0.5 s gives 30, with no extra one.
        for (var t = 0.0; t < seconds - 1e-6; t += 1 / 60.0) engine.Step(1 / 60f);
    }

    [Theory]
    // What the close button's click leaves at its place, how long the second tap comes after it, and who gets that tap.
    [InlineData(false, 0.1, "")]
    [InlineData(false, 0.5, "Crate.pressed")]
    [InlineData(true, 0.1, "PopupButton.pressed")]
    public void A_tap_where_a_panel_just_closed_reaches_only_what_shows_over_it(bool opensPopup, double gap, string second)
    {
        var engine = UiFixture.Boot((c, canvas) =>
        {
            c.WorldCamera();
            var crate = c.Create("Crate");
            crate.AddComponent<BoxCollider2D>().Size = new Vector2(8, 8);
            crate.AddComponent<TapRecorder>().Journal = journal;
            var panel = c.Panel("Panel", canvas, new RectF(240, 900, 600, 600)).GameObject;
            // The panel starts at 240, 900 and the button at 150, 150 inside it, so it spans 390
            // to 690 by 1050 to 1350 and the taps at 540, 1200 hit its middle. PopupButton has the
            // same numbers.
            var close = c.Button("CloseButton", panel, new RectF(150, 150, 300, 300));
            var popup = c.Panel("Popup", canvas, new RectF(240, 900, 600, 600)).GameObject;
            c.Button("PopupButton", popup, new RectF(150, 150, 300, 300)).GameObject.AddComponent<TapRecorder>().Journal = journal;
            popup.SetActive(false);
            close.OnClick.AddListener(() =>
            {
                panel.SetActive(false);
                if (opensPopup) popup.SetActive(true);
            });
        });

        engine.Tap(540, 1200);
        Idle(engine, gap);
        engine.Tap(540, 1200);

        // Only presses are compared. CloseButton has no recorder, so the first tap leaves no press
        // of its own here.
        Assert.Equal(second, string.Join(",", journal.Where(j => j.EndsWith(".pressed"))));
    }

    [Theory]
    [InlineData(0.1, 0)]
    [InlineData(0.5, 1)]
    public void A_tap_right_after_a_scene_change_is_swallowed_and_a_later_one_lands(double gap, int clicks)
    {
        var clicked = 0;
        var released = new List<string>();
        // Declared before Boot because the click listener captures it; the listener runs only on a
        // tap, when the variable has been set.
        GameEngine? engine = null;
        SceneBuilder next = c =>
        {
            var canvas = c.Create("Canvas");
            canvas.AddComponent<Canvas>();
            c.Button("Next", canvas, new RectF(390, 1050, 300, 300)).OnClick.AddListener(() => clicked++);
        };
        engine = EngineFixture.Boot(c =>
        {
            var canvas = c.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var leave = c.Button("Leave", canvas, new RectF(390, 1050, 300, 300));
            leave.GameObject.AddComponent<TapRecorder>().Journal = released;
            leave.OnClick.AddListener(() => engine!.Scenes.Load(1));
        }, ("Next", 1, next));
        UiSystem.Install(engine);
        engine.Step(1 / 60f);

        engine.Tap(540, 1200);
        // The new scene is already active when the first tap returns, so the gap is counted from
        // the change of scene.
        Assert.Equal("Next", engine.Scenes.Active!.Name);
        Idle(engine, gap);
        engine.Tap(540, 1200);

        Assert.Equal(clicks, clicked);
        // One press and one release: the first tap ended properly on Leave, and the second added
        // nothing to it.
        Assert.Equal(["Leave.pressed", "Leave.released"], released);
    }
}
