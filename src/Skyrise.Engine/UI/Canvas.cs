using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// The root of a UI tree. Every canvas covers the whole design screen; canvases draw after the world,
/// lower <see cref="SortOrder"/> first, and taps try the highest first.
/// </summary>
public sealed class Canvas : Component
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 2400f;

    /// <summary>The design screen in canvas pixels (y down).</summary>
    public static RectF DesignRect => new(0, 0, DesignWidth, DesignHeight);

    /// <summary>Higher draws on top and is hit first; equal orders follow the hierarchy.</summary>
    public int SortOrder { get; set; }

    internal override void OnLiveChanged(bool live) => Engine.LiveCanvases.Set(this, live);
}
