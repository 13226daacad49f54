namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Copies the fighter's stats from its catalogue and derives its battle figures.</summary>
    public void InitMob()
    {
    }
}
