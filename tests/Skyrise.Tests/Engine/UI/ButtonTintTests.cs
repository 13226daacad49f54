/*
 * Checks that a button's tint, and its own answer about being pressable, follow the canvas groups
 * above it. Boot builds a small tree with an open branch holding the button and a second branch
 * whose group refuses presses. The theory takes the name of a change from Changes, applies it in a
 * switch, steps the engine and compares colour and answer with the row's expected value. The
 * second test does the same for a copy, which must judge by its own parents and not by those of
 * the button it was made from.
 */
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

/// <summary>
/// A button keeps what its canvas groups say between frames; whatever changes that answer, the next
/// frame's tint must follow it, with no one telling the button.
/// </summary>
public class ButtonTintTests
{
    // Canvas > Open (no group) > Box > Buy, and Canvas > Locked (a group that is not interactable).
    private static (GameEngine Engine, Button Buy) Boot()
    {
        // Filled in by the callback below, so it holds a real button only once UiFixture.Boot has
        // run that callback.
        Button buy = null!;
        var engine = UiFixture.Boot((c, canvas) =>
        {
            var open = c.Element("Open", canvas, new RectF(0, 0, 1080, 1000));
            var box = c.Element("Box", open, new RectF(0, 0, 1080, 1000));
            buy = c.Button("Buy", box, new RectF(440, 400, 200, 200), "Buy");
            // Locked is a sibling of Open, so its group has no say over Buy until a test moves Buy
            // or Box under it.
            var locked = c.Element("Locked", canvas, new RectF(0, 1200, 1080, 1000));
            locked.AddComponent<CanvasGroup>().Interactable = false;
        });
        return (engine, buy);
    }

    /// <summary>
    /// Each row names a change and says whether the button can be pressed afterwards. The text must
    /// match a case label in the switch below.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "group above made not interactable", false },
        { "group above made not interactable, then switched off", true },
        { "button moved under the locked group", false },
        { "parent moved under the locked group", false },
        { "locked group given to a parent", false },
        { "locked group taken from a parent", true },
        { "locked group's object hidden, unlocked, shown", true },
        { "group above locked while the button is hidden", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_tint_follows_every_change_of_the_groups_above(string change, bool interactable)
    {
        var (engine, buy) = Boot();
        // The button has already taken its normal colour here, so the changes below must replace
        // an answer already given, not just supply a first one.
        Assert.Equal(buy.NormalColor, buy.TargetImage!.Tint);
        var box = engine.Require("Box");
        var locked = engine.Require("Locked");

        switch (change)
        {
            case "group above made not interactable":
                engine.Require("Open").AddComponent<CanvasGroup>();
                // A frame passes with the new group still letting presses through, so what changes
                // afterwards is only the group's property, not the set of groups above.
                engine.Step(1 / 60f);
                engine.Require("Open").RequireComponent<CanvasGroup>().Interactable = false;
                break;
            case "group above made not interactable, then switched off":
                var group = engine.Require("Open").AddComponent<CanvasGroup>();
                group.Interactable = false;
                engine.Step(1 / 60f);
                // Without this check the case would prove little: its end colour is also the
                // starting one, so the tint must be seen to leave it first.
                Assert.Equal(buy.DisabledColor, buy.TargetImage!.Tint);
                group.Enabled = false;
                break;
            case "button moved under the locked group":
                buy.Transform.SetParent(locked.Transform);
                break;
            case "parent moved under the locked group":
                box.Transform.SetParent(locked.Transform);
                break;
            case "locked group given to a parent":
                box.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "locked group taken from a parent":
                box.AddComponent<CanvasGroup>().Interactable = false;
                engine.Step(1 / 60f);
                Assert.Equal(buy.DisabledColor, buy.TargetImage!.Tint);
                engine.DestroyComponent(box.RequireComponent<CanvasGroup>());
                break;
            case "locked group's object hidden, unlocked, shown":
                buy.Transform.SetParent(locked.Transform);
                engine.Step(1 / 60f);
                Assert.Equal(buy.DisabledColor, buy.TargetImage!.Tint);
                locked.SetActive(false);
                engine.Step(1 / 60f);
                // The group is unlocked while its object is inactive, so the button must find the
                // new value once it is shown again.
                locked.RequireComponent<CanvasGroup>().Interactable = true;
                locked.SetActive(true);
                break;
            case "group above locked while the button is hidden":
                var above = engine.Require("Open").AddComponent<CanvasGroup>();
                engine.Step(1 / 60f);
                buy.GameObject.SetActive(false);
                engine.Step(1 / 60f);
                // The lock falls between two frames in which the button is inactive. It must not
                // come back with the colour it had before it was hidden.
                above.Interactable = false;
                engine.Step(1 / 60f);
                buy.GameObject.SetActive(true);
                break;
            default:
                // A row without a matching case fails here, where it would otherwise run on with
                // no change made.
                throw new ArgumentException(change);
        }
        // A single frame is all the button gets to catch up with the change.
        engine.Step(1 / 60f);

        Assert.Equal(interactable, buy.IsInteractableInHierarchy);
        Assert.Equal(interactable ? buy.NormalColor : buy.DisabledColor, buy.TargetImage!.Tint);
    }

    [Fact]
    public void A_copy_of_a_button_answers_for_its_own_place()
    {
        var (engine, buy) = Boot();
        var locked = engine.Require("Locked");
        // Copied from a button that has already settled on being pressable, but placed under the
        // locked group, so an answer carried over with the copy would show as the wrong colour.
        var copy = engine.Instantiate(buy.GameObject, locked).RequireComponent<Button>();
        engine.Step(1 / 60f);
        engine.Step(1 / 60f);

        Assert.Equal(buy.NormalColor, buy.TargetImage!.Tint);
        Assert.Equal(copy.DisabledColor, copy.TargetImage!.Tint);

        // Each keeps its own way up: moving the copy out leaves the original's answer alone.
        copy.Transform.SetParent(engine.Require("Open").Transform);
        // The two buttons swap places before the same frame, so both answers must flip, each in
        // its own direction.
        buy.Transform.SetParent(locked.Transform);
        engine.Step(1 / 60f);
        Assert.Equal(copy.NormalColor, copy.TargetImage!.Tint);
        Assert.Equal(buy.DisabledColor, buy.TargetImage!.Tint);
    }
}
