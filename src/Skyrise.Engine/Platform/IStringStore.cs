namespace Skyrise.Engine.Platform;

/// <summary>The persistent string store: strings by key, durable across runs.</summary>
public interface IStringStore
{
    bool HasKey(string key);

    /// <summary>The stored string, or <paramref name="fallback"/> when the key is absent.</summary>
    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Makes every change so far durable.</summary>
    void Flush();

    /// <summary>
    /// The value under <paramref name="key"/> in the copy the store kept before its last write, when it
    /// keeps one; null otherwise. A reader that finds the current value damaged tries this next.
    /// </summary>
    string? GetPrevious(string key) => null;
}
