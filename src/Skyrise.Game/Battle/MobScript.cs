using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle.Skills;

namespace Skyrise.Game.Battle;

/// <summary>
/// Drives one fighter on the battlefield, the player's or an enemy's. Its process-wide fields carry what
/// the street hands over to the battle (what it is fought for and what it pays) and the fight's state.
/// </summary>
/// <remarks>
/// The behaviour is split by concern: creation (<c>MobScript.Creation.cs</c>), the frame's steps in their
/// order (<c>MobScript.Frame.cs</c>), movement (<c>MobScript.Movement.cs</c>), attacks and hits
/// (<c>MobScript.Attack.cs</c>), damage and death (<c>MobScript.Damage.cs</c>), skills
/// (<c>MobScript.Skills.cs</c>), taps (<c>MobScript.Info.cs</c>) and the state dump
/// (<c>MobScript.Dump.cs</c>).
/// </remarks>
public partial class MobScript : Component
{
    // ---- the battle's state ---------------------------------------------------

    /// <summary>The fight is running.</summary>
    public static bool isGame;

    /// <summary>The fight button has been pressed; cleared when the battle scene is left.</summary>
    public static bool isFight;

    // ---- hand-over from the street ----------------------------------------------

    /// <summary>True for a floor battle, false for a rune battle.</summary>
    public static bool isFloorFight;

    /// <summary>Floor index a floor battle is fought for.</summary>
    public static int buildFightFor;

    /// <summary>Ladder stage a rune battle is fought for.</summary>
    public static int stageFightingFor;

    /// <summary>The floor pays an extra reward when won, of kind <see cref="idRewardAdd"/> (0 common keys, 1 gems, 2 runes).</summary>
    public static bool isNeedAddReward;
    public static int idRewardAdd;
    public static int rewardAmount;

    // ---- payout guards --------------------------------------------------------------

    public static bool isAlreadyAddReward;
    public static bool isPlusRunes;
    public static bool isSendData;

    /// <summary>The runes a rune battle paid, which the double-reward offer pays once more.</summary>
    public static int RunesToX2;

    // ---- one fighter ------------------------------------------------------------------

    /// <summary>Fighter id (0 to 15) or enemy id (0 to 17); set on the template.</summary>
    public int id;

    /// <summary>True for the player's fighters (tag "Player"), false for enemies (tag "Enemy").</summary>
    public bool isPlayer;

    public float _def;
    public float _strength;
    public float _agility;
    public float _intellect;
    public string _name = "";

    /// <summary>The lane, 0 to 2; the spawner sets it on the template before copying.</summary>
    public int Vector;

    /// <summary>Walking direction: +1 for the player's fighters, −1 for enemies.</summary>
    public float posx;

    /// <summary>Depth the fighter stands at; nearer the camera is smaller.</summary>
    public float posz;

    public int hp;
    public int Maxhp;

    /// <summary>Copies of the health for the panels and skills, refreshed every frame.</summary>
    public float maxhpFloat;
    public float hpFloat;
    public float percentHP;

    /// <summary>Pause between two attacks, seconds of game time.</summary>
    public float coolDown;

    /// <summary>Time left until the next attack may start.</summary>
    public float Timer;

    public float minDmg;
    public float maxDmg;
    public float startMinDmg;
    public float startMaxDmg;

    /// <summary>Damage of the hit being dealt.</summary>
    public float curDmg;

    /// <summary>Chance of a critical hit, percent.</summary>
    public float critChance;

    /// <summary>Extra damage of a critical hit, percent of <see cref="maxDmg"/>.</summary>
    public float critDmg;

    /// <summary>The last critical roll.</summary>
    public float curcritchance;

    /// <summary>Chance of using the skill at an attack, percent.</summary>
    public float chanceSkill;

    /// <summary>Size and lifetime of the damage number of the hit being dealt.</summary>
    public int fontSize;
    public float duration;

    /// <summary>The opponents this fighter knows, in the order the battlefield listed them.</summary>
    public List<MobScript> Enemy = new();

    /// <summary>The opponent it fights.</summary>
    public MobScript? Target;

    /// <summary>Still walking towards the other side.</summary>
    public bool isGo = true;

    /// <summary>Moving up or down towards the target's lane.</summary>
    public bool isGoToTarget;

    /// <summary>An attack is under way; <see cref="isspell"/>: that attack is the active skill.</summary>
    public bool isatack;
    public bool isspell;

    /// <summary>The death sequence has begun.</summary>
    public bool isDeath;

    /// <summary>A team mate fighting the same target from another lane.</summary>
    public MobScript? unitWhoAttackSameEnemy;

    /// <summary>This fighter takes the upper place next to that team mate.</summary>
    public bool isup;

    /// <summary>Points on the body where hits land and damage numbers appear (at least three).</summary>
    public Transform[] pointsHit = [];

    /// <summary>Upper (0) and lower (1) approach points; point 0 also places skill names and crits.</summary>
    public Transform[] PointsGo = [];

    /// <summary>The battle info panel's object ("PanelMobParent").</summary>
    public GameObject? PanelMobObj;

    // ---- skill state ---------------------------------------------------------------------

    /// <summary>The battle skill this fighter carries (the fighter's or enemy's record in the rules); set on the template.</summary>
    public int idSpell;

    /// <summary>The skill replaces an attack by a skill hit when its chance comes up; set on the template.</summary>
    public bool activeSpell;

    /// <summary>The skill's icon, shown by the fighter panels.</summary>
    public Sprite? spellSprite;

    /// <summary>The skill's effect template; a fighter without one uses no skill on attack.</summary>
    public GameObject? Spell;

    /// <summary>Where the effect of most skill hits shows.</summary>
    public Transform? spellPoint;

    /// <summary>Icon this fighter's debuffs put on a target's health bar.</summary>
    public Sprite? debuffIcon;

    /// <summary>The working power: P at creation; skills 26 and 30 overwrite it.</summary>
    public float powerSkillPassive;
    public float startpowerSkill;

    /// <summary>Cooldown of a passive skill used on attack, as the table had it at creation.</summary>
    public float cooldownSkill;

    /// <summary>Time until the passive skill is ready again.</summary>
    public float TimerSkill;

    /// <summary>Skill ids of the debuffs on this fighter, 0 for a free slot, and the time each has left.</summary>
    public int[] debuffActive = new int[3];
    public float[] debuffActiveTimer = new float[3];

    /// <summary>A once-per-battle skill (13, 12, 34) has fired.</summary>
    public bool isAlreadyUseSkill;

    /// <summary>A magic shield is up.</summary>
    public bool shield;

    /// <summary>The last skill name looked up.</summary>
    public string nameSpell = "";

    /// <summary>Opponents' summed health percent and the threshold it is compared with (skill 22).</summary>
    public float overallPercentHp;
    public float needOverallPercentHp;

    /// <summary>Critical values before skill 22 fired; 0 until then.</summary>
    public float startCritChance;
    public float startCritDmg;

    // ---- resolved once ---------------------------------------------------------------------

    // ---- resolved once, when created ------------------------------------------------

    private Skyrise.Engine.Animation.Animator? animator;
    private EnemyHealth? health;
    private SkillRule rule = SkillRule.None;

    /// <summary>The fighter's health bar, or null for a fighter without one.</summary>
    public EnemyHealth? Health => health;

    /// <summary>True once this fighter's object has been destroyed; from then on every opponent list skips it.</summary>
    public bool IsGone => GameObject.IsDestroyed;

    internal static void ResetStatics()
    {
        isGame = isFight = false;
        isFloorFight = false;
        buildFightFor = stageFightingFor = 0;
        isNeedAddReward = false;
        idRewardAdd = rewardAmount = 0;
        isAlreadyAddReward = isPlusRunes = isSendData = false;
        RunesToX2 = 0;
    }
}
