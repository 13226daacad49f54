using Skyrise.Engine.Objects;

namespace Skyrise.Game.Floors;

/// <summary>The road on the street map: its points in order, walked from the start point toward the end point of the move.</summary>
public sealed class MovementPath : Component
{
    public const int Linear = 0;
    public const int Loop = 1;

    public List<Transform> PathElements = new();
    public int PathType = Linear;

    /// <summary>The walking marker has reached the move's end point.</summary>
    public static bool isMarkerEndPoint;

    internal static void ResetStatics() => isMarkerEndPoint = false;

    protected override void OnCreated() => isMarkerEndPoint = false;

    /// <summary>The points the marker walks through: the start point first, then one more each time it reaches one.</summary>
    public IEnumerator<Transform> GetNextPathPoint()
    {
        if (PathElements.Count == 0) yield break;
        while (true)
        {
            yield return PathElements[Math.Clamp(WalkPath.moveingTo, 0, PathElements.Count - 1)];
            if (PathElements.Count == 1) continue;
            if (PathType == Linear)
            {
                if (WalkPath.moveingTo <= 0) WalkPath.movementDirection = 1;
                if (WalkPath.moveingTo >= WalkPath.endPos) isMarkerEndPoint = true;
                else WalkPath.moveingTo += WalkPath.movementDirection;
            }
            else
            {
                WalkPath.moveingTo += WalkPath.movementDirection;
                if (WalkPath.moveingTo >= PathElements.Count) WalkPath.moveingTo = 0;
                if (WalkPath.moveingTo < 0) WalkPath.moveingTo = PathElements.Count - 1;
            }
        }
    }
}
