using System.Numerics;
using Skyrise.Engine.Physics;

namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Depth limits of the two places beside a target: in front of it and behind it.</summary>
    public const float FrontDepth = -3f;
    public const float BackDepth = -8f;

    /// <summary>Vertical step towards another lane, per frame at normal speed.</summary>
    public const float LaneStep = 0.02f;

    /// <summary>
    /// Moves the fighter up or down towards its target's lane while the fight runs. With a team mate on
    /// the same target from another lane, the two take the places above and below it, one in front of it
    /// and one behind.
    /// </summary>
    public void GoAndFind()
    {
        if (!isGame || Target is not { IsGone: false } target || target.Vector == Vector) return;
        FindPartner(target);
        var partner = unitWhoAttackSameEnemy is { IsGone: false };
        var y = Transform.Position.Y;
        var upper = target.ApproachPoint(0);
        var lower = target.ApproachPoint(1);
        if (target.Vector > Vector)
        {
            // The target stands below.
            if (!partner) StepDownUntil(y < upper, 0f);
            else if (isup) StepDownUntil(y < upper, +2f);
            else StepDownUntil(y < lower, -2f);
        }
        else
        {
            // The target stands above.
            if (!partner) StepUpUntil(y > lower, 0f);
            else if (isup) StepUpUntil(y > upper, +2f);
            else StepUpUntil(y > lower, -2f);
        }
    }

    /// <summary>A team mate that fights the same target from a lane other than the target's, above or below this fighter.</summary>
    private void FindPartner(MobScript target)
    {
        foreach (var m in target.Enemy)
        {
            if (m.IsGone || !ReferenceEquals(m.Target, target) || m.Vector == target.Vector) continue;
            if (m.Vector < Vector) { unitWhoAttackSameEnemy = m; isup = false; }
            else if (m.Vector > Vector) { unitWhoAttackSameEnemy = m; isup = true; }
        }
    }

    private void StepDownUntil(bool arrived, float depthChange)
    {
        if (arrived) Arrive(depthChange);
        else StepTowardsLane(-1f);
    }

    private void StepUpUntil(bool arrived, float depthChange)
    {
        if (arrived) Arrive(depthChange);
        else StepTowardsLane(+1f);
    }

    private void StepTowardsLane(float direction)
    {
        isGoToTarget = true;
        Timer = 0f;
        SetTrigger("walk");
        MoveBy(0f, direction * LaneStep * GameSpeed);
    }

    /// <summary>Stops beside the target; one in front of it comes nearer the camera, one behind it goes further back.</summary>
    private void Arrive(float depthChange)
    {
        isGoToTarget = false;
        if (depthChange == 0f) return;
        posz += depthChange;
        if (depthChange > 0f && posz > FrontDepth - 0.1f) posz = FrontDepth;
        if (depthChange < 0f && posz < BackDepth) posz = BackDepth;
        ApplyDepth();
    }

    /// <summary>World height of approach point <paramref name="index"/> (0 upper, 1 lower); the fighter's own height without one.</summary>
    public float ApproachPoint(int index) =>
        index < PointsGo.Length ? PointsGo[index].Position.Y : Transform.Position.Y;

    private void MoveBy(float dx, float dy)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    /// <summary>A fighter that touches an opponent stops walking for good.</summary>
    protected override void OnTriggerEntered(BoxCollider2D other)
    {
        if (other.GameObject.Tag == (isPlayer ? EnemyTag : PlayerTag)) isGo = false;
    }
}
