namespace Skyrise.Window;

/// <summary>
/// Where a remembered window opens among the screens there are now: on the screen it shares most with
/// (the first one when it meets none, as when a second screen is gone), no larger than that screen and
/// wholly on it, so its title bar can always be reached.
/// </summary>
public static class WindowPlacement
{
    /// <summary>
    /// The window's rectangle; <paramref name="wanted"/> has no position when none was remembered, and is
    /// then centred on the first screen. With no screen known the wish is kept as it is.
    /// </summary>
    public static ScreenArea Fit(int? x, int? y, int width, int height, IReadOnlyList<ScreenArea> screens)
    {
        if (screens.Count == 0) return new ScreenArea(x ?? 0, y ?? 0, width, height);
        var screen = screens[0];
        var placed = x is { } left && y is { } top;
        if (placed)
        {
            var wanted = new ScreenArea(x!.Value, y!.Value, width, height);
            long best = 0;
            foreach (var candidate in screens)
            {
                var shared = candidate.Overlap(wanted);
                if (shared > best)
                {
                    best = shared;
                    screen = candidate;
                }
            }
            if (best == 0) placed = false;
        }
        var w = Math.Clamp(width, 1, Math.Max(1, screen.Width));
        var h = Math.Clamp(height, 1, Math.Max(1, screen.Height));
        if (!placed) return new ScreenArea(screen.X + (screen.Width - w) / 2, screen.Y + (screen.Height - h) / 2, w, h);
        return new ScreenArea(Math.Clamp(x!.Value, screen.X, screen.Right - w), Math.Clamp(y!.Value, screen.Y, screen.Bottom - h), w, h);
    }
}
