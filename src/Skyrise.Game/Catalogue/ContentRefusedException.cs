namespace Skyrise.Game.Catalogue;

/// <summary>A content with faults was given to a boot; the command lines check first and show the faults instead.</summary>
public sealed class ContentRefusedException(string origin, IReadOnlyList<ContentFault> faults)
    : Exception($"the content {origin} has {faults.Count} fault(s): {string.Join("; ", faults)}")
{
    public IReadOnlyList<ContentFault> Faults { get; } = faults;
}
