using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Scenes;
using Skyrise.Game.Content.Templates;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Game;

/// <summary>Puts the game together: its scenes, templates and the engine systems it uses.</summary>
public static class SkyriseGame
{
    /// <summary>The persistent string store's file in the data directory.</summary>
    public const string StoreFileName = "store.json";

    public static SceneCatalogue CreateCatalogue(GameBootOptions boot)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register(StartScene.Name, 0, StartScene.For(boot));
        catalogue.Register(BattleScene.Name, 1, BattleScene.For());
        // Two numbers are in play: the scene is registered under the street's own BuildIndex,
        // while StreetScene.For receives the street's position in the list.
        for (var i = 0; i < Floors.Streets.All.Count; i++)
            catalogue.Register(Floors.Streets.All[i].SceneName, Floors.Streets.All[i].BuildIndex, StreetScene.For(i));
        catalogue.Register(WorldPathScene.Name, -1, WorldPathScene.For());
        return catalogue;
    }

    /// <summary>A fresh engine for the game; process-wide game state is reset first, so boots never share it.</summary>
    public static GameEngine CreateEngine(EngineOptions options, GameBootOptions boot)
    {
        // The rules first: the reset fills the start values from them.
        Catalogue.Rules.Use(Catalogue.Rules.For(boot.Content));
        StaticState.ResetAll();
        if (boot.Content != null) Translation.Texts.Use(Translation.TextLibrary.For(boot.Content));
        GameManager.lang = Languages.OrDefault(boot.Language);
        Engagement.SettingsScript.Desktop = boot.Desktop;
        var engine = new GameEngine(CreateCatalogue(boot), options);
        RegisterTemplates(engine.Templates);
        RenderSetup.InstallWorld(engine);
        UiSystem.Install(engine);
        return engine;
    }

    /// <summary>Every object template the game copies from, by resource path.</summary>
    public static void RegisterTemplates(TemplateCatalogue templates)
    {
        SkillEffectTemplates.Register(templates);
        HealthBarTemplates.Register(templates);
        EnemyTemplates.Register(templates);
        FloorPanelTemplates.Register(templates);
        PlayerTemplates.Register(templates);
        FloorFighterTemplates.Register(templates);
        FloorFigureTemplates.Register(templates);
        BattleEffectTemplates.Register(templates);
        InventoryTemplates.Register(templates);
    }

    /// <summary>
    /// Builds a new dump on each call; a further kind of state is reported only once its section is
    /// added here.
    /// </summary>
    public static StateDump CreateStateDump()
    {
        var dump = new StateDump();
        dump.Add(new BalancesDumpSection());
        dump.Add(new ControllerDumpSection());
        dump.Add(new ProfileDumpSection());
        dump.Add(new FloorsDumpSection());
        dump.Add(new InventoryDumpSection());
        dump.Add(new RosterDumpSection());
        dump.Add(new FightersDumpSection());
        dump.Add(new LadderDumpSection());
        dump.Add(new ExpeditionsDumpSection());
        dump.Add(new BattleDumpSection());
        dump.Add(new OffersDumpSection());
        dump.Add(new QuestDumpSection());
        dump.Add(new TutorialDumpSection());
        return dump;
    }
}
