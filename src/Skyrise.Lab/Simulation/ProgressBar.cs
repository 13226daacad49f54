using System.Globalization;

namespace Skyrise.Simulation;

/// <summary>
/// The run's progress on the terminal: in-game hours done and the current street. On a terminal it redraws
/// one line; into a file or pipe it writes a line at each whole hour instead.
/// </summary>
public sealed class ProgressBar(TextWriter writer, double totalSeconds, bool redraw)
{
    private const int Width = 30;
    private int lastHour = -1;
    private string lastText = "";

    public void Show(double seconds, int street)
    {
        var done = Math.Clamp(seconds / Math.Max(totalSeconds, 1), 0, 1);
        var hours = seconds / 3600;
        if (redraw)
        {
            var filled = (int)Math.Round(done * Width);
            var text = string.Create(CultureInfo.InvariantCulture,
                $"\r[{new string('#', filled)}{new string('.', Width - filled)}] {hours,6:0.0} / {totalSeconds / 3600:0.#} h  street {street}");
            if (text == lastText) return;
            lastText = text;
            writer.Write(text);
            writer.Flush();
            return;
        }
        var hour = (int)Math.Floor(hours);
        if (hour == lastHour) return;
        lastHour = hour;
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{hour} / {totalSeconds / 3600:0.#} h played, street {street}"));
    }

    public void Finish()
    {
        if (redraw) writer.WriteLine();
    }
}
