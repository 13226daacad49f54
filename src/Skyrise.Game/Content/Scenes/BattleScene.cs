using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// Builds the battle scene (build index 1, "Battle"): the camera, the canvas that holds the health bars
/// (sorted by depth) and the battle screen, the battlefield with its spawn points, lanes and lane marker
/// (<see cref="BattlefieldBuilder"/>), then the screen's parts (<see cref="BattlePanels"/>).
/// </summary>
/// <remarks>
/// The canvas and its sorter come before the spawner: the spawner creates the enemies as it is created,
/// and their health bars join the canvas's sorter then.
/// </remarks>
public static class BattleScene
{
    public const string Name = "Battle";
    public const string CameraName = SceneCamera.Name;
    public const string ScreenName = "BattleScreen";

    /// <summary>Half the view's height in world units: the design screen is 24 units tall, 100 pixels a unit.</summary>
    public const float HalfView = 12f;

    public static SceneBuilder For() => Build;

    private static void Build(SceneBuildContext context)
    {
        var camera = SceneCamera.Create(context, HalfView);
        camera.BackgroundColor = Palette.Night;
        camera.GameObject.AddComponent<CameraConstantWidth>();

        var ui = new UiFactory(context);
        var canvas = ui.Canvas();
        canvas.AddComponent<SSCScript>();
        canvas.AddComponent<HealthBarSpread>();
        var screen = context.Create(ScreenName, canvas).AddComponent<UIScript>();

        var spawner = BattlefieldBuilder.Build(context, screen);
        BattlePanels.Build(new BattleBuildContext(context, ui, canvas, spawner, screen));
    }
}
