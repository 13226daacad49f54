using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Fighters;

/// <summary>A portrait button of the roster: opens the fighter card of <see cref="idMob"/>.</summary>
public sealed class MobUpgradeHelper : Component
{
    public int idMob;
    public GameObject? PanelCurUpgrade;
    public PanelCurUpgrade? _PanelCurUpgrade;

    protected override void OnCreated() => GetComponent<Button>()?.OnClick.AddListener(Click);

    // The card is looked up at the first click rather than on every button's first frame: a street holds
    // dozens of these buttons and each search walks the whole scene, while the card stays put.
    public void Click()
    {
        if (_PanelCurUpgrade == null)
        {
            PanelCurUpgrade = Engine.Find(Fighters.PanelCurUpgrade.ObjectName);
            _PanelCurUpgrade = PanelCurUpgrade?.GetComponent<PanelCurUpgrade>();
        }
        _PanelCurUpgrade?.OpenCurUpgrade(idMob, false);
    }
}
