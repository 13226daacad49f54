/*
 * Checks that KeyMap.All pairs each Key except None with one raylib key; a missing or repeated Key
 * breaks the sorted comparison, and a shared raylib key lowers the distinct count.
 */
using Skyrise.Engine.Input;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_exactly_one_distinct_raylib_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        Assert.Equal(keys.OrderBy(k => k), KeyMap.All.Select(m => m.Key).OrderBy(k => k));
        Assert.Equal(KeyMap.All.Count, KeyMap.All.Select(m => m.Raylib).Distinct().Count());
        Assert.Contains((Key.D7, Raylib_cs.KeyboardKey.Seven), KeyMap.All);
        Assert.Contains((Key.F12, Raylib_cs.KeyboardKey.F12), KeyMap.All);
        Assert.Contains((Key.Z, Raylib_cs.KeyboardKey.Z), KeyMap.All);
    }
}
