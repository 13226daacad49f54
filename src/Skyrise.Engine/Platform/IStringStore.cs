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
}
