/*
 * Checks how the street camera scrolls and sizes itself, and how panels handed to a sorter are
 * ordered among their siblings. The camera tests share TallStreet, which boots a street and
 * returns its scroll script, and move it with simulated pointer and wheel input. The sorting test
 * builds its own holder and panels on a booted street and reads the order of the children after
 * each frame.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Presentation;

public class CameraAndSortingTests
{
    private static (Game.Hosting.GameHost Host, CameraScript Scroll) TallStreet()
    {
        var host = StreetHost.Boot(6);
        return (host, host.Engine.Require("Main Camera").RequireComponent<CameraScript>());
    }

    /// <summary>
    /// Moves the pointer in 20 equal steps with one host step each: from 500 to 2000 that is 75
    /// pixels a step. The pointer then rests for 1.5 seconds before its release, and the camera
    /// gets as long again afterwards, so callers read a position that has had time to settle.
    /// </summary>
    private static void Drag(Game.Hosting.GameHost host, float fromY, float toY)
    {
        host.Press(540, fromY);
        var steps = 20;
        for (var i = 1; i <= steps; i++)
        {
            host.Engine.Input.MovePointer(new System.Numerics.Vector2(540, fromY + (toY - fromY) * i / steps));
            host.Step();
        }
        host.Wait(1.5);
        host.Release(540, toY);
        host.Wait(1.5);
    }

    [Fact]
    public void Dragging_stops_at_the_street_top_and_foot_and_the_wheel_scrolls_within_them()
    {
        var (host, scroll) = TallStreet();
        var camera = scroll.Transform;
        Assert.Equal(-scroll.lockPosY, camera.Position.Y, 3);

        // Eight drags of 1500 pixels pull 12000 pixels in one direction. Ending exactly on the
        // limit shows that the camera is stopped there and not carried on by the rest of the pull.
        for (var i = 0; i < 8; i++) Drag(host, 500, 2000);
        Assert.Equal(CameraScript.TopY, camera.Position.Y, 2);

        for (var i = 0; i < 8; i++) Drag(host, 2000, 500);
        Assert.Equal(-scroll.lockPosY, camera.Position.Y, 2);

        // The camera stands at the foot after the drags, so three wheel units must raise it by
        // three times wheelStep from there.
        host.Engine.Input.MovePointer(new System.Numerics.Vector2(540, 1200));
        host.Engine.Input.Scroll(3f);
        host.Wait(2);
        Assert.Equal(-scroll.lockPosY + 3f * scroll.wheelStep, camera.Position.Y, 2);
    }

    [Fact]
    public void While_settings_are_open_the_street_neither_follows_the_pointer_nor_glides()
    {
        var (host, scroll) = TallStreet();
        // A distant target puts a glide under way before the settings open, so the later
        // comparison covers the glide as well as the drag. The unchanged target shows that the
        // drag was not stored up for later either.
        scroll.targetPosY = -20f;
        host.Frames(3);
        var y = scroll.Transform.Position.Y;
        SettingsScript.isOpen = true;
        host.Press(540, 500);
        host.Engine.Input.MovePointer(new System.Numerics.Vector2(540, 2000));
        host.Wait(1);
        host.Release(540, 2000);
        Assert.Equal(y, scroll.Transform.Position.Y);
        Assert.Equal(-20f, scroll.targetPosY);
    }

    [Fact]
    public void On_the_design_aspect_the_constant_width_leaves_the_camera_as_it_is()
    {
        var (host, scroll) = TallStreet();
        var camera = scroll.RequireComponent<Camera>();
        host.Frames(5);
        Assert.Equal(12f, camera.OrthographicSize, 5);
        // A screen twice as wide for its height keeps the width: half the height shows.
        camera.ScreenWidth = 2160;
        host.Frames(1);
        // The size goes inversely with the width: doubling the width to 2160 takes it from 12 to
        // 6.
        Assert.Equal(6f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void Panels_handed_over_in_one_frame_are_drawn_farthest_first_and_later_frames_order_only_theirs()
    {
        var host = StreetHost.Boot(2);
        var holder = host.Engine.CreateObject("SortHolder");
        var sorter = holder.AddComponent<SSCScriptBuild>();
        DepthBuildUIScript Panel(string name, float depth)
        {
            var obj = host.Engine.CreateObject(name, holder);
            var panel = obj.AddComponent<DepthBuildUIScript>();
            panel.depth = depth;
            return panel;
        }
        var a = Panel("A", -5);
        var b = Panel("B", -2);
        var c = Panel("C", -9);
        foreach (var p in new[] { a, b, c }) sorter.AddToCanvas(p.GameObject);
        host.Frames(1);
        // Ascending depth decides: C at -9, then A at -5, then B at -2, although they were handed
        // over as A, B, C.
        Assert.Equal(new[] { "C", "A", "B" }, holder.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Empty(sorter.panels);

        host.Frames(3);
        Assert.Equal(new[] { "C", "A", "B" }, holder.Transform.Children.Select(t => t.GameObject.Name));

        var d = Panel("D", -100);
        // A gets the lowest depth but is not handed over again. Sorting all children anew would
        // put A first; only D may move, so the order becomes D, C, A, B.
        a.depth = -1000;
        sorter.AddToCanvas(d.GameObject);
        host.Frames(1);
        Assert.Equal("D", holder.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(new[] { "D", "C", "A", "B" }, holder.Transform.Children.Select(t => t.GameObject.Name));
    }
}
