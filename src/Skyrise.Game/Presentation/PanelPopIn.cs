using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Game.Presentation;

/// <summary>
/// How the game's panels pop in: a panel opens tiny and grows a step a frame to full size, and goes
/// back to tiny whenever it hides, so the next opening grows again.
/// </summary>
public static class PanelPopIn
{
    public const float Step = 2f / 33f;
    public const float HiddenScale = 0.01f;

    public static void Shrink(GameObject panel) => panel.Transform.LocalScale = new Vector3(HiddenScale, HiddenScale, 1f);

    /// <summary>
    /// Shows the panel and sets its owner's open flag; one that was hidden starts tiny, one already
    /// showing keeps its size. Without a panel nothing changes.
    /// </summary>
    public static void Show(GameObject? panel, ref bool open)
    {
        if (panel == null) return;
        if (!panel.ActiveSelf) Shrink(panel);
        panel.SetActive(true);
        open = true;
    }

    /// <summary>Hides the panel, tiny for its next opening, and clears its owner's open flag. Without a panel nothing changes.</summary>
    public static void Hide(GameObject? panel, ref bool open)
    {
        if (panel == null) return;
        panel.SetActive(false);
        Shrink(panel);
        open = false;
    }

    /// <summary>One frame's growth of an open panel by <paramref name="step"/>, up to full size; some panels pop faster than the rest.</summary>
    public static void Grow(GameObject panel, float step = Step)
    {
        var scale = panel.Transform.LocalScale;
        if (scale.X < 1f)
        {
            var grown = MathF.Min(1f, scale.X + step);
            panel.Transform.LocalScale = new Vector3(grown, grown, 1f);
        }
    }
}
