using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game;
using Skyrise.Game.Content.Scenes;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Engagement;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Tests.Items;

/// <summary>
/// A street-like scene with only the inventory, the shop, the new-fighter panel and the reward offers' ask
/// panel and popup, on an engine with
/// in-memory services. The profile can be filled before the scene starts.
/// </summary>
internal sealed class ItemsTestGame
{
    public const long StartUnixTime = 1_700_000_000;

    public ItemsTestGame(Action? beforeScene = null, IRandomSource? random = null, int buildIndex = 2, string lang = "en")
    {
        StaticState.ResetAll();
        GameManager.lang = lang;
        TutorialScript.isTutOver = true;
        GameManager.curScale = 1f;
        var scenes = new SceneCatalogue();
        scenes.Register("Street", buildIndex, Build);
        Engine = new GameEngine(scenes, new EngineOptions
        {
            Log = Log,
            Clock = Clock,
            Random = random ?? new SeededRandom(1),
            Network = new FixedReachability(false),
        });
        UiSystem.Install(Engine);
        beforeScene?.Invoke();
        Engine.Boot(buildIndex);
        Step();
    }

    public GameEngine Engine { get; }
    public MemoryLog Log { get; } = new();
    public ManualClock Clock { get; } = new(StartUnixTime);

    public Inventory Inventory => Inventory._internal!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(1 / 60.0);
            Engine.Step(1 / 60f);
        }
    }

    /// <summary>Presses and releases at the centre of the UI element at <paramref name="path"/>, a frame each.</summary>
    public void Click(string path)
    {
        var obj = UiQuery.Find(Engine, path) ?? throw new InvalidOperationException("No " + path);
        var at = UiQuery.ScreenCenter(obj);
        Engine.Input.Press(0, at);
        Step();
        Engine.Input.Release(0, at);
        Step();
    }

    /// <summary>The stacks in list order as "item:count@cell,cell".</summary>
    public string Stacks()
    {
        var inventory = Inventory;
        return string.Join(" ", Inventory.pIcon.Select(s =>
            s.item + ":" + s.counter + "@" + string.Join(",", Enumerable.Range(0, inventory.cells.Length).Where(k => inventory.cells[k].item == s.item))));
    }

    private static void Build(SceneBuildContext context)
    {
        SceneCamera.Create(context, 12f);
        var ui = new UiFactory(context);
        var canvas = ui.Canvas();
        var street = new StreetBuildContext(context, ui, canvas, 0);
        ShopPanelBuilder.Build(street);
        InventoryPanelBuilder.Build(street);
        NewHeroPanelBuilder.Build(street);
        // The shop's free offers are asked about and shown through these.
        OffersBuilder.BuildSellerLayer(street);
        OffersBuilder.BuildAskPanel(street);
        RewardPopupBuilder.Build(street);
    }
}
