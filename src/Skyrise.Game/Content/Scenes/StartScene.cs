/*
 * Builds the opening scene in two halves: the title picture with its loading bar, then the objects
 * that start the game. For wraps the boot options into a builder, and Build runs once that builder
 * is given a scene context. The bar is drawn first because the game manager needs it as its
 * slider; the manager must exist before the loader, whose completion calls StartCor on it, and the
 * sound manager follows the loader. LoadingGlint collects the moving pieces from both Build and
 * BuildArt.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Hosting;
using Skyrise.Game.Presentation;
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
        // Stretching sets the backdrop's extent, which is why it is created with zero position and
        // size.
        backdrop.GameObject.RequireComponent<UIRect>().Stretch();
        var glints = canvas.AddComponent<LoadingGlint>();
        BuildArt(ui, canvas, glints);
        var title = ui.Label("Title", canvas, new Vector2(540, 560), new Vector2(1000, 200), "SKYRISE", 150);
        title.Color = Palette.Gold;
        // Read once while the scene is built, unlike the loading text below, which gets a
        // TextLangScript.
        ui.Label("Subtitle", canvas, new Vector2(540, 700), new Vector2(1000, 80), Texts.Get("start.subtitle"), 54).Color = Palette.Text;
        var bar = ui.ProgressBar("LoadingBar", canvas, new Vector2(540, 1960), new Vector2(800, 64));
        // The glint starts outside the bar, centred at -120 and 180 wide (-210 to -30), and is
        // taller than it (90 against 64); clipping hides what lies beyond the edges.
        bar.GameObject.RequireComponent<UIRect>().ClipsChildren = true;
        var glint = ui.Image("Glint", bar.GameObject, new Vector2(-120, 32), new Vector2(180, 90), StreetArt.Glow, Color.FromBytes(255, 244, 190, 170), anchor: new Vector2(0f, 0f));
        glint.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        glints.glint = glint.GameObject.RequireComponent<UIRect>();
        var loading = ui.Label("LoadingText", canvas, new Vector2(540, 2050), new Vector2(800, 70), "Loading...", 44);
        loading.Color = Palette.Text;
        TextLangScript.Attach(loading, "common.loading");

        // The controller first: the loader may report start-up while it is being created.
        var managerObject = context.Create("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<Skyrise.Game.Engagement.AdsManager>().testMode = boot.TestMode;
        manager.testMode = boot.TestMode;
        manager.finishedTutorial = boot.FinishedTutorial;
        manager.slider = bar;
        // Order gives each sprite its index: key 0, gem 1, rune 2, coin 3, if the list starts
        // empty.
        manager.rewardSprite.AddRange(new[] { ItemArt.KeyCommon, SpriteLibrary.Gem, SpriteLibrary.Rune, SpriteLibrary.Coin });

        var loader = context.Create("GameGPSLoader").AddComponent<GameGPSLoader>();
        loader.complete = () => manager.StartCor();

        // After the loader, which has read the profile by then: the sound settings come from it.
        SoundManagerBuilder.Build(context);
        SaveNoticeBuilder.Build(context);
    }

    /// <summary>The title art: a small tower of the game's own storeys under a roof, with clouds drifting past.</summary>
    private static void BuildArt(UiFactory ui, Skyrise.Engine.Objects.GameObject canvas, LoadingGlint glints)
    {
        var tower = ui.Rect("Tower", canvas, new Vector2(540, 1330), new Vector2(588, 900));
        // Only the tower object is listed; the storeys and roof are its children, so they move
        // with it.
        glints.floating.Add(tower);
        // At 60 pixels a world unit this is the street's storey height (4.2 * 60), and the roof's
        // 84 is its 1.4.
        const float storey = 252f;
        // Y grows downwards, so storeys stack up from the foot at 900: centres 774, 522 and 270,
        // with facades 0, 3 and 6.
        for (var i = 0; i < 3; i++)
            ui.Image("Storey" + i, tower, new Vector2(294, 900 - storey / 2 - i * storey), new Vector2(588, storey), FacadeArt.For(i * 3), Color.White);
        // The centre comes to 102, so the roof spans 60 to 144 and rests on the top storey's upper
        // edge.
        ui.Image("Roof", tower, new Vector2(294, 900 - 3 * storey - 42), new Vector2(588, 84), StreetArt.Roof, Color.White);
        glints.floating.Add(ui.Image("CloudA", canvas, new Vector2(220, 1000), new Vector2(360, 158), AmbienceArt.Cloud, Color.White.WithAlpha(0.85f)).GameObject);
        glints.floating.Add(ui.Image("CloudB", canvas, new Vector2(860, 1240), new Vector2(300, 132), AmbienceArt.Cloud, Color.White.WithAlpha(0.75f)).GameObject);
    }
}
