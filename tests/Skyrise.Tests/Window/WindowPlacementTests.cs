/*
 * Checks how WindowPlacement.Fit turns a remembered position and size into a rectangle on the
 * screens present now. Each row of Cases gives the wish, the screens and the expected area, and
 * the single theory compares them.
 */
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class WindowPlacementTests
{
    /// <summary>
    /// The screens touch at x = 1920 and differ in height, so a window can straddle both.
    /// </summary>
    private static readonly ScreenArea Left = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// At x 1800 and width 450, 120 pixels lie on Left and 330 on Right, so Right wins and x
    /// becomes 1920. Centring gives (1920 - 450) / 2 = 735; a window hanging off the bottom moves
    /// up to 1080 - 1000 = 80.
    /// </summary>
    public static TheoryData<string, int?, int?, int, int, ScreenArea[], ScreenArea> Cases() => new()
    {
        { "where it was", 100, 50, 450, 1000, [Left, Right], new(100, 50, 450, 1000) },
        { "on the second screen", 2000, 10, 450, 900, [Left, Right], new(2000, 10, 450, 900) },
        { "mostly on the second screen, pulled onto it", 1800, 100, 450, 900, [Left, Right], new(1920, 100, 450, 900) },
        { "its screen is gone: centred on the first", 2000, 10, 450, 900, [Left], new(735, 90, 450, 900) },
        { "taller than its screen: cut to it", 100, 50, 450, 1400, [Left, Right], new(100, 0, 450, 1080) },
        { "never placed: centred", null, null, 450, 1000, [Left, Right], new(735, 40, 450, 1000) },
        { "hanging off the bottom", 100, 900, 450, 1000, [Left], new(100, 80, 450, 1000) },
        { "above the first screen's top", 300, -5000, 450, 1000, [Left], new(735, 40, 450, 1000) },
        { "no screens known: as wished", -20, 30, 450, 1000, [], new(-20, 30, 450, 1000) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_opens_wholly_on_a_screen_there_is(string kind, int? x, int? y, int w, int h, ScreenArea[] screens, ScreenArea expected) =>
        Assert.True(expected == WindowPlacement.Fit(x, y, w, h, screens), $"{kind}: {WindowPlacement.Fit(x, y, w, h, screens)}");
}
