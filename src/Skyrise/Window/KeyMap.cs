/*
 * Keeps one table of key pairs and derives from it the lookup that turns raylib key codes into the
 * game's keys.
 */
using Raylib_cs;
using Skyrise.Engine.Input;

namespace Skyrise.Window;

/// <summary>Which raylib key stands for each of the game's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above ByRaylib, because static initializers run in textual order and that one
    /// reads this list.
    /// </summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> All { get; } = Build();

    /// <summary>
    /// A raylib key listed twice would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = All.ToDictionary(m => m.Raylib, m => m.Key);

    /// <summary>The game's key for a raylib key code, or <see cref="Key.None"/>.</summary>
    public static Key FromRaylib(int keyCode) => ByRaylib.GetValueOrDefault((KeyboardKey)keyCode, Key.None);

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        // Both enums must number these runs consecutively; i = 2 pairs Key.A + 2 with
        // KeyboardKey.A + 2.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
