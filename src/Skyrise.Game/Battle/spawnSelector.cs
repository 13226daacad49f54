using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>The tap area of one of the player's lanes: a tap chooses that lane for the next fighter.</summary>
public class spawnSelector : Component
{
    /// <summary>The lane chosen for the next fighter; 0 when the battle scene starts.</summary>
    public static int spawnSelect;

    /// <summary>The lane this area stands for.</summary>
    public int spawnNum;

    /// <summary>The glow that runs along the lane when it is chosen, and where it shows.</summary>
    public GameObject? glow;
    public Vector3 glowAt;

    /// <summary>The lanes cannot be chosen while the avatar panel is expanded over them, nor once the fight has started.</summary>
    protected override void OnTapPressed()
    {
        if (UIScript.isOpenFull || MobScript.isFight) return;
        BattleSounds._Play(BattleSound.Select);
        spawnSelect = spawnNum;
        if (glow == null) return;
        Engine.Instantiate(glow).Transform.LocalPosition = glowAt;
    }

    internal static void ResetStatics() => spawnSelect = 0;
}
