using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>
/// Drives one fighter on the battlefield, the player's or an enemy's. Its process-wide fields carry what
/// the street hands over to the battle (what it is fought for and what it pays) and the fight's state.
/// </summary>
public class MobScript : Component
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

    /// <summary>The battle skill this fighter carries (see <see cref="TemplateSkills"/>); set on the template.</summary>
    public int idSpell;

    /// <summary>The skill replaces an attack by a skill hit when its chance comes up; set on the template.</summary>
    public bool activeSpell;

    /// <summary>The skill's icon, shown by the fighter panels.</summary>
    public Skyrise.Engine.Rendering.Sprite? spellSprite;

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
