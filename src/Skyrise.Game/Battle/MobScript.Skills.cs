using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Applies this fighter's passive skill to its target.</summary>
    public void UsePassiveSkill()
    {
    }

    /// <summary>Runs this fighter's debuff timers and undoes the debuffs that ran out.</summary>
    public void ResetSkill()
    {
    }

    /// <summary>Puts this fighter's debuff icon on its target's health bar.</summary>
    public void DebuffImage()
    {
    }

    /// <summary>Sums the opponents' health percent against the threshold for their number (skill 22).</summary>
    public void OverAlHp()
    {
    }

    /// <summary>The skill's name for this fighter's side in the game's language.</summary>
    public string GetNameSkill(int idSkill) => nameSpell;

    /// <summary>The skill's colour for this fighter's side.</summary>
    public Color GetColorSkill(int idSkill) => new(1f, 0f, 0f);
}
