using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Game.Battle.Skills;
using Skyrise.Game.Fighters;

namespace Skyrise.Game.Battle;

public partial class MobScript
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string PanelMobParentName = "PanelMobParent";

    /// <summary>A player fighter's depth in lane 0; each lower lane stands one unit nearer the camera.</summary>
    public const float PlayerLaneZeroDepth = -4f;

    protected override void OnCreated()
    {
        isPlayer = GameObject.Tag == PlayerTag;
        isGo = true;
        animator = GetComponent<Animator>();
        health = GetComponent<EnemyHealth>();
        rule = SkillRules.For(idSpell);
        InitMob();
    }

    /// <summary>Copies the fighter's stats from its catalogue and derives its battle figures.</summary>
    public void InitMob()
    {
        if (isPlayer)
        {
            _agility = PlayerStats.agility[id];
            _def = PlayerStats.def[id];
            _intellect = PlayerStats.intellect[id];
            _strength = PlayerStats.strength[id];
            _name = PlayerStats.nameMob[id];
            ListOpponentsOnField(EnemyTag, Enemy);
            posx = 1f;
        }
        else
        {
            FaceLeft();
            _agility = EnemyStats.agility[id];
            _def = EnemyStats.def[id];
            _intellect = EnemyStats.intellect[id];
            _strength = EnemyStats.strength[id];
            _name = EnemyStats.nameMob[id];
            posx = -1f;
        }

        var figures = CombatMath.AtCreation(_def, _strength, _agility, _intellect);
        minDmg = startMinDmg = figures.MinDmg;
        maxDmg = startMaxDmg = figures.MaxDmg;
        hp = Maxhp = figures.Health;
        if (isPlayer) MobSpawner.curPlayerAlive++;
        else MobSpawner.curEnemyAlive++;

        Target = LastInLane(Enemy, Vector);

        chanceSkill = figures.ChanceSkill;
        coolDown = figures.CoolDown;
        critChance = figures.CritChance;
        critDmg = figures.CritDmg;
        Timer = 0f;
        powerSkillPassive = startpowerSkill = UseSkill.PowerSkill[idSpell];
        cooldownSkill = UseSkill.TimerSkill[idSpell];
        TimerSkill = 0f;

        PanelMobObj = Engine.Require(PanelMobParentName);
    }

    protected override void OnFirstFrame()
    {
        isPlusRunes = false;
        isAlreadyAddReward = false;
        isSendData = false;
        if (isPlayer) posz = PlayerLaneZeroDepth - Vector;
        ApplyDepth();
    }

    /// <summary>Turns the fighter half round about its vertical axis, body points and all, so it faces the player's side.</summary>
    private void FaceLeft()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
    }

    private void ApplyDepth()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, posz);
    }

    /// <summary>Fills <paramref name="list"/> with every fighter now on the field with this tag, in the order the battlefield lists them.</summary>
    private void ListOpponentsOnField(string tag, List<MobScript> list)
    {
        list.Clear();
        foreach (var obj in Engine.FindAllWithTag(tag))
            if (obj.GetComponent<MobScript>() is { } mob) list.Add(mob);
    }

    /// <summary>The last of <paramref name="fighters"/> standing in <paramref name="lane"/>, or null.</summary>
    private static MobScript? LastInLane(List<MobScript> fighters, int lane)
    {
        MobScript? found = null;
        foreach (var f in fighters)
            if (!f.IsGone && f.Vector == lane) found = f;
        return found;
    }
}
