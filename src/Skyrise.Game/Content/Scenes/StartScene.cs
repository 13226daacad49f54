using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>Build index 0: the game controller, the profile loader and the loading bar.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static SceneBuilder For(GameBootOptions boot) => context => Build(context, boot);

    private static void Build(SceneBuildContext context, GameBootOptions boot)
    {
        var ui = new UiFactory(context);
        var canvas = ui.Canvas();
        var backdrop = ui.Image("Backdrop", canvas, Vector2.Zero, Vector2.Zero, SpriteLibrary.Sky, Color.White);
        backdrop.GameObject.RequireComponent<UIRect>().Stretch();
        var title = ui.Label("Title", canvas, new Vector2(540, 900), new Vector2(1000, 200), "SKYRISE", 150);
        title.Color = Palette.Gold;
        ui.Label("Subtitle", canvas, new Vector2(540, 1060), new Vector2(1000, 80), "idle battle city", 54).Color = Palette.TextDim;
        var bar = ui.ProgressBar("LoadingBar", canvas, new Vector2(540, 1900), new Vector2(800, 64));
        ui.Label("LoadingText", canvas, new Vector2(540, 1990), new Vector2(800, 70), "Loading...", 44).Color = Palette.TextDim;

        // The controller first: the loader may report start-up while it is being created.
        var managerObject = context.Create("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<Skyrise.Game.Engagement.AdsManager>().testMode = boot.TestMode;
        manager.testMode = boot.TestMode;
        manager.finishedTutorial = boot.FinishedTutorial;
        manager.slider = bar;
        manager.rewardSprite.AddRange(new[] { SpriteLibrary.Key, SpriteLibrary.Gem, SpriteLibrary.Rune, SpriteLibrary.Coin });

        var loader = context.Create("GameGPSLoader").AddComponent<GameGPSLoader>();
        loader.complete = () => manager.StartCor();

        // After the loader, which has read the profile by then: the sound settings come from it.
        SoundManagerBuilder.Build(context);
    }
}
