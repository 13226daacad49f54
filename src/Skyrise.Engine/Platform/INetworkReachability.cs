namespace Skyrise.Engine.Platform;

/// <summary>Whether the network can be reached; a setting on this desktop build.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

public sealed class FixedReachability(bool reachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
