/*
 * Checks that PolygonTriangulator.Triangulate cuts simple outlines, convex or concave and in
 * either point order, into triangles raylib will draw. Shapes supplies the outlines; the test
 * reads the result as index triples into the points, checks the winding of each triangle and
 * compares the summed area with that of the outline.
 */
using System.Numerics;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class PolygonTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Shapes()
    {
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart from
            // the top, so each inner point is a concave corner that a plain fan could get wrong.
            var r = i % 2 == 0 ? 80f : 30f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            star[i] = new Vector2(100 + r * MathF.Cos(a), 100 + r * MathF.Sin(a));
        }
        return new TheoryData<string, Vector2[]>
        {
            { "square, clockwise on screen", [new(0, 0), new(10, 0), new(10, 10), new(0, 10)] },
            { "square, the other way", [new(0, 0), new(0, 10), new(10, 10), new(10, 0)] },
            { "L shape", [new(0, 0), new(4, 0), new(4, 6), new(10, 6), new(10, 10), new(0, 10)] },
            { "five-point star", star },
            { "star, reversed", star.Reverse().ToArray() },
            { "arrow with a straight run", [new(15, 40), new(35, 40), new(55, 40), new(55, 18), new(88, 50), new(55, 82), new(55, 60), new(15, 60)] },
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_cover_exactly_the_polygon_in_the_winding_raylib_draws(string name, Vector2[] points)
    {
        var triangles = new List<int>();
        PolygonTriangulator.Triangulate(points, triangles);

        Assert.True(triangles.Count % 3 == 0 && triangles.Count > 0, name);
        var covered = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]);
            Assert.True(PolygonTriangulator.IsDrawnWinding(a, b, c), $"{name}: triangle {i / 3} would be culled");
            // The sign of an area depends on point order, so both sides are compared as absolute
            // values; the L shape, for example, must add up to 4 × 6 + 10 × 4 = 64.
            covered += MathF.Abs(PolygonTriangulator.SignedArea([a, b, c]));
        }
        // Equal area with every triangle inside the outline means nothing is missing or doubled.
        Assert.Equal(MathF.Abs(PolygonTriangulator.SignedArea(points)), covered, 2);
    }
}
