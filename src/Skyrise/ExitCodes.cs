namespace Skyrise;

/// <summary>Exit codes scripts can test.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int GameFailed = 1;
    public const int BadArguments = 2;
    public const int ScriptFailed = 3;
    public const int NoDisplay = 4;
    public const int PacingDrift = 5;

    /// <summary>Another game is running on the data directory; nothing there was touched.</summary>
    public const int DataDirectoryInUse = 6;

    /// <summary>Each code with what it means, as --help lists them.</summary>
    public static IReadOnlyList<(int Code, string Meaning)> Meanings { get; } =
    [
        (Ok, "done"),
        (GameFailed, "the game failed"),
        (BadArguments, "bad arguments or a refused file"),
        (ScriptFailed, "the automation script failed (the message names the line)"),
        (NoDisplay, "no display for the window"),
        (PacingDrift, "a pacing bound of the balance lab's simulate --expect failed"),
        (DataDirectoryInUse, "another game is running on the data directory"),
    ];
}
