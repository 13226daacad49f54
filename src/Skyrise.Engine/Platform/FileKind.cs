namespace Skyrise.Engine.Platform;

/// <summary>What stands under a name on the disk.</summary>
public enum FileKind
{
    Missing,

    /// <summary>A regular file, or a link to one.</summary>
    Regular,

    Directory,

    /// <summary>A pipe, a device, a socket, a link to one of them or to nothing: never opened.</summary>
    Other,
}
