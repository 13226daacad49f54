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
}
