/*
 * Checks on the screen that parts of the street view do not cover each other: the top floor's sign
 * against the header and quest line, and a working fighter against its floor bar and storey. Each
 * test boots a street with captured floors, converts world positions through the camera and
 * compares them with UI rectangles in the same screen pixels. Screen Y grows downwards here, so a
 * greater value means lower on the screen.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Scenes;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Presentation;

[Collection(GameStaticsCollection.Name)]
public class StreetViewTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void Scrolled_to_the_top_the_last_floors_sign_clears_the_header_and_the_quest_line(int buildIndex)
    {
        var host = StreetHost.Boot(buildIndex, () =>
        {
            for (var f = 0; f < 10; f++) StreetHost.Capture(f);
        });
        var street = Streets.ForBuildIndex(buildIndex)!;
        var scroll = host.Engine.Require("Main Camera").RequireComponent<CameraScript>();
        // Jumps without a glide; the frame after it lets the scene take up the new camera position
        // before anything is measured.
        scroll.JumpTo(CameraScript.TopY);
        host.Frames(1);
        var camera = scroll.RequireComponent<Camera>();
        var top = host.Engine.Require("Build" + street.LastStage).Transform.Position;
        // The sign board starts 0.4 units under the storey's top edge.
        var signTop = camera.WorldToScreenPoint(top + new System.Numerics.Vector3(0, StreetLayout.FloorHeight / 2 - 0.4f, 0)).Y;
        var questLine = UiQuery.Find(host.Engine, "Canvas/" + QuestBuilder.LineName + "/PanelQuest")!.RequireComponent<UIRect>().ScreenRect;
        Assert.True(signTop > questLine.Bottom, $"sign at {signTop}, quest line ends at {questLine.Bottom}");
        Assert.True(signTop > HeaderBuilder.TopBarHeight);
    }

    [Fact]
    public void A_working_fighter_stands_wholly_above_its_floor_bar()
    {
        var host = StreetHost.Boot(2, () =>
        {
            StreetHost.Capture(0);
            StreetHost.Appoint(0, 0, auto: false);
        });
        host.Frames(2);
        // The figure is whatever stands at the building's player spawn point.
        var spawn = host.Building(0).playerSpawn!.Position;
        // Single also fails when no player figure, or more than one, stands within 0.01 units of
        // the spawn point.
        var figure = host.Engine.FindAllWithTag("Player").Single(o => System.Numerics.Vector3.Distance(o.Transform.Position, spawn) < 0.01f);
        var renderer = figure.GetComponentInChildren<SpriteRenderer>()!;
        var camera = Camera.GetMain(host.Engine)!;
        // The figure's position is its middle, so half the sprite's height below it gives the feet
        // and half above it, further down, the head.
        var feet = camera.WorldToScreenPoint(figure.Transform.Position - new System.Numerics.Vector3(0, renderer.LocalSize.Y / 2, 0)).Y;
        var bar = UiQuery.Find(host.Engine, "Canvas/FloorPanels/FloorPanel0")!.RequireComponent<UIRect>().ScreenRect;
        // The feet may reach one pixel into the bar, which absorbs rounding.
        Assert.True(feet <= bar.Top + 1f, $"feet at {feet}, bar from {bar.Top}");
        var storey = host.Engine.Require("Build0").Transform.Position;
        var storeyTop = camera.WorldToScreenPoint(storey + new System.Numerics.Vector3(0, StreetLayout.FloorHeight / 2, 0)).Y;
        var head = camera.WorldToScreenPoint(figure.Transform.Position + new System.Numerics.Vector3(0, renderer.LocalSize.Y / 2, 0)).Y;
        // Greater means lower, so this holds when the head is beneath the storey's top edge.
        Assert.True(head > storeyTop, "the figure's head stays within its storey");
    }
}
