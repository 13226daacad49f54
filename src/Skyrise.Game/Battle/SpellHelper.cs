using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>
/// On skill effects and result animations: an effect marked <see cref="isAction"/> travels across the
/// field towards the other side, and the clips' events remove the effect or open a result panel.
/// </summary>
public partial class SpellHelper : Component
{
    /// <summary>Travel per frame of a moving effect.</summary>
    public const float Drift = 0.025f;

    public bool isPlayer;
    public bool isAction;
    public bool isText;
    public GameObject? Panels;

    protected override void OnCreated()
    {
        if (isText) Panels = Engine.Require(EnemyHealth.CanvasName);
    }

    protected override void OnFrame()
    {
        if (!isAction) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + (isPlayer ? Drift : -Drift), p.Y, p.Z);
    }

    /// <summary>Clip event: the effect is over.</summary>
    public void DestroySpell() => Engine.Destroy(GameObject);

    /// <summary>Clip event at the end of the win animation.</summary>
    public void OpenPanelWin() => OpenWinPanel();

    /// <summary>Clip event at the end of the lose animation.</summary>
    public void OpenPanelLose() => OpenLosePanel();

    partial void OpenWinPanel();
    partial void OpenLosePanel();
}
