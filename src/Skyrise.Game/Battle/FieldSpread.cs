using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;

namespace Skyrise.Game.Battle;

/// <summary>
/// Keeps team mates who end up in one lane from standing inside one another. The fight's rules bring a
/// fighter from another lane up beside a team mate's target, where it stops where the team mate stands;
/// here, once it stands (no longer walking nor changing lanes), it makes room: it steps back, away from
/// the opponents, until its figure clears those of the team mates who were there first, and steps up
/// again when they fall or move on. Only fighters who have stopped walking for good move, and only along
/// their lane away from the opponents, so no one meets an opponent sooner than the rules say; attacks
/// need no contact, so a fighter a step back fights on.
/// </summary>
public sealed class FieldSpread : Component
{
    /// <summary>How far the battlefield reaches either side of its middle, in world units.</summary>
    public float FieldHalfWidth = 5.4f;

    /// <summary>The share of two figures' height that may lie side by side before they count as overlapping (feet and hats may meet).</summary>
    public float HeightShare = 0.9f;

    /// <summary>How far a fighter steps per frame while making room, at normal speed (walking is 1/50).</summary>
    public float Step = 0.06f;

    private readonly List<MobScript> fighters = new();
    private readonly Dictionary<MobScript, float> homeX = new();
    private readonly List<MobScript> standing = new();
    private bool gathered;

    public override int FrameOrder => BattleFrameOrder.Spread;

    protected override void OnFrame()
    {
        if (!MobScript.isFight) return;
        if (!gathered) Gather();
        // Once the battle is decided no one walks on: whoever still stood inside a team mate steps clear for the celebration.
        var decided = UIScript.isWinPlayer || UIScript.isWinEnemy;
        Spread(isPlayer: true, decided);
        Spread(isPlayer: false, decided);
    }

    /// <summary>Everyone on the field when the fight starts; no one joins later.</summary>
    private void Gather()
    {
        gathered = true;
        fighters.Clear();
        fighters.AddRange(Engine.FindComponents<MobScript>());
        fighters.RemoveAll(static m => m.IsGone);
    }

    private void Spread(bool isPlayer, bool decided)
    {
        standing.Clear();
        foreach (var f in fighters)
        {
            if (f.IsGone || f.isPlayer != isPlayer || f.isDeath || !f.IsAlive) continue;
            if (!decided && (f.isGo || f.isGoToTarget)) continue;
            if (!homeX.ContainsKey(f)) homeX[f] = f.Transform.Position.X;
            standing.Add(f);
        }
        // Who holds their place: a fighter facing its target in its own lane, then the one nearer the opponents.
        standing.Sort(static (a, b) =>
        {
            var inPlace = InPlace(b).CompareTo(InPlace(a));
            if (inPlace != 0) return inPlace;
            var ahead = (b.Transform.Position.X * b.posx).CompareTo(a.Transform.Position.X * a.posx);
            return ahead != 0 ? ahead : a.Vector.CompareTo(b.Vector);
        });
        for (var i = 0; i < standing.Count; i++) MakeRoom(standing[i], i);
    }

    private static bool InPlace(MobScript f) => f.Target is { IsGone: false } t && t.Vector == f.Vector;

    /// <summary>Moves fighter <paramref name="f"/> a step towards the place nearest its own that clears the first <paramref name="placed"/> fighters.</summary>
    private void MakeRoom(MobScript f, int placed)
    {
        var back = f.posx >= 0f ? -1f : 1f;
        var (width, height) = Body(f);
        var x = homeX[f];
        for (var pass = 0; pass <= placed; pass++)
        {
            var moved = false;
            for (var i = 0; i < placed; i++)
            {
                var g = standing[i];
                var (gw, gh) = Body(g);
                var reachX = (width + gw) / 2f;
                var reachY = (height + gh) / 2f * HeightShare;
                var gx = g.Transform.Position.X;
                if (MathF.Abs(f.Transform.Position.Y - g.Transform.Position.Y) >= reachY || MathF.Abs(x - gx) >= reachX - 0.001f) continue;
                x = gx + back * reachX;
                moved = true;
            }
            if (!moved) break;
        }
        var edge = FieldHalfWidth - width / 2f;
        x = Math.Clamp(x, -edge, edge);
        var p = f.Transform.Position;
        var step = Step * MathF.Max(1f, State.GameManager.curScale);
        var dx = Math.Clamp(x - p.X, -step, step);
        if (dx != 0f) f.Transform.Position = new Vector3(p.X + dx, p.Y, p.Z);
    }

    /// <summary>The part of the figure that must not overlap a team mate's: the box it meets opponents with.</summary>
    private static (float Width, float Height) Body(MobScript f)
    {
        var box = f.GetComponent<BoxCollider2D>();
        var size = box?.Size ?? new Vector2(1.9f, 2.5f);
        var scale = f.Transform.LocalScale;
        return (size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
    }
}
