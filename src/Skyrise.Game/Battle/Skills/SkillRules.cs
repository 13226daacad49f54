using Skyrise.Game.Translation;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle.Skills;

/// <summary>
/// Every battle skill, by id, with what triggers it and what it does. "self" is the fighter carrying the
/// skill, "t" its target, P self's working power; timed debuffs are undone with the table's P.
/// </summary>
public static class SkillRules
{
    /// <summary>The skills that only act through their own trigger: their fighters always attack plainly.</summary>
    public static readonly IReadOnlySet<int> HookSkills = new HashSet<int> { 6, 11, 12, 13, 14, 16, 18, 19, 29, 32, 33, 34 };

    /// <summary>The skills whose effect is a hit for their power; their templates mark them active.</summary>
    public static readonly IReadOnlySet<int> DamageSkills = new HashSet<int> { 3, 5, 7, 8, 17, 23, 26, 30, 31 };

    /// <summary>A pause is only shortened further by the haste skills while it is above this.</summary>
    public const float HasteFloor = 0.62f;

    private static readonly SkillRule[] rules = Build();

    /// <summary>The rule of skill <paramref name="skillId"/>; a rule that does nothing for ids outside 0 to 34.</summary>
    public static SkillRule For(int skillId) => skillId >= 0 && skillId < rules.Length ? rules[skillId] : SkillRule.None;

    private static SkillRule[] Build()
    {
        var r = new SkillRule[UseSkill.SkillCount];
        Array.Fill(r, SkillRule.None);

        // ---- used on attack: a slot of the target's debuffs ------------------------------------
        r[1] = r[10] = r[28] = new SkillRule
        {
            OnAttack = static (self, t) => { t.coolDown *= P(self); return true; },
            Undo = static (t, p) => t.coolDown /= p,
        };
        r[24] = new SkillRule
        {
            OnAttack = static (self, t) =>
            {
                t.coolDown *= P(self);
                t.critChance /= P(self);
                t.critDmg /= P(self);
                return true;
            },
            Undo = static (t, p) => { t.coolDown /= p; t.critChance *= p; t.critDmg *= p; },
        };
        r[15] = new SkillRule
        {
            OnAttack = static (self, t) => { t.critChance -= P(self); return true; },
            Undo = static (t, p) => t.critChance += p,
        };
        r[4] = new SkillRule
        {
            OnAttack = static (self, t) =>
            {
                if (!t.IsAlive) return false;
                t.chanceSkill -= P(self);
                return true;
            },
            Undo = static (t, p) => t.chanceSkill += p,
        };
        r[2] = r[20] = new SkillRule { OnAttack = LifeSiphon };
        r[21] = new SkillRule { OnAttack = static (self, _) => { self.shield = true; return false; } };
        r[27] = new SkillRule { OnAttack = PowerStealing };
        r[9] = r[25] = new SkillRule { OnAttack = DoublePunch };
        // 22 has no effect on attack; it works through its hooks but still uses its chance ("jab").
        r[22] = new SkillRule { OnHitStart = static self => self.OverAlHp(), OnOwnHit = CritsWhenWeak };

        // ---- active: the skill hit --------------------------------------------------------------
        r[3] = r[5] = r[17] = r[23] = r[31] = new SkillRule { Use = SkillUse.Damage };
        r[26] = new SkillRule { Use = SkillUse.Damage, Power = static self => self.startpowerSkill * MobSpawner.curEnemyAlive };
        r[30] = new SkillRule { Use = SkillUse.Damage, Power = static self => self.startpowerSkill * MobSpawner.curPlayerAlive };
        r[7] = new SkillRule
        {
            Use = SkillUse.Damage,
            HitEffects = static self => { if (self.Target is { IsGone: false } t) self.SpawnEffect(t.Transform.Position); },
        };
        r[8] = new SkillRule { Use = SkillUse.Damage, HitEffects = Lightnings, StrikesTarget = false };

        // ---- hooks --------------------------------------------------------------------------------
        r[13] = new SkillRule { Use = SkillUse.Hook, Revive = Phoenix };
        r[32] = new SkillRule { Use = SkillUse.Hook, OnDeath = BlowUp };
        r[6] = r[16] = new SkillRule { Use = SkillUse.Hook, OnDeath = LastSip };
        r[11] = new SkillRule { Use = SkillUse.Hook, OnDeath = LastHit };
        r[18] = new SkillRule { Use = SkillUse.Hook, OnHitTaken = static self => self.coolDown /= P(self) };
        r[14] = new SkillRule { Use = SkillUse.Hook, OnOwnHit = self => Execution(self, showName: true) };
        r[33] = new SkillRule { Use = SkillUse.Hook, OnOwnHit = self => Execution(self, showName: false) };
        r[19] = new SkillRule { Use = SkillUse.Hook, OnOwnHit = Growth };
        r[29] = new SkillRule { Use = SkillUse.Hook, OnCritical = Haste };
        r[34] = new SkillRule { Use = SkillUse.Hook, OnHitEnd = self => LastStand(self, playerSide: true, threshold: 45f) };
        r[12] = new SkillRule { Use = SkillUse.Hook, OnHitEnd = self => LastStand(self, playerSide: false, threshold: 30f) };
        return r;
    }

    private static float P(MobScript self) => self.powerSkillPassive;


    /// <summary>2, 20: the target loses P health, truncated, and self gains the same.</summary>
    private static bool LifeSiphon(MobScript self, MobScript t)
    {
        if (!t.IsAlive) return false;
        self.SpawnEffect(self.Transform.Position);
        var drained = (int)P(self);
        t.hp -= drained;
        self.hp += drained;
        return false;
    }

    /// <summary>27: a P-th of the target's damage and critical bonus passes to self.</summary>
    private static bool PowerStealing(MobScript self, MobScript t)
    {
        if (!t.IsAlive) return false;
        var p = P(self);
        t.minDmg -= t.minDmg / p;
        t.maxDmg -= t.maxDmg / p;
        t.critDmg -= t.critDmg / p;
        self.minDmg += self.minDmg / p;
        self.maxDmg += self.maxDmg / p;
        self.critDmg += self.critDmg / p;
        return false;
    }

    /// <summary>9, 25: two normal hits at once, the second only if the first left the target alive.</summary>
    private static bool DoublePunch(MobScript self, MobScript t)
    {
        if (!t.IsAlive) return false;
        self.Punch();
        if (t.IsAlive) self.Punch();
        return false;
    }

    /// <summary>22: once per battle, when the opponents are weak enough together, critical chance and bonus grow P-fold.</summary>
    private static void CritsWhenWeak(MobScript self)
    {
        if (self.overallPercentHp > self.needOverallPercentHp || self.startCritChance != 0f) return;
        self.startCritChance = self.critChance;
        self.startCritDmg = self.critDmg;
        self.critChance *= P(self);
        self.critDmg *= P(self);
    }

    /// <summary>8: every opponent on the field is struck for P, without damage numbers.</summary>
    private static void Lightnings(MobScript self)
    {
        foreach (var o in self.Enemy)
        {
            if (o.IsGone) continue;
            self.SpawnEffect(o.Transform.Position);
            o.hp -= (int)P(self);
        }
    }

    /// <summary>13: the first time health falls below 1, the fighter comes back with P percent of its health.</summary>
    private static bool Phoenix(MobScript self)
    {
        if (self.isAlreadyUseSkill) return false;
        self.SpawnEffect(self.Transform.Position);
        self.hp = self.Maxhp - (int)((1f - P(self) / 100f) * self.Maxhp);
        MobScript.ShowText(self.ApproachPointPosition(0), Texts.Get("battle.phoenix"), new Engine.Rendering.Color(0f, 1f, 0f, 1f), 70, 1.4f);
        self.isAlreadyUseSkill = true;
        return true;
    }

    /// <summary>32: falling, the fighter takes P of its full health from every living opponent.</summary>
    private static void BlowUp(MobScript self)
    {
        var loss = (int)(P(self) * self.Maxhp);
        foreach (var o in self.Enemy)
            if (!o.IsGone && o.IsAlive) o.hp -= loss;
    }

    /// <summary>6, 16: falling, by chance, the fighter heals every other living team mate by P.</summary>
    private static void LastSip(MobScript self)
    {
        var d = self.Roll(1, CombatMath.SkillRollMax);
        if (d > self.chanceSkill || self.Target is not { IsGone: false } target) return;
        var color = self.GetColorSkill(self.idSpell);
        foreach (var m in target.Enemy)
        {
            if (m.IsGone || !m.IsAlive || m.id == self.id) continue;
            self.SpawnEffect(m.Transform.Position);
            m.hp += (int)P(self);
            MobScript.ShowText(self.ApproachPointPosition(0), self.GetNameSkill(self.idSpell), color, 75, 1.2f);
            MobScript.ShowText(m.BodyPointPosition(1), "+" + StrScript.Whole(P(self)), color, 80, 2f);
        }
    }

    /// <summary>11: falling in a battle of at least two against two, the fighter strikes every living opponent for P.</summary>
    private static void LastHit(MobScript self)
    {
        if (self.Enemy.Count < 2 || self.Target is not { IsGone: false } target || target.Enemy.Count < 2) return;
        var color = self.GetColorSkill(self.idSpell);
        foreach (var o in self.Enemy)
        {
            if (o.IsGone || !o.IsAlive) continue;
            o.hp -= (int)P(self);
            MobScript.ShowText(self.ApproachPointPosition(0), self.GetNameSkill(self.idSpell), color, 65, 1.2f);
            MobScript.ShowText(o.BodyPointPosition(1), "-" + StrScript.Whole(P(self)), color, 60, 2f);
        }
    }

    /// <summary>14, 33: by chance, a hit finishes a target at or below P percent health.</summary>
    private static void Execution(MobScript self, bool showName)
    {
        var d = self.Roll(1, CombatMath.SkillRollMax);
        if (self.Target is not { IsGone: false } t || t.percentHP > P(self) || d > self.chanceSkill) return;
        self.SpawnEffect(self.SpellPointPosition);
        t.hp = 0;
        if (showName)
            MobScript.ShowText(self.SpellPointPosition, self.GetNameSkill(self.idSpell), self.GetColorSkill(self.idSpell), 70, 1.5f);
    }

    /// <summary>19: by chance, a hit makes one of four figures P-fold better.</summary>
    private static void Growth(MobScript self)
    {
        var d = self.Roll(1, CombatMath.SkillRollMax);
        if (d > self.chanceSkill) return;
        switch (self.Roll(0, 3))
        {
            case 0: self.chanceSkill *= P(self); break;
            case 1: self.critChance *= P(self); break;
            case 2: self.critDmg *= P(self); break;
            default: Haste(self); break;
        }
    }

    /// <summary>29 (and one of 19's four): the pause shortens P-fold while it is above the haste floor.</summary>
    private static void Haste(MobScript self)
    {
        if (self.coolDown > HasteFloor) self.coolDown /= P(self);
    }

    /// <summary>34 (player fighters), 12 (enemies): once low on health, the next attack comes at once and faster ones follow.</summary>
    private static void LastStand(MobScript self, bool playerSide, float threshold)
    {
        if (self.isPlayer != playerSide || self.percentHP > threshold || self.isAlreadyUseSkill) return;
        self.Timer = 0.1f;
        self.coolDown /= P(self);
        self.isAlreadyUseSkill = true;
    }
}
