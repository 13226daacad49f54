using Skyrise.Engine.Objects;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Ui;

namespace Skyrise.Game.Content.Scenes;

/// <summary>What the battle scene's part builders share: the scene, the UI factory, the canvas, the spawner and the battle screen they wire into.</summary>
public sealed record BattleBuildContext(SceneBuildContext Scene, UiFactory Ui, GameObject Canvas, MobSpawner Spawner, UIScript Screen);
