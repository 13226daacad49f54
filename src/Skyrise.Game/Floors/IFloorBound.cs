namespace Skyrise.Game.Floors;

/// <summary>A figure that lives on one floor of the street (a floor fighter or a raider); told its floor before it is copied in.</summary>
public interface IFloorBound
{
    void SetFloor(int floorId);
}
