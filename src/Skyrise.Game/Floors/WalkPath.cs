namespace Skyrise.Game.Floors;

/// <summary>
/// What the move to the next street hands to the walk on the street map: how many streets are done, the
/// street to load, which way the marker faces and walks, and the path points it walks between.
/// </summary>
public static class WalkPath
{
    /// <summary>Streets completed: that many flags stand planted, and flag <see cref="idPath"/> is planted now.</summary>
    public static int idPath;

    public static string needSceneToLoad = "";
    public static bool isflipX;

    /// <summary>+1: the marker walks toward higher path points.</summary>
    public static int movementDirection = 1;

    /// <summary>The path point the walk starts at.</summary>
    public static int moveingTo = 5;

    /// <summary>The path point the walk ends at.</summary>
    public static int endPos = 7;

    /// <summary>One row per street that has a next one: leaving it sets these values.</summary>
    public static IReadOnlyList<(string Leaving, int IdPath, string Next, int Direction, int From, int To, bool FlipX)> Moves { get; } =
    [
        ("Street", 0, "Street1", 1, 0, 1, true),
        ("Street1", 1, "Street2", 1, 1, 3, false),
        ("Street2", 2, "Street3", 1, 3, 5, false),
        ("Street3", 3, "Street4", 1, 5, 7, false),
    ];

    /// <summary>Sets the walk for leaving the street scene <paramref name="leaving"/>; false for a street with no next one.</summary>
    public static bool SetFor(string leaving)
    {
        foreach (var move in Moves)
        {
            if (move.Leaving != leaving) continue;
            idPath = move.IdPath;
            needSceneToLoad = move.Next;
            movementDirection = move.Direction;
            moveingTo = move.From;
            endPos = move.To;
            isflipX = move.FlipX;
            return true;
        }
        return false;
    }

    internal static void ResetStatics()
    {
        idPath = 0;
        needSceneToLoad = "";
        isflipX = false;
        movementDirection = 1;
        moveingTo = 5;
        endPos = 7;
    }
}
