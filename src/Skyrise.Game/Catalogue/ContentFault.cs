namespace Skyrise.Game.Catalogue;

/// <summary>One fault in the content: the file, the line (1-based, 0 when unknown), the key as a JSON path, and what is wrong.</summary>
public sealed record ContentFault(string File, int Line, string Key, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Key}: {Message}" : $"{File}: {Key}: {Message}";
}
