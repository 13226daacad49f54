using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Input;

namespace Skyrise.Engine.Automation;

/// <summary>
/// Writes the player's input as an automation script while the game runs. The host calls
/// <see cref="Capture"/> with each frame's input just before the frame runs; a press, a held pointer
/// that moved (a drag), a release, the wheel and each key press become one line, with a "wait" line for
/// the frames between, so the script played with the same seed, clock and frame length gives the same
/// frames. Each line of the replay takes one frame; on the rare frame with two inputs (a key and a tap)
/// the second one lands a frame later.
/// </summary>
public sealed class ScriptRecorder(TextWriter writer)
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private readonly List<string> lines = new();

    /// <summary>Where the replay's clock will stand once it has played the lines written so far.</summary>
    private double replayTime;

    public int Lines { get; private set; }

    /// <summary>Writes comment lines first (how the session was started, so the replay can match it).</summary>
    public void Comment(string text)
    {
        foreach (var line in text.Split('\n')) writer.WriteLine("# " + line);
        writer.Flush();
    }

    /// <summary>Records this frame's input; <paramref name="frameStart"/> is the unscaled time before the frame, <paramref name="frameLength"/> its length.</summary>
    public void Capture(InputState input, double frameStart, float frameLength)
    {
        lines.Clear();
        var at = Point(input.PointerPosition);
        if (input.GetButtonDown(0)) lines.Add("press " + at);
        else if (input.GetButton(0) && input.PointerPosition != lastPointer) lines.Add("move " + at);
        if (input.GetButtonUp(0)) lines.Add("release " + at);
        if (input.WheelDelta != 0) lines.Add("wheel " + Number(input.WheelDelta) + " " + at);
        foreach (var key in Keys)
            if (input.GetKeyDown(key)) lines.Add("key " + key);
        lastPointer = input.PointerPosition;
        if (lines.Count == 0) return;

        WriteWait(frameStart);
        foreach (var line in lines)
        {
            writer.WriteLine(line);
            replayTime += frameLength;
            Lines++;
        }
        writer.Flush();
    }

    /// <summary>Ends the script with the wait up to the session's last frame, so the replay stops where the session stopped.</summary>
    public void Finish(double endTime)
    {
        WriteWait(endTime);
        writer.Flush();
    }

    private Vector2 lastPointer = new(float.NaN, float.NaN);

    private void WriteWait(double until)
    {
        var wait = until - replayTime;
        if (wait <= 1e-7) return;
        // Six decimals stay well inside the wait command's tolerance of a microsecond.
        writer.WriteLine("wait " + wait.ToString("0.######", CultureInfo.InvariantCulture));
        replayTime = until;
        Lines++;
    }

    private static string Point(Vector2 p) => Number(p.X) + " " + Number(p.Y);

    // The shortest text that reads back as the same float, so a drag replays to the same pixel.
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
