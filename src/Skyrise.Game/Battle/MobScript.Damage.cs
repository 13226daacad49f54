namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Shows the damage number of a hit taken and plays "hurt" unless this fighter is attacking.</summary>
    public void TakeDamage(float dmg, bool isspell)
    {
    }

    /// <summary>End of the hurt clip: back to idle while alive.</summary>
    public void ResetHurt()
    {
    }

    /// <summary>Starts dying, once: the death skills fire and the side's living count drops at once.</summary>
    public void PreDeath()
    {
    }

    /// <summary>End of the die clip: the fighter and its health bar go.</summary>
    public void Death()
    {
    }
}
