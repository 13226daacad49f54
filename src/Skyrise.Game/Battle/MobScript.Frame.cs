namespace Skyrise.Game.Battle;

public partial class MobScript
{
}
