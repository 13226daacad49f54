using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Engagement;

/// <summary>A small tip with a shortcut: "not enough runes — go to the rune battles?".</summary>
public sealed class PanelTips : Component
{
    /// <summary>The go button opens the rune battles.</summary>
    public const int GoRuneBattles = 0;

    private const float Grow = 2f / 33f;

    public GameObject? Panel;
    public Label? textUI;
    public int id;

    public static PanelTips? _internal;

    internal static void ResetStatics() => _internal = null;

    protected override void OnCreated() => _internal = this;

    protected override void OnFirstFrame()
    {
        if (Panel == null) return;
        Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        Panel.SetActive(false);
    }

    public static void _OpenPanel(string text, int id) => _internal?.OpenPanel(text, id);

    public static void _CloseTips() => _internal?.CloseTips();

    public void OpenPanel(string text, int id)
    {
        if (textUI != null) textUI.Text = text;
        this.id = id;
        Panel?.SetActive(true);
        // A tip opens because something was refused: the button that asked shakes with the buzz.
        Presentation.ActionEffects.Refuse();
    }

    public void CloseTips() => Panel?.SetActive(false);

    public void Go()
    {
        if (id == GoRuneBattles) HeaderUI._OpenPanel(HeaderUI.RuneBattles);
        Panel?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Panel == null) return;
        var scale = Panel.Transform.LocalScale;
        if (!Panel.ActiveSelf)
        {
            Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            return;
        }
        if (scale.X < 1f) Panel.Transform.LocalScale = new Vector3(scale.X + Grow, scale.Y + Grow, 1f);
    }
}
