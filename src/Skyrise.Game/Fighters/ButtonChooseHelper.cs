using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Fighters;

/// <summary>The choose button of a row of the fighter choice: puts the row's fighter on the building, or takes the current one away.</summary>
public sealed class ButtonChooseHelper : Component
{
    public int id;
    public int idBuild;

    /// <summary>Set only on the first row while it shows the building's current fighter.</summary>
    public bool isAppoint;

    public bool isUpgrade;
    public GameObject? ParentObj;

    protected override void OnCreated() => GetComponent<Button>()?.OnClick.AddListener(Click);

    protected override void OnFirstFrame() => ParentObj = Engine.Find(PanelChooseMob.ObjectName);

    public void Click()
    {
        var panel = ParentObj?.GetComponent<PanelChooseMob>() ?? PanelChooseMob._internal;
        if (panel == null) return;
        if (!isAppoint) panel.AppointMob(id, idBuild);
        else panel.DisAppointMob(idBuild);
    }
}
