using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Engagement;

/// <summary>Where the tutorial's text panel stands: the first of its places that covers nothing it must leave clear.</summary>
public static class TipPlacement
{
    /// <summary>
    /// The first of <paramref name="places"/> (centres) at which a panel of <paramref name="size"/> overlaps
    /// none of <paramref name="keepClear"/>; when every place covers something, the one that covers least.
    /// </summary>
    public static Vector2 Choose(IReadOnlyList<Vector2> places, Vector2 size, IReadOnlyList<RectF> keepClear)
    {
        var best = places[0];
        var bestCovered = float.MaxValue;
        foreach (var place in places)
        {
            var panel = RectF.FromCenter(place, size);
            var area = 0f;
            foreach (var item in keepClear)
                if (panel.Overlaps(item))
                {
                    var common = panel.Intersect(item);
                    area += common.Width * common.Height;
                }
            if (area <= 0f) return place;
            if (area < bestCovered)
            {
                best = place;
                bestCovered = area;
            }
        }
        return best;
    }
}
