namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>The fighter's steps of one frame, in the order the battle's rules depend on.</summary>
    protected override void OnFrame()
    {
        HoldToFrameLimits();
        if (hp < 1) ReviveOrDie();
        ResetSkill();
        RefreshHealthFigures();
        if (!isPlayer && !isGame) FaceThePlacedFighters();
        if (isGame && !HasTarget) Retarget();
        if (hp > 0) GoAndFind();
        if (isGame) AttackStep();
        WalkStep();
        CelebrateWhenAlone();
        ResultStep();
    }

    /// <summary>The battle's outcome for this fighter (victory and payout); the battle screen's room supplies it.</summary>
    partial void ResultStep();

    /// <summary>True while this fighter has health left.</summary>
    public bool IsAlive => hp > 0;

    /// <summary>True while the target is set and still on the field.</summary>
    public bool HasTarget => Target is { IsGone: false };

    private void HoldToFrameLimits()
    {
        if (coolDown < CombatMath.CoolDownFloor) coolDown = CombatMath.CoolDownFloor;
        if (critChance > CombatMath.CritChanceCap) critChance = CombatMath.CritChanceCap;
        if (chanceSkill > CombatMath.ChanceSkillCap) chanceSkill = CombatMath.ChanceSkillCap;
        if (Timer > coolDown) Timer = coolDown;
    }

    private void ReviveOrDie()
    {
        if (!rule.TryRevive(this)) PreDeath();
    }

    private void RefreshHealthFigures()
    {
        maxhpFloat = Maxhp;
        hpFloat = hp;
        // Whole numbers times 100 first, so a fighter at exactly 30 % reads 30, not 30.000002.
        percentHP = hpFloat * 100f / maxhpFloat;
        if (chanceSkill < 0f) chanceSkill = 0f;
        if (critChance < 0f) critChance = 0f;
        if (hp > Maxhp) hp = Maxhp;
        if (coolDown <= CombatMath.CoolDownLastFloor) coolDown = CombatMath.CoolDownLastFloor;
    }

    /// <summary>Before the fight an enemy keeps up with the fighters being placed and faces the one in its lane.</summary>
    private void FaceThePlacedFighters()
    {
        ListOpponentsOnField(PlayerTag, Enemy);
        Target = LastInLane(Enemy, Vector);
    }

    /// <summary>
    /// A new target once the old one is gone: an opponent one lane away at once; otherwise one two lanes
    /// away, the lane below preferred (the higher lane index), the one above only while none was found.
    /// Opponents in the fighter's own lane are passed over.
    /// </summary>
    private void Retarget()
    {
        MobScript? chosen = null;
        foreach (var e in Enemy)
        {
            if (e.IsGone || e.Vector == Vector) continue;
            if (Math.Abs(e.Vector - Vector) == 1) { chosen = e; break; }
            if (e.Vector == Vector + 2) chosen = e;
            else if (e.Vector == Vector - 2 && chosen == null) chosen = e;
        }
        if (chosen != null) Target = chosen;
    }

    private void AttackStep()
    {
        if (TimerSkill > 0f && TimerSkill <= cooldownSkill) TimerSkill -= Engine.Time.DeltaTime;
        if (isGo || !IsAlive || !HasTarget || isGoToTarget) return;
        if (Timer > 0f && Timer <= coolDown)
        {
            Timer -= Engine.Time.DeltaTime;
            ResetTrigger("walk");
        }
        if (Timer <= 0f)
        {
            StartAttack();
            Timer = coolDown;
        }
    }

    /// <summary>Walking is counted in frames: 1/50 of a unit a frame at normal speed, twice that at double speed.</summary>
    private void WalkStep()
    {
        if (!isGo || !isGame || isGoToTarget || !IsAlive) return;
        SetTrigger("walk");
        MoveBy(posx / 50f * GameSpeed, 0f);
    }

    /// <summary>A fighter left standing with no opponent alive goes back to idle.</summary>
    private void CelebrateWhenAlone()
    {
        if (!IsAlive) return;
        if (isPlayer ? MobSpawner.curEnemyAlive < 1 : MobSpawner.curPlayerAlive < 1) SetTrigger("idle");
    }

    private static float GameSpeed => State.GameManager.curScale;
}
