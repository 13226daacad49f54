/*
 * Checks the world pass that turns sprite renderers into draw commands: their order, the leaving
 * out of sprites off the screen, and how animation poses combine with transforms. Boot makes a
 * scene with a tagged main camera, lets the test add its objects and then installs the world pass.
 * Draw builds a draw list and keeps the sprite commands in the order in which they were issued, so
 * tests can compare it directly.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Engine.Rendering;

public class WorldRenderPassTests
{
    // Orthographic size 5 over 2400 pixels: 240 screen pixels a world unit; a 100 × 200 sprite is 1 × 2 units.
    private static GameEngine Boot(Action<SceneBuildContext> build)
    {
        var engine = EngineFixture.Boot(c =>
        {
            var cam = c.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().OrthographicSize = 5;
            build(c);
        });
        RenderSetup.InstallWorld(engine);
        return engine;
    }

    private static SpriteRenderer Sprite(GameObject obj, string name, Vector3 position, int order = 0)
    {
        obj.Transform.LocalPosition = position;
        var r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, 100, 200);
        r.SortingOrder = order;
        return r;
    }

    private static List<DrawSprite> Draw(GameEngine engine)
    {
        var list = new DrawList();
        engine.BuildDrawList(list);
        return list.Commands.OfType<DrawSprite>().ToList();
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_farther_first_then_creation_and_off_screen_ones_are_left_out()
    {
        var engine = Boot(c =>
        {
            Sprite(c.Create("a"), "InFront", new Vector3(0, 0, 0), order: 1);
            Sprite(c.Create("b"), "Near", new Vector3(0, 0, 0));
            Sprite(c.Create("c"), "Far", new Vector3(0, 0, 5));
            Sprite(c.Create("d"), "NearLater", new Vector3(0, 0, 0));
            Sprite(c.Create("e"), "Away", new Vector3(4, 0, 0));            // 540 + 960 − 120 > 1080
            // The centre is at 540 + 696 = 1236. Upright, the half width of 120 ends at 1116,
            // beyond the edge at 1080; turned by 90°, the half height of 200 pixels' worth, 240,
            // reaches 996.
            Sprite(c.Create("f"), "Edge", new Vector3(2.9f, 0, 0)).Transform.LocalRotation = 90; // only turned does it reach the screen
            c.Create("g").SetActive(false);
            // The renderer's own object is active and in plain view, so only its inactive parent
            // can keep it out of the list.
            Sprite(c.Create("h", c.Engine.Require("g")), "Hidden", Vector3.Zero);
        });
        // InFront was created first and still comes last, as sorting order outranks both depth and
        // creation.
        Assert.Equal(new[] { "Far", "Near", "NearLater", "Edge", "InFront" }, Draw(engine).Select(d => d.Sprite.Name));
    }

    [Fact]
    public void A_sprite_shows_its_transform_with_the_animator_pose_on_top_while_the_transform_stays_put()
    {
        var pose = new AnimationClip("Lunge", 1f)
            .PositionKey(0f, 0, 0).PositionKey(1f, 0, 2)
            .RotationKey(0f, 10).ScaleKey(0f, 2f).TintKey(0f, new Color(1, 0.5f, 0.5f));
        var engine = Boot(c =>
        {
            var fighter = c.Create("Fighter");
            fighter.Transform.LocalRotation = 30;
            fighter.AddComponent<Animator>().Controller = new AnimatorController().AddState("Lunge", pose);
            var body = Sprite(c.Create("Body", fighter), "Body", new Vector3(0.5f, 0, 0));
            body.Color = new Color(0.5f, 1, 1);
            body.FlipX = true;
            fighter.Transform.LocalPosition = new Vector3(1, 0, 0);
        });
        var fighter = engine.Require("Fighter");
        // Five frames are 0.5 s, halfway through the clip, so the position key adds 1 unit of
        // height. The rotation key adds 10° to the transform's 30°.
        engine.Frames(5);
        // The pose is for drawing only: game code that reads the transform must not see the lunge.
        Assert.Equal(new Vector3(1, 0, 0), fighter.Transform.Position);

        var d = Assert.Single(Draw(engine));
        // Fighter shows at (1, 1), turned 40° and doubled, so the body's 0.5 offset becomes 1 unit at 40°.
        var (sin, cos) = MathF.SinCos(40 * MathF.PI / 180);
        Assert.Equal(540 + 240 * (1 + cos), d.Rect.Center.X, 2);
        Assert.Equal(1200 - 240 * (1 + sin), d.Rect.Center.Y, 2);
        // One unit of width, doubled by the pose, at 240 pixels a unit gives 480; the height of
        // two units gives 960.
        Assert.Equal(480f, d.Rect.Width, 2);
        Assert.Equal(960f, d.Rect.Height, 2);
        // The sign flips because y runs up in the world and down on the screen.
        Assert.Equal(-40f, d.Rotation, 3);
        // The fighter's tint is multiplied, channel by channel, into the colour of the body below
        // it: (0.5 × 1, 1 × 0.5, 1 × 0.5).
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), d.Tint);
        Assert.True(d.FlipX);
    }
}
