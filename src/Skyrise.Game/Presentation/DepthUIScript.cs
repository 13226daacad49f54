using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>A screen panel that follows a fighter (its health bar), with the sort key of its canvas's sorter.</summary>
public sealed class DepthUIScript : Component
{
    public float depth;
    public CanvasGroup? canvasGroup;
    public Image? Fill;
    public Label? TextHP;
    public Image?[] DebuffIcon = [];
    public Label?[] DebuffTimer = [];

    /// <summary>Sets the bar's transparency; it shows exactly while the alpha is above 0.</summary>
    public void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
        GameObject.SetActive(alpha > 0f);
    }
}
