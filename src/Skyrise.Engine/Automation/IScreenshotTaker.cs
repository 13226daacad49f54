namespace Skyrise.Engine.Automation;

/// <summary>Saves what the window shows; headless runs have none.</summary>
public interface IScreenshotTaker
{
    void SaveScreenshot(string path);
}
