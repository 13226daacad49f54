/*
 * Checks that VisibleParts.Cut splits an area into the rectangles left uncovered by a set of
 * occluders. One test samples random layouts on a grid, the other compares a small layout exactly,
 * including the order of the parts.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class VisiblePartsTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 6)]
    [InlineData(3, 25)]
    public void The_parts_and_the_occluders_tile_the_area_without_overlap(int seed, int count)
    {
        var random = new Random(seed);
        var area = new RectF(0, 0, 1080, 2400);
        // Occluders may overlap each other and stick out of the area; with a count of 0 the whole
        // area must come back.
        var occluders = Enumerable.Range(0, count)
            .Select(_ => new RectF(random.Next(-100, 1000), random.Next(-100, 2300), random.Next(1, 600), random.Next(1, 600)))
            .ToList();
        var parts = new List<RectF>();
        VisibleParts.Cut(area, occluders, parts, new List<float>(), new List<(float, float)>());

        // Every grid point of the area is in exactly one part, or in an occluder and no part.
        for (var y = 0.5f; y < 2400; y += 7)
            for (var x = 0.5f; x < 1080; x += 7)
            {
                var covered = occluders.Any(o => Inside(o, x, y));
                var inParts = parts.Count(p => Inside(p, x, y));
                Assert.Equal(covered ? 0 : 1, inParts);
            }
        Assert.All(parts, p => Assert.True(p.Width > 0 && p.Height > 0));
    }

    [Fact]
    public void A_building_in_front_leaves_the_sky_around_it()
    {
        var parts = new List<RectF>();
        VisibleParts.Cut(new RectF(0, 0, 100, 100), [new RectF(10, 40, 80, 60)], parts, new List<float>(), new List<(float, float)>());
        // The full-width band above the occluder comes first, then the strips to its left and
        // right: 4000 + 600 + 600 = 10000 - 80 × 60.
        Assert.Equal(new[] { new RectF(0, 0, 100, 40), new RectF(0, 40, 10, 60), new RectF(90, 40, 10, 60) }, parts);
    }

    /// <summary>
    /// Right and bottom edges are excluded, so a point on an edge shared by two parts counts once.
    /// </summary>
    private static bool Inside(RectF r, float x, float y) => x >= r.Left && x < r.Right && y >= r.Top && y < r.Bottom;
}
