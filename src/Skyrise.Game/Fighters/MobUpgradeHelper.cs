/*
 * Ties the button on its own object to the fighter card, which is looked up by name once, on the
 * first frame.
 */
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

    protected override void OnFirstFrame()
    {
        PanelCurUpgrade = Engine.Find(Fighters.PanelCurUpgrade.ObjectName);
        _PanelCurUpgrade = PanelCurUpgrade?.GetComponent<PanelCurUpgrade>();
    }

    public void Click()
    {
        // Searches again when the first-frame lookup has not run or found nothing; the result is
        // not stored.
        var card = _PanelCurUpgrade ?? Engine.Find(Fighters.PanelCurUpgrade.ObjectName)?.GetComponent<PanelCurUpgrade>();
        // False keeps the gain texts hidden, since no level was bought.
        card?.OpenCurUpgrade(idMob, false);
    }
}
