using Skyrise.Game.Battle;

namespace Skyrise.Tests.Battle;

/// <summary>
/// While fighters are placed, an enemy lists them in the order a search of the scene tree by tag finds
/// them; the target it faces, and later the one it turns to, depend on that order.
/// </summary>
public class PlacementListingTests
{
    [Fact]
    public void An_enemy_lists_the_placed_fighters_as_the_search_by_tag_finds_them_whatever_the_tree()
    {
        var field = TestBattlefield.Boot();
        var engine = field.Engine;
        var enemy = field.Enemy(3, 1);
        var players = Enumerable.Range(0, 5).Select(i => field.Player(i, i % 3)).ToList();
        var holder = engine.CreateObject("Holder");

        var changes = new (string What, Action Change)[]
        {
            ("as placed", () => { }),
            ("one put first among its siblings", () => players[3].Transform.SetAsFirstSibling()),
            ("one moved under an object made later", () => players[0].Transform.SetParent(holder.Transform)),
            ("one carried by another fighter", () => players[1].Transform.SetParent(players[4].Transform)),
            ("one hidden", () => players[2].GameObject.SetActive(false)),
            ("the holder hidden", () => holder.SetActive(false)),
            ("the holder shown and put first", () => { holder.SetActive(true); holder.Transform.SetAsFirstSibling(); }),
            ("one removed", () => engine.Destroy(players[4].GameObject)),
        };
        foreach (var (what, change) in changes)
        {
            change();
            field.Step();
            var expected = engine.FindAllWithTag(MobScript.PlayerTag)
                .Select(o => o.GetComponent<MobScript>()).OfType<MobScript>().ToList();
            Assert.True(expected.SequenceEqual(enemy.Enemy), $"{what}: expected {Names(expected)}, listed {Names(enemy.Enemy)}");
        }
        Assert.Equal(2, enemy.Enemy.Count);
    }

    private static string Names(IEnumerable<MobScript> mobs) => string.Join(", ", mobs.Select(m => m.GameObject.Name + "@" + m.Vector));
}
