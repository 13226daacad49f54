/*
 * Checks the listing of visible buttons that UiQuery gives. BootMixedScreen builds one screen with
 * shown, hidden and locked buttons, and both tests read it. The first compares the two listing
 * calls with a fixed table, order included; the second asks the buttons one by one and expects the
 * same set of paths and states.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class VisibleButtonsTests
{
    /// <summary>
    /// Buttons in every way a listing can go wrong: clipped, scaled to nothing, faded out, switched off, under
    /// groups that refuse presses (one of them above its canvas), in a nested canvas, and on a canvas drawn later.
    /// </summary>
    private static GameEngine BootMixedScreen() => UiFixture.Boot((c, canvas) =>
    {
        var shop = c.Element("Shop", canvas, new RectF(0, 0, 400, 400));
        shop.GetComponent<UIRect>()!.ClipsChildren = true;
        c.Button("Inside", shop, new RectF(10, 10, 100, 100), "In");
        // Shop is 400 wide and clips its children, so a button starting at 500 lies wholly outside
        // and is not listed.
        c.Button("Beyond", shop, new RectF(500, 10, 100, 100), "Out");

        var popIn = c.Element("PopIn", canvas, new RectF(0, 500, 400, 400));
        c.Button("Growing", popIn, new RectF(10, 10, 100, 100), "Grow");
        // Zero scale in x and y leaves the button below it with no area, though it is active and
        // enabled.
        popIn.Transform.LocalScale = new Vector3(0, 0, 1);

        var faded = c.Element("Faded", canvas, new RectF(500, 500, 400, 400));
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        c.Button("Ghost", faded, new RectF(10, 10, 100, 100), "Boo");

        var locked = c.Element("Locked", canvas, new RectF(0, 1000, 400, 400));
        // Unlike the zero alpha above, a refusing group does not hide its button: Buy stays in the
        // listing, marked as not pressable.
        locked.AddComponent<CanvasGroup>().Interactable = false;
        c.Button("Buy", locked, new RectF(10, 10, 100, 100), "Buy");

        c.Button("Switched", canvas, new RectF(500, 1000, 100, 100), "Off").Enabled = false;
        c.Button("Away", canvas, new RectF(600, 1000, 100, 100), "Away").GameObject.SetActive(false);
        // Made without a label, so its text is listed as an empty string.
        c.Button("Bare", canvas, new RectF(700, 1000, 100, 100));
        c.Button("Greyed", canvas, new RectF(800, 1000, 100, 100), "Grey").Interactable = false;

        var inner = c.Element("Inner", canvas, new RectF(0, 1500, 400, 400));
        inner.AddComponent<Canvas>();
        c.Button("Deep", inner, new RectF(10, 10, 100, 100), "Deep");

        var frame = c.Create("Frame");
        // The group sits on the parent of the canvas object, and its refusal must still reach Ok
        // through that canvas.
        frame.AddComponent<CanvasGroup>().Interactable = false;
        var popup = c.Create("Popup", frame);
        // The higher sort order draws this canvas later, so Ok comes last in the listing.
        popup.AddComponent<Canvas>().SortOrder = 5;
        c.Button("Ok", popup, new RectF(10, 10, 100, 100), "OK");
    });

    [Fact]
    public void The_listing_names_the_shown_buttons_in_drawing_order_with_whether_they_can_be_pressed()
    {
        var engine = BootMixedScreen();

        // Beyond, Growing, Ghost, Switched and Away are missing because they do not show. Paths
        // start at the outermost canvas, hence Popup/Ok without Frame but Canvas/Inner/Deep for
        // the nested one.
        var expected = new[]
        {
            ("Canvas/Shop/Inside", "In", true),
            ("Canvas/Locked/Buy", "Buy", false),
            ("Canvas/Bare", "", true),
            ("Canvas/Greyed", "Grey", false),
            ("Canvas/Inner/Deep", "Deep", true),
            ("Popup/Ok", "OK", false),
        };
        Assert.Equal(expected.Select(e => new VisibleButton(e.Item1, e.Item2, e.Item3)), UiQuery.VisibleButtons(engine));
        Assert.Equal(expected.Select(e => (e.Item1, e.Item3)), UiQuery.VisibleButtonStates(engine));
    }

    [Fact]
    public void The_listing_agrees_with_what_each_button_says_of_itself()
    {
        var engine = BootMixedScreen();
        var listed = UiQuery.VisibleButtonStates(engine);

        // Every enabled button, asked one by one: the listing holds exactly the visible ones, under their own paths and states.
        var buttons = engine.FindComponents<Button>(includeInactive: true).Where(b => b.Enabled).ToList();
        var visible = buttons.Where(b => UiQuery.IsVisible(b.GameObject)).ToList();
        // Both sides are sorted by path, so this compares content only; drawing order is checked
        // in the test above.
        Assert.Equal(
            visible.Select(b => (UiQuery.PathOf(b.GameObject), b.IsInteractableInHierarchy)).OrderBy(p => p.Item1),
            listed.OrderBy(p => p.Path));
        // Makes sure the screen really holds enabled buttons that are not visible; otherwise a
        // listing that left nothing out would pass too.
        Assert.True(buttons.Count > visible.Count);
    }
}
