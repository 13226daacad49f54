/*
 * Checks the outline RadialFill.Outline writes for a clockwise radial fill, in coordinates where
 * the image is a unit square. The caller supplies a buffer of MaxPoints and reads only the
 * returned count; the points form a fan around the centre.
 */
using System.Numerics;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class RadialFillTests
{
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.75f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void At_every_eighth_the_slice_covers_that_share_of_the_image(float amount)
    {
        // Eighths are used because each 45 degree slice of a square has equal area; between them,
        // share of angle and share of area differ. For 0.25 the fan is two triangles of 0.125
        // each, and 3 is capped at the full image.
        var points = new Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Outline(amount, points);

        Assert.Equal(new Vector2(0.5f, 0.5f), points[0]);
        Assert.Equal(new Vector2(0.5f, 0f), points[1]);
        var area = 0f;
        for (var i = 1; i + 1 < count; i++)
            area += MathF.Abs(PolygonTriangulator.SignedArea([points[0], points[i], points[i + 1]]));
        Assert.Equal(MathF.Min(amount, 1f), area, 4);
    }

    [Fact]
    public void The_slice_grows_clockwise_from_twelve_and_an_empty_fill_draws_nothing()
    {
        var points = new Vector2[RadialFill.MaxPoints];

        Assert.Equal(0, RadialFill.Outline(0f, points));
        Assert.Equal(0, RadialFill.Outline(float.NaN, points));
        var count = RadialFill.Outline(0.25f, points);
        // Clockwise on screen: the top edge runs right first, then down the right edge to three o'clock.
        Assert.Equal(1f, points[2].X, 4);
        Assert.Equal(0f, points[2].Y, 4);
        Assert.Equal(1f, points[count - 1].X, 4);
        Assert.Equal(0.5f, points[count - 1].Y, 4);
    }
}
