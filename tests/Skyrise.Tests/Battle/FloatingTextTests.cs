/*
 * Checks the floating battle texts and the gain label in a small scene built by hand, advanced in
 * fixed steps of 0.1 s. Boot resets the static state, builds the camera and the text pool, and
 * steps once, after which the tests add texts through the static Hits methods and read the entries
 * back from Hits.Sample. An entry is in use while its object is active, so visibility doubles as
 * the pool's record of what is free. The gain label needs no pool and boots its own scene.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Scenes;
using Skyrise.Game.Content.Ui;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public class FloatingTextTests
{
    private const float Frame = 0.1f;

    /// <summary>A camera at z −10 looking along +z (world y 0 is the screen's middle), and a canvas holding the pool.</summary>
    private static GameEngine Boot()
    {
        // Hits.Sample is static, so what an earlier test left has to be cleared before this scene
        // is built.
        StaticState.ResetAll();
        var engine = EngineFixture.Boot(c =>
        {
            SceneCamera.Create(c, 12f);
            var ui = new UiFactory(c);
            HitsPoolBuilder.Build(ui, ui.Canvas());
        });
        UiSystem.Install(engine);
        engine.Step(Frame);
        return engine;
    }

    /// <summary>
    /// Counts active objects, which is how the tests tell used entries from free ones.
    /// </summary>
    private static int Shown => Hits.Sample.Count(e => e.GameObject.ActiveSelf);

    [Fact]
    public void The_pool_holds_fifty_texts_drops_the_next_and_recycles_entries_once_they_fade()
    {
        var engine = Boot();
        Assert.Equal(50, Hits.Sample.Length);
        // Fills the pool exactly: 50 texts for 50 entries, with no frame stepped in between, so
        // none can expire before the extra one is added.
        for (var i = 0; i < 50; i++) Hits.AddText(Vector3.Zero, "hit" + i, Color.White, 60, 0.5f);
        Hits.AddText(Vector3.Zero, "dropped", Color.White, 60, 0.5f);
        Assert.Equal(50, Shown);
        Assert.DoesNotContain(Hits.Sample, e => e._Text!.Text == "dropped");

        engine.Frames(6, Frame); // past the half-second lifetime
        Assert.Equal(0, Shown);
        Hits.AddTMP(Vector3.Zero, "+120", Color.Yellow, 1f);
        Assert.Equal(1, Shown);
        var first = Hits.Sample[0];
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal("+120", first._Text!.Text);
        Assert.Equal(60, first._Text.FontSize); // the coin text keeps the entry's size
    }

    [Fact]
    public void A_point_behind_the_camera_shows_nothing()
    {
        Boot();
        Assert.True(Hits.IsBehind(new Vector3(0, 0, -11)));
        // The limit is the camera's own plane: a point at z −10 counts as not behind, and one at
        // −11, a unit further back, does.
        Assert.False(Hits.IsBehind(new Vector3(0, 0, -10)));
        Hits.AddText(new Vector3(0, 0, -11), "behind", Color.White, 60, 1f);
        Assert.Equal(0, Shown);
        Hits.AddText(new Vector3(0, 0, 0), "in front", Color.White, 60, 1f);
        Assert.Equal(1, Shown);
    }

    [Fact]
    public void A_text_rises_a_hundred_units_a_second_and_fades_linearly_over_its_life()
    {
        var engine = Boot();
        var world = new Vector3(2, 3, 0);
        Hits.AddHit(75, world, 12.6f, Color.Red, 1f);
        var entry = Hits.Sample[0];
        // The amount is rounded to a whole number: 12.6 reads 13, where cutting off the decimals
        // would give 12.
        Assert.Equal("13", entry._Text!.Text);
        Assert.Equal(75, entry._Text.FontSize);
        // The expected path starts from the projected screen point, so the test needs no fixed
        // pixel position.
        var start = Camera.GetMain(engine)!.WorldToScreenPoint(world);
        var rect = entry._RectTransform!;
        Assert.Equal(entry._Text.PreferredWidth, rect.SizeDelta.X, 3);

        for (var frame = 1; frame <= 9; frame++)
        {
            engine.Step(Frame);
            // Alpha is taken before the frame's time is counted: after n frames it is 1 − (n − 1)·0.1.
            Assert.Equal(1f - (frame - 1) * Frame, entry._Text.Color.A, 3);
            Assert.Equal(Color.Red with { A = entry._Text.Color.A }, entry._Text.Color);
            // Screen y grows downwards, so rising means subtracting: 10 units for each 0.1 s
            // frame, 90 after the ninth.
            Assert.Equal(start.Y - 100f * frame * Frame, rect.AnchoredPosition.Y, 2);
            Assert.Equal(start.X, rect.AnchoredPosition.X, 2);
        }
        // Nine frames make 0.9 s, and two more pass the 1 s life. The entry is then hidden, with
        // its rise and clock back at zero, so the next text to use it starts from its own point.
        engine.Frames(2, Frame);
        Assert.False(entry.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, entry.upPosition);
        Assert.Equal(0f, entry.curTime);
    }

    [Fact]
    public void A_zero_lifetime_frees_the_entry_on_its_first_update()
    {
        var engine = Boot();
        Hits.AddText(Vector3.Zero, "blink", Color.White, 60, 0f);
        Assert.Equal(1, Shown);
        engine.Step(Frame);
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void A_gain_text_shows_for_two_and_a_half_seconds()
    {
        DisappearText gain = null!;
        var engine = EngineFixture.Boot(c =>
        {
            var ui = new UiFactory(c);
            gain = ui.Label("Gain", ui.Canvas(), new Vector2(100, 100), new Vector2(200, 60), "").GameObject.AddComponent<DisappearText>();
        });
        engine.Step(Frame);
        Assert.False(gain.GameObject.ActiveSelf);
        gain.GetPlusText("+1");
        Assert.True(gain.GameObject.ActiveSelf);
        Assert.Equal("+1", gain.thisText!.Text);
        // 24 frames are 2.4 s and two more make 2.6 s, so the 2.5 s limit is bracketed without
        // resting on an exact float sum.
        engine.Frames(24, Frame);
        Assert.True(gain.GameObject.ActiveSelf);
        engine.Frames(2, Frame);
        Assert.False(gain.GameObject.ActiveSelf);
    }
}
