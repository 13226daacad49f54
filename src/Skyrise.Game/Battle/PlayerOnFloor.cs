using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Game.Floors;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Battle;

/// <summary>
/// A figure on a street floor: the floor's working fighter (tagged "Player"), a raider walking in to
/// fight it (tagged "Enemy"), or the boss standing on an uncaptured boss floor. Pure decoration: the
/// blows they trade change no balance, income or battle state. A tap on the floor's fighter opens the
/// fighter choice of its floor.
/// </summary>
public sealed class PlayerOnFloor : Component, IFloorBound
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";

    /// <summary>How far a raider walks each frame.</summary>
    public const float WalkStep = 0.02f;

    /// <summary>Seconds a raider lies dead before it goes.</summary>
    public const float DeathWait = 2f;

    public Animator? anim;
    public bool isPlayer;

    /// <summary>Time until the next blow.</summary>
    public float Timer;

    /// <summary>The pause between blows, drawn from 0.9 to 1.5 s when the figure starts.</summary>
    public float coolDown;

    /// <summary>A raider's remaining life, drawn from 7 to 11 s.</summary>
    public float TimerEnemyLive;

    public int curFloor;

    /// <summary>The puff a raider leaves when it dies.</summary>
    public GameObject? deathEffect;

    public bool deathInAct;
    public Transform? deathPoint;

    /// <summary>The boss that stands on a boss floor until the floor is taken; a scene setting.</summary>
    public bool isBoss;

    public GameObject? _MobsWork;
    public MobsWork? mobsWork;

    private TapInPlace tap;

    public void SetFloor(int floorId) => curFloor = floorId;

    private bool OnStreet => curFloor is >= 0 and < MobsWork.FloorCount;

    protected override void OnFirstFrame()
    {
        deathInAct = false;
        coolDown = Engine.Random.Range(0.9f, 1.5f);
        anim ??= GetComponent<Animator>();
        if (!OnStreet) return;
        if (GameObject.Tag == PlayerTag)
        {
            isPlayer = true;
            MobsWork.floorActive[curFloor] = true;
            _MobsWork = Engine.Find(MobsWork.ObjectName);
            mobsWork = _MobsWork?.GetComponent<MobsWork>();
        }
        else if (GameObject.Tag == EnemyTag)
        {
            isPlayer = false;
            MobsWork.isEnemyAlive[curFloor] = true;
        }
        if (isBoss && !MobsWork.BuildsActive[curFloor]) MobsWork.floorActive[curFloor] = true;

        anim?.SetTrigger("idle");
        if (isPlayer) return;
        TimerEnemyLive = Engine.Random.Range(7f, 11f);
        if (!isBoss) Invoke(Death, TimerEnemyLive + DeathWait);
    }

    protected override void OnFrame()
    {
        if (Engine.Time.TimeScale == 0f || !OnStreet) return;
        var dt = Engine.Time.DeltaTime;

        if (isBoss)
        {
            anim?.SetTrigger("idle");
            if (!MobsWork.BuildsActive[curFloor]) return;
            MobsWork.isEnemyAlive[curFloor] = false;
            MobsWork.floorActive[curFloor] = false;
            Engine.Destroy(GameObject);
            return;
        }

        if (!MobsWork.floorActive[curFloor] || !MobsWork.BuildsActive[curFloor])
        {
            Engine.Destroy(GameObject);
            return;
        }

        if (!isPlayer) RaiderStep(dt);
        if (Timer > 0f && Timer <= coolDown) Timer -= dt;
        if (isPlayer && MobsWork.isEnemyAttack[curFloor] && Timer <= 0f) Strike();
    }

    private void RaiderStep(float dt)
    {
        if (!MobsWork.isEnemyAttack[curFloor])
        {
            Transform.Position += new Vector3(-WalkStep, 0f, 0f);
            anim?.SetTrigger("walk");
        }
        TimerEnemyLive -= dt;
        if (TimerEnemyLive <= 0f && !deathInAct)
        {
            anim?.ResetTrigger("attack");
            anim?.ResetTrigger("walk");
            anim?.ResetTrigger("idle");
            anim?.SetTrigger("die");
            deathInAct = true;
        }
        if (MobsWork.isEnemyAttack[curFloor] && !deathInAct && Timer <= 0f) Strike();
    }

    private void Strike()
    {
        anim?.ResetTrigger("idle");
        anim?.ResetTrigger("walk");
        anim?.SetTrigger("attack");
        Timer = coolDown;
    }

    /// <summary>The end of an attack clip: back to standing.</summary>
    public void ResetAttack()
    {
        anim?.ResetTrigger("attack");
        anim?.SetTrigger("idle");
    }

    /// <summary>A raider's end, after its death wait: its puff, and the floor is free for the next one.</summary>
    public void Death()
    {
        if (deathEffect != null)
        {
            var at = deathPoint?.Position ?? Transform.Position;
            var puff = Engine.Instantiate(deathEffect);
            puff.Transform.Position = new Vector3(at.X, at.Y, -2.5f);
        }
        if (OnStreet)
        {
            MobsWork.isEnemyAttack[curFloor] = false;
            MobsWork.isEnemyAlive[curFloor] = false;
        }
        deathInAct = false;
        Engine.Destroy(GameObject);
    }

    /// <summary>A raider that reaches the floor's fighter starts the fight on that floor.</summary>
    protected override void OnTriggerEntered(BoxCollider2D other)
    {
        if (isPlayer || isBoss || !OnStreet || other.GameObject.Tag != PlayerTag) return;
        if (other.GetComponent<PlayerOnFloor>() is { } fighter && fighter.curFloor != curFloor) return;
        MobsWork.isEnemyAttack[curFloor] = true;
    }

    protected override void OnTapPressed() => tap.Press(Engine.Input.PointerPosition);

    // A press that became a drag scrolled the street; only a press released in place is a tap.
    protected override void OnTapReleased()
    {
        if (!isPlayer || !tap.Release(Engine.Input.PointerPosition)) return;
        if (MobsWork._internal?.BuildOf(curFloor) is not { } build) return;
        // The choice cannot be closed before the main tutorial ends, and "Put away" there would leave the
        // tutorial waiting for this fighter's coins or building panel for good.
        if (!TutorialScript.isTutOver)
        {
            TutorialScript.Refused("the fighter choice");
            return;
        }
        FighterChoiceRouter.Open?.Invoke(build.type, build.idBuild, build.curMobOnWork != null, build.idWhoAppoint, build.autoLvlNeed);
    }
}
