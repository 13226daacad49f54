using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Scenes;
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

    /// <summary>
    /// Fills <paramref name="list"/> with every fighter now on the field with this tag, in the order the
    /// battlefield lists them: the scene tree's, top down, as a search of the tree by tag finds them.
    /// </summary>
    private void ListOpponentsOnField(string tag, List<MobScript> list)
    {
        // Enemies ask every frame while fighters are placed: the few fighters are tested for what the search
        // would see (shown with all above them, not on their way out, the tag, a loaded scene, the object's
        // first fighter) instead of every object of the scene.
        list.Clear();
        var scenes = Engine.Scenes;
        foreach (var mob in Engine.FindComponents<MobScript>(includeInactive: true))
        {
            var obj = mob.GameObject;
            if (!obj.ActiveInHierarchy || obj.IsDestroyed || obj.Tag != tag) continue;
            if (obj.Scene != scenes.Persistent && (obj.Scene == null || obj.Scene != scenes.Active)) continue;
            if (obj.GetComponent<MobScript>() != mob) continue;
            list.Add(mob);
        }
        if (list.Count > 1) SortInTreeOrder(list, scenes.Persistent);
    }

    /// <summary>Puts fighters in the order a walk down the tree meets them: scene, then place among siblings at each level from the root.</summary>
    private static void SortInTreeOrder(List<MobScript> list, Scene persistent)
    {
        var keyed = new (List<int> Path, MobScript Mob)[list.Count];
        for (var i = 0; i < list.Count; i++) keyed[i] = (TreePath(list[i].Transform, persistent), list[i]);
        Array.Sort(keyed, static (a, b) => ComparePaths(a.Path, b.Path));
        for (var i = 0; i < keyed.Length; i++) list[i] = keyed[i].Mob;
    }

    private static List<int> TreePath(Transform transform, Scene persistent)
    {
        var path = new List<int>();
        for (var t = transform; t != null; t = t.Parent) path.Add(t.SiblingIndex);
        path.Add(transform.GameObject.Scene == persistent ? 0 : 1);
        path.Reverse();
        return path;
    }

    // An object comes before those below it, as a walk down the tree visits it first.
    private static int ComparePaths(List<int> a, List<int> b)
    {
        var common = Math.Min(a.Count, b.Count);
        for (var i = 0; i < common; i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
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
