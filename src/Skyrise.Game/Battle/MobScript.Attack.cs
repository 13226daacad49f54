namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Deals the hit of the attack under way; called by the attack clips at their hit moment.</summary>
    public void Punch()
    {
    }
}
