namespace Skyrise.Game.Translation;

/// <summary>
/// The characters a text may use: the ones the window's bundled font carries and loads (it draws any other
/// as '?'). A language with letters beyond these needs them added here and a font that has them.
/// </summary>
public static class TextCharacters
{
    public static IReadOnlyList<int> All { get; } = Build();

    private static readonly HashSet<int> set = [.. All];

    public static bool Has(int codepoint) => set.Contains(codepoint);

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 0x0410; c <= 0x044F; c++) list.Add(c);
        list.Add(0x0401); // Cyrillic capital Io
        list.Add(0x0451); // Cyrillic small io
        // × • … — « » № ★ ✓
        list.AddRange([0x00D7, 0x2022, 0x2026, 0x2014, 0x00AB, 0x00BB, 0x2116, 0x2605, 0x2713]);
        return list.ToArray();
    }
}
