/*
 * Boots the battle scene directly and checks the wiring the game relies on. The single test walks
 * through it in order: objects found by name, the spawner's arrays, lanes and avatar slots, the
 * screen's references, and last the enemies that came out of a queue filled by the callback given
 * to Boot. Names and links are compared with the same constants the game uses, such as Roster.Size
 * and EnemyStats.EnemyCount, so a new fighter or street without its scene entry fails here.
 */
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;
using Skyrise.Game.Catalogue;

namespace Skyrise.Tests.Battle;

public class BattleSceneLintTests
{
    [Fact]
    public void The_battle_scene_has_what_the_game_and_the_scripts_find_by_name_and_every_link_is_set()
    {
        // The callback puts enemies 4, 1 and 2 in the static queue and gives each one stats. The
        // lane, depth and alive-count checks at the end expect exactly these three.
        var host = StreetHost.Boot(GameManager.BattleSceneIndex, () =>
        {
            MobSpawner.HowManeEnemies(4, 1, 2);
            foreach (var id in new[] { 4, 1, 2 }) GameManager.GetStatsEnemy(id, 3f, 9f, 2.6f, 2.1f);
            MobSpawner.curMobNeedSpawn[0] = true;
        });
        var engine = host.Engine;
        Assert.Equal("Battle", engine.Scenes.Active!.Name);

        foreach (var name in new[]
                 {
                     "Main Camera", "Canvas", "Spawns", "PanelMobParent", "LaneMarker", "HitsPool", "FightButton", "SpeedButton", "ExpandButton",
                     "LeaveButton", "NormalRewardButton", "X2RewardButton", "RestartButton", "ToStreetButton", "WinPanel", "LosePanel",
                     "WinAnimation", "LoseAnimation", "UIPoint", "UIPoint2", "UIPoint3", "UIPoint4", "UIPoint5", "TeamBar",
                 })
            engine.Require(name);
        engine.Require("Canvas").RequireComponent<SSCScript>();
        Assert.NotNull(engine.Require("Battlefield").RequireComponent<SpriteRenderer>().Sprite);

        var spawner = engine.Require("Spawns").RequireComponent<MobSpawner>();
        Assert.All(spawner.positionSpawnPlayer, Assert.NotNull);
        Assert.All(spawner.positionSpawnEnemy, Assert.NotNull);
        Assert.Equal(EnemyStats.EnemyCount, spawner.Enemies.Length);
        // The null-conditional makes an empty array entry fail in the same way as a template
        // without a MobScript.
        Assert.All(spawner.Enemies, t => Assert.NotNull(t?.GetComponent<MobScript>()));
        Assert.Equal(Roster.Size, spawner.Players.Length);
        Assert.All(spawner.Players, t => Assert.NotNull(t?.GetComponent<MobScript>()));
        Assert.All(spawner.avatarPlayers, Assert.NotNull);
        Assert.NotNull(spawner.spawnSpell);
        Assert.NotNull(spawner.curSpawnObj);
        for (var lane = 0; lane < MobSpawner.LaneCount; lane++)
        {
            var area = engine.Require("Lane" + lane);
            area.RequireComponent<BoxCollider2D>();
            // The number in the object's name and spawnNum must agree, or a tap on one lane would
            // select another.
            Assert.Equal(lane, area.RequireComponent<spawnSelector>().spawnNum);
            // Lane 0 stands farthest back, highest on screen.
            if (lane > 0) Assert.True(spawner.positionSpawnPlayer[lane]!.Position.Y < spawner.positionSpawnPlayer[lane - 1]!.Position.Y);
        }
        for (var slot = 0; slot < Roster.Size; slot++)
        {
            var avatar = engine.Require("Avatar" + slot);
            // Compares the instance, so the spawner's slot must hold this very object and not
            // another avatar.
            Assert.Same(avatar, spawner.avatarPlayersButton[slot]);
            Assert.Equal(slot, avatar.RequireComponent<MobChooseHelper>().Buttonid);
            Assert.Equal(slot, engine.Require("Info" + slot).RequireComponent<MobChooseHelper>().Buttonid);
            Assert.NotNull(spawner.avatarPlayersImage[slot]);
            Assert.NotNull(spawner.avatarPlayersInfo[slot]);
        }

        var screen = UIScript._internal!;
        Assert.All(new object?[]
        {
            screen.PanelMobs, screen.winAnim, screen.loseAnim, screen.winPanel, screen.losePanel, screen.playButton, screen.fightBar,
            screen.buttonScrollImage, screen.expandButton, screen.BG, screen.runesTextPanel, screen.runesText, screen.rewardAmountText,
            screen.rewardTextPanel, screen.rewardPanel, screen.rewardImage, screen.UIPoint, screen.UIPoint2, screen.UIPoint3,
            screen.UIPoint4, screen.UIPoint5, screen.X2TimeButton, screen.x2ArrowImage, screen.x2timeText, screen.ButtonNormalReward,
            screen.ButtonX2Reward, screen.leaveButton, screen.resultShade,
        }, Assert.NotNull);
        // One background for each street, so adding a street needs a picture here too.
        Assert.Equal(Game.Floors.Streets.All.Count, screen.streetBackgrounds.Length);
        Assert.All(screen.Flash, Assert.NotNull);
        Assert.All(screen.rewardSprites, Assert.NotNull);

        // The enemies stand in lanes 0, 1, 2, each nearer the camera than the last.
        var enemies = engine.FindComponents<MobScript>().Where(m => !m.isPlayer).ToList();
        // The list is not sorted first, so the order in which the enemies are found is checked
        // along with their lanes.
        Assert.Equal([0, 1, 2], enemies.Select(e => e.Vector));
        // Each lane lies 1.01 further along z: -3, then -4.01, then -5.02. Rounding to two
        // decimals hides float error.
        Assert.Equal([-3f, -4.01f, -5.02f], enemies.Select(e => MathF.Round(e.posz, 2)));
        Assert.Equal(3, MobSpawner.curEnemyAlive);
    }
}
