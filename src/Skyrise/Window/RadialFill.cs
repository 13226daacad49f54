using System.Numerics;

namespace Skyrise.Window;

/// <summary>
/// The visible part of a radially filled image: a pie slice that starts at twelve o'clock and grows
/// clockwise, cut to the image's square. Points are in unit image space (0–1, y down).
/// </summary>
internal static class RadialFill
{
    /// <summary>Enough room for the centre, the start, four corners and the end.</summary>
    public const int MaxPoints = 7;

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Writes the slice outline: the centre first, then the rim points in clockwise order. Returns
    /// how many points were written; fewer than 3 means nothing is visible.
    /// </summary>
    public static int Outline(float amount, Span<Vector2> points)
    {
        if (points.Length < MaxPoints) throw new ArgumentException($"Needs room for {MaxPoints} points.", nameof(points));
        if (!(amount > 0)) return 0;
        amount = MathF.Min(amount, 1f);

        var count = 0;
        points[count++] = Center;
        points[count++] = new Vector2(0.5f, 0f);
        var sweep = amount * 360f;
        // The square's corners sit at 45°, 135°, 225° and 315° clockwise from the top.
        for (var corner = 45f; corner < sweep; corner += 90f)
            points[count++] = RimPoint(corner);
        points[count++] = RimPoint(sweep);
        return count;
    }

    /// <summary>Where a ray from the centre, <paramref name="degrees"/> clockwise from up, leaves the unit square.</summary>
    public static Vector2 RimPoint(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var dx = MathF.Sin(radians);
        var dy = -MathF.Cos(radians);
        var reach = 0.5f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(Math.Clamp(0.5f + dx * reach, 0f, 1f), Math.Clamp(0.5f + dy * reach, 0f, 1f));
    }
}
