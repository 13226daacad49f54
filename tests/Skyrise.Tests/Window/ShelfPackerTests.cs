/*
 * Checks that ShelfPacker.Pack places rectangles of mixed sizes in an atlas with padding around
 * them. Places come back in input order with their sizes unchanged, and the fixed seeds make a
 * failure repeatable.
 */
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class ShelfPackerTests
{
    [Theory]
    [InlineData(1, 200, 2)]
    [InlineData(2, 180, 2)]
    [InlineData(3, 5, 1)]
    public void Every_rectangle_gets_its_own_padded_place_inside_the_atlas(int seed, int count, int padding)
    {
        var rng = new Random(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => (rng.Next(1, 120), rng.Next(1, 150))).ToList();
        sizes.Add((900, 20)); // wider than the square estimate

        var (places, width, height) = ShelfPacker.Pack(sizes, padding);

        for (var i = 0; i < places.Length; i++)
        {
            var p = places[i];
            Assert.Equal(sizes[i], (p.Width, p.Height));
            Assert.True(p.X >= padding && p.Y >= padding && p.X + p.Width + padding <= width && p.Y + p.Height + padding <= height, $"rect {i} leaves the atlas");
            for (var j = 0; j < i; j++)
            {
                var q = places[j];
                // One axis with a full padding gap is enough to keep two rectangles apart.
                // Starting j below i compares each pair once.
                var apart = p.X + p.Width + padding <= q.X || q.X + q.Width + padding <= p.X ||
                            p.Y + p.Height + padding <= q.Y || q.Y + q.Height + padding <= p.Y;
                Assert.True(apart, $"rects {j} and {i} touch");
            }
        }
    }
}
