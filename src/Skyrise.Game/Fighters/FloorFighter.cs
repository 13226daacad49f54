using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Game.Floors;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The figure of a fighter working on a floor: it stands there while the floor is captured and has its
/// fighter, and a tap on it opens the fighter choice of that floor. Taking the fighter away clears the
/// floor's flag, and the figure goes on its next frame.
/// </summary>
public sealed class FloorFighter : Component, IFloorBound
{
    /// <summary>The floor this figure stands on; set on the template before each copy.</summary>
    public int curFloor;

    private bool pressed;
    private Vector2 pressedAt;

    public void SetFloor(int floorId) => curFloor = floorId;

    protected override void OnFirstFrame()
    {
        if (curFloor is >= 0 and < MobsWork.FloorCount) MobsWork.floorActive[curFloor] = true;
    }

    protected override void OnFrame()
    {
        if (curFloor is < 0 or >= MobsWork.FloorCount) return;
        if (!MobsWork.floorActive[curFloor] || !MobsWork.BuildsActive[curFloor]) Engine.Destroy(GameObject);
    }

    protected override void OnTapPressed()
    {
        pressed = true;
        pressedAt = Engine.Input.PointerPosition;
    }

    // A press that became a drag scrolled the street; only a press released in place is a tap.
    protected override void OnTapReleased()
    {
        if (!pressed) return;
        pressed = false;
        if (Vector2.Distance(Engine.Input.PointerPosition, pressedAt) > BuildScript.TapSlop) return;
        if (MobsWork._internal?.BuildOf(curFloor) is not { } build) return;
        PanelChooseMob._OpenChooseMobPanel(build.type, build.idBuild, build.curMobOnWork != null, build.idWhoAppoint, build.autoLvlNeed);
    }
}
