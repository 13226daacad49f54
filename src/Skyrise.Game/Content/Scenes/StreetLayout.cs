using System.Numerics;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// Where a street's tower stands in the world. The street camera's top height is fixed
/// (<see cref="CameraScript.TopY"/>) and the tower grows downwards from under the header: a tower too tall
/// for one screen puts its roof just below the header with the camera at the top, and its foot on the
/// screen's bottom with the camera at its lowest. A short tower stands on the bottom of the one screen,
/// with sky above it.
/// </summary>
public sealed record StreetLayout(int FloorCount, float FloorBottomY, float LockPosY)
{
    /// <summary>Height of one storey in world units.</summary>
    public const float FloorHeight = 4.2f;

    /// <summary>Height of the roof over the top storey.</summary>
    public const float RoofHeight = 1.4f;

    /// <summary>How much of the street under the tower shows at the screen's bottom (the button row covers 2.1 of it).</summary>
    public const float GroundShown = 3.9f;

    /// <summary>Half the view's height: the camera's orthographic size (100 design pixels a world unit).</summary>
    public const float HalfView = 12f;

    /// <summary>
    /// Room the header takes at the top, in world units: the balance bar and the quest line under it, with
    /// a little air, so with the camera at the top the roof and the top floor's sign stand clear of both.
    /// </summary>
    public const float TopBarRoom = 3.8f;

    public static StreetLayout For(int floorCount)
    {
        var roofTop = CameraScript.TopY + HalfView - TopBarRoom;
        var hanging = roofTop - RoofHeight - floorCount * FloorHeight;
        var standing = CameraScript.TopY - HalfView + GroundShown;
        var bottom = MathF.Min(hanging, standing);
        var lowestCamera = bottom - GroundShown + HalfView;
        return new StreetLayout(floorCount, bottom, MathF.Max(-lowestCamera, -CameraScript.TopY));
    }

    /// <summary>The centre of storey <paramref name="floorId"/>.</summary>
    public Vector2 FloorCenter(int floorId) => new(0f, FloorBottomY + (floorId + 0.5f) * FloorHeight);

    /// <summary>The camera's height when the street opens: at its lowest, on floor 0.</summary>
    public float StartCameraY => -LockPosY;
}
