/*
 * Guards what the street scenes and their floor table promise to the game code. One test boots
 * each street and looks up the objects, components and references that are found by name, another
 * reads the Streets table without a host, and the last moves the camera to both ends of its range.
 * Scene objects and table meet in the floor number: floor, building and list position must share
 * one zero-based id, and LastStage is the top floor with the boss. Renaming or reordering scene
 * objects is therefore likely to fail here first.
 */
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Scenes;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

public class StreetSceneLintTests
{
    /// <summary>
    /// Scene build indices, not positions in Streets.All; ForBuildIndex turns one into its street.
    /// </summary>
    public static TheoryData<int> StreetScenes => new() { 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(StreetScenes))]
    public void Every_street_has_what_the_game_finds_by_name(int buildIndex)
    {
        var host = StreetHost.Boot(buildIndex);
        var engine = host.Engine;
        var street = Streets.ForBuildIndex(buildIndex)!;
        Assert.Equal(street.SceneName, engine.Scenes.Active!.Name);

        foreach (var name in new[]
                 {
                     "MobsParent", "Canvas", "Main Camera", "FloorPanels", "ParentAboutBuilding", "PanelOfflineIncome",
                     "PanelBattleParent", "PanelChooseMobParent", "PanelCurUpgradeParent", "HeaderUI",
                 })
            engine.Require(name);

        var camera = engine.Require("Main Camera");
        Assert.Equal("MainCamera", camera.Tag);
        camera.RequireComponent<Camera>();
        camera.RequireComponent<CameraConstantWidth>();
        camera.RequireComponent<CameraControl>();
        var scroll = camera.RequireComponent<CameraScript>();
        // The camera's lowest position is -lockPosY, so this keeps the lower end of the scroll
        // range from lying above the upper end, TopY.
        Assert.True(scroll.lockPosY >= -CameraScript.TopY);
        Assert.NotNull(camera.FindChild("Backdrop")?.GetComponent<SpriteRenderer>()?.Sprite);

        var work = engine.Require("MobsParent").RequireComponent<MobsWork>();
        // Static code reaches the workers through this field, so it must point at the component of
        // the scene just booted.
        Assert.Same(work, MobsWork._internal);
        Assert.Equal(16, work.PlayerWorkPrefab.Count);
        Assert.Equal(street.FloorCount, work.Builds.Count);
        engine.Require("Canvas").RequireComponent<Canvas>();
        engine.Require("FloorPanels").RequireComponent<SSCScriptBuild>();
        engine.Require("ParentAboutBuilding").RequireComponent<PanelAboutBuilding>();
        engine.Require("PanelOfflineIncome").RequireComponent<PanelOfflineIncome>();
        Assert.Contains(UiQuery.Find(engine, "Canvas/ParentAboutBuilding/PanelAboutBuilding/UpgradeButton")!.Components, c => c is ButtonPush);

        // Collects the sprite names of the buildings; the set must end up as large as the floor
        // count, so two buildings sharing a picture fail the test.
        var sprites = new HashSet<string>();
        for (var id = 0; id < street.FloorCount; id++)
        {
            var floor = engine.Require("Floor" + id).RequireComponent<FloorParent>();
            Assert.Equal(id, floor.id);
            Assert.NotNull(floor.floor);
            Assert.NotNull(floor.enemies);
            Assert.Equal(id == street.LastStage, floor.isTopFloor);
            var buildObject = engine.Require("Build" + id);
            // The position in Builds is used as the building's id, so the order of the list
            // matters as much as its length.
            Assert.Same(buildObject, work.Builds[id]);
            var build = buildObject.RequireComponent<BuildScript>();
            var ui = buildObject.RequireComponent<BuildUI>();
            buildObject.RequireComponent<BoxCollider2D>();
            Assert.Equal(id, build.idBuild);
            Assert.Contains(build.type, new[] { "build1", "build2", "build3", "build4" });
            Assert.Equal(id == street.LastStage, build.bossFloor);
            Assert.True(build.starttimerMoney >= 3f);
            Assert.NotNull(build.condition);
            Assert.All(new[] { build.UIPoint, build.UIPointDeath, build.pointHit, build.enemySpawn, build.playerSpawn }, Assert.NotNull);
            Assert.NotNull(ui.healthPrefab);
            Assert.NotNull(ui.EmptyPrefab);
            Assert.NotNull(ui.canvas);
            sprites.Add(buildObject.RequireComponent<SpriteRenderer>().Sprite!.Name);
            // Each floor must stand higher than the one before it; floor 0 has none below to
            // compare with.
            if (id > 0)
                Assert.True(engine.Require("Floor" + id).Transform.Position.Y > engine.Require("Floor" + (id - 1)).Transform.Position.Y);
        }
        Assert.Equal(street.FloorCount, sprites.Count);
        // Together with the loop this fixes the number exactly: ids 0 to FloorCount - 1 exist and
        // the next one does not.
        Assert.Null(engine.Find("Floor" + street.FloorCount));

        // Floor 0 starts on screen with its panel created from the template.
        Assert.NotNull(UiQuery.Find(engine, "Canvas/FloorPanels/EmptyFloorPanel0"));
        Assert.NotNull(UiQuery.Find(engine, "Canvas/FloorPanels/FloorPanel0"));
    }

    [Fact]
    public void The_table_gives_each_street_its_floors_a_rising_cycle_and_the_tutorial_key_on_the_first()
    {
        for (var s = 0; s < Streets.All.Count; s++)
        {
            var floors = Streets.All[s].Floors;
            Assert.Equal(Streets.All[s].FloorCount, floors.Count);
            for (var f = 1; f < floors.Count; f++) Assert.True(floors[f].CycleSeconds > floors[f - 1].CycleSeconds);
            // FindIndex gives the first boss floor and Single below allows no second, so the two
            // together put the only boss on the top floor.
            Assert.Equal(floors.Count - 1, floors.ToList().FindIndex(v => v.Boss));
            Assert.Single(floors, v => v.Boss);
            // A street of four or more floors must use four building types; a shorter one needs a
            // different type on each floor.
            Assert.Equal(Math.Min(4, floors.Count), floors.Select(v => v.Type).Distinct().Count());
        }
        var first = Streets.All[0].Floors[0];
        Assert.Equal(3f, first.CycleSeconds);
        Assert.Equal("build1", first.Type);
        Assert.True(first.IsNeedAddHero);
        Assert.Equal((Skyrise.Game.Catalogue.FloorInfo.RewardKey, 1), (first.RewardKind, first.RewardAmount));
    }

    [Theory]
    [MemberData(nameof(StreetScenes))]
    public void The_camera_range_shows_the_roof_under_the_header_and_floor_0_above_the_button_row(int buildIndex)
    {
        var host = StreetHost.Boot(buildIndex, () =>
        {
            // Captures ten floors whatever the street's own count.
            for (var f = 0; f < 10; f++) StreetHost.Capture(f);
        });
        var street = Streets.ForBuildIndex(buildIndex)!;
        var scroll = host.Engine.Require("Main Camera").RequireComponent<CameraScript>();
        var camera = scroll.RequireComponent<Camera>();

        scroll.JumpTo(CameraScript.TopY);
        var roof = host.Engine.Require("Floor" + street.LastStage).FindChild("FloorView/Roof")!;
        // Screen Y grows downwards, so subtracting moves from the roof's position up to its top
        // edge. That edge may overlap the header by one pixel at most.
        var roofTop = camera.WorldToScreenPoint(roof.Transform.Position).Y - 70;
        Assert.InRange(roofTop, HeaderBuilder.TopBarHeight - 1, 2400);

        // Asks for a point far below the street, so the camera must be stopped at -lockPosY.
        scroll.JumpTo(-1000);
        Assert.Equal(-scroll.lockPosY, camera.Transform.Position.Y, 3);
        // Adds the distance from the floor's position down to its lower edge, which must stay
        // above the button row.
        var floor0Bottom = camera.WorldToScreenPoint(host.Engine.Require("Floor0").Transform.Position).Y + StreetLayout.FloorHeight * 50;
        Assert.InRange(floor0Bottom, 0, 2400 - HeaderBuilder.NavBarHeight);
    }
}
