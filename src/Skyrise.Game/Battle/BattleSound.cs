namespace Skyrise.Game.Battle;

/// <summary>The battle screen's own sounds (the fighters' blows go through the sound manager's ids).</summary>
public enum BattleSound
{
    Place,
    TakeOff,
    Select,
    FightStart,
    Victory,
    Defeat,

    /// <summary>A press the screen turns down (fighting with nobody placed).</summary>
    Refuse,
}
