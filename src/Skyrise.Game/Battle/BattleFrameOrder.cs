namespace Skyrise.Game.Battle;

/// <summary>
/// The battle scene's update order within a frame, which its rules depend on: the spawner first (the
/// lane marker and the avatar buttons show this frame's placing), then the fighters (each moves,
/// attacks, counts its own death and, once the battle is decided, runs the payout), then the team mates
/// who stand inside one another make room (<see cref="FieldSpread"/>), then the battle screen, which reads the living counts the fighters left and declares the result in the same frame.
/// </summary>
public static class BattleFrameOrder
{
    public const int Spawner = -100;
    public const int Fighters = 0;
    public const int Spread = 50;
    public const int Screen = 100;
}
