namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Moves the fighter up or down towards its target's lane while the fight runs.</summary>
    public void GoAndFind()
    {
    }
}
