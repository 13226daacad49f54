using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Floors;

/// <summary>
/// The root of a floor. A floor shows only once the floor below it is captured (floor 0 always); its
/// guards stand on it until it is captured, and its roof caps it while the floor above is not shown.
/// </summary>
public sealed class FloorParent : Component
{
    /// <summary>The floor's visible part, with its building.</summary>
    public GameObject? floor;

    /// <summary>The floor's guard figures.</summary>
    public GameObject? enemies;

    /// <summary>
    /// The guards one by one, a place for each enemy a team of this floor can have. They stand for the team
    /// the floor's battle panel lists: the street builds them as a first team, and each opening of the panel,
    /// which draws the team afresh, puts its enemies here (see <see cref="ShowTeam"/>).
    /// </summary>
    public SpriteRenderer[] guardFigures = [];

    /// <summary>The roof drawn over this floor while it is the top one shown.</summary>
    public GameObject? roof;

    public int id;

    /// <summary>This is the street's last floor: nothing is ever built above it.</summary>
    public bool isTopFloor;

    // Hidden from the start unless it is to show, so a floor never flashes and floor 0 is there from the first frame.
    protected override void OnCreated() => floor?.SetActive(IsShown(id));

    protected override void OnFirstFrame() => ShowGuards();

    protected override void OnFrame()
    {
        var shown = IsShown(id);
        if (floor != null && floor.ActiveSelf != shown) floor.SetActive(shown);
        // A guard left standing on a floor the player has just bought would be wrong; they go at once.
        ShowGuards();
        var top = shown && (isTopFloor || id + 1 >= MobsWork.FloorCount || !IsShown(id + 1));
        if (roof != null && roof.ActiveSelf != top) roof.SetActive(top);
    }

    /// <summary>The battle panel chose the floor's team: the guards become those enemies, one figure each.</summary>
    public void ShowTeam(IReadOnlyList<Sprite> team)
    {
        for (var i = 0; i < guardFigures.Length; i++)
        {
            var figure = guardFigures[i];
            var stands = i < team.Count;
            if (stands) figure.Sprite = team[i];
            if (figure.GameObject.ActiveSelf != stands) figure.GameObject.SetActive(stands);
        }
    }

    /// <summary>Floor 0 is always shown; any other exactly while the floor below it is captured.</summary>
    public static bool IsShown(int floorId) => floorId == 0 || MobsWork.BuildsActive[floorId - 1];

    private void ShowGuards()
    {
        var guarded = !MobsWork.BuildsActive[id];
        if (enemies != null && enemies.ActiveSelf != guarded) enemies.SetActive(guarded);
    }
}
