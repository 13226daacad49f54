/*
 * Checks that the camera's conversions between world and screen agree with each other and with
 * values worked out by hand, for both kinds of projection. Make boots a small scene and returns
 * its camera. The screen is 1080 by 2400 pixels with y running downwards, so the view's centre is
 * at (540, 1200).
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.Engine.Rendering;

public class CameraTests
{
    private static Camera Make(bool orthographic, Vector3 position)
    {
        // The callback fills this in while Boot runs, so it is set by the time of the return.
        Camera camera = null!;
        EngineFixture.Boot(c =>
        {
            var obj = c.Create("Main Camera");
            obj.Transform.LocalPosition = position;
            camera = obj.AddComponent<Camera>();
            camera.Orthographic = orthographic;
            camera.OrthographicSize = 5f;
            camera.FieldOfView = 90f;
        });
        return camera;
    }

    [Theory]
    // Orthographic size 5 over 2400 pixels: 240 pixels a unit, whatever the depth.
    [InlineData(true, 0f, 0f, 1f, 0f, 3f, 780f, 1200f)]
    [InlineData(true, 2f, 3f, 2f, 8f, 20f, 540f, 0f)]
    // A 90° view shows 10 units above the centre at a distance of 10: 120 pixels a unit there.
    [InlineData(false, 0f, 0f, 0f, 10f, 10f, 540f, 0f)]
    [InlineData(false, 1f, -2f, 2.5f, -1f, 5f, 900f, 960f)]
    public void World_points_land_where_the_view_says_and_come_back(bool orthographic, float cx, float cy, float x, float y, float z, float sx, float sy)
    {
        // The perspective camera stands at depth 0, so a point's z is also its distance. In the
        // last row z is 5, which gives 240 pixels a unit: 1.5 units right is 540 + 360 = 900, and
        // 1 unit up is 1200 - 240 = 960.
        var camera = Make(orthographic, new Vector3(cx, cy, -10f + (orthographic ? 0 : 10f)));
        var world = new Vector3(x, y, z);
        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        // The whole screen point is passed back, since its Z carries the depth without which the
        // world point could not be recovered.
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
        Assert.Equal(world.Z, back.Z, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_through_a_screen_point_passes_through_what_is_drawn_there(bool orthographic)
    {
        var camera = Make(orthographic, new Vector3(1, 2, -10));
        var world = new Vector3(3f, -1f, 4f);
        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Follows the ray to the depth of the world point: the depth still to cover, divided by
        // the depth gained per unit of length.
        var hit = ray.GetPoint((world.Z - ray.Origin.Z) / ray.Direction.Z);
        Assert.Equal(world.X, hit.X, 4);
        Assert.Equal(world.Y, hit.Y, 4);
        Assert.Equal(1f, ray.Direction.Length(), 5);
        var centre = camera.ScreenPointToRay(new Vector2(540, 1200));
        Assert.Equal(Vector3.UnitZ, centre.Direction);
    }
}
