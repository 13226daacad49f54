namespace Skyrise.Engine.Platform;

/// <summary>A store that lives only in memory; for tests and throw-away runs.</summary>
public sealed class MemoryStringStore : IStringStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;
    public void SetString(string key, string value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);
    public void Flush() { }
}
