using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Battle;

/// <summary>
/// The bar along the bottom of the screen while the fight runs, where the avatar panel stood: both teams
/// lane by lane, each fighter with its picture, name and health. A fallen fighter's row greys out.
/// </summary>
public sealed class TeamBar : Component
{
    public const int RowsPerSide = 3;

    /// <summary>The bar itself, hidden until the fight starts.</summary>
    public GameObject? bar;

    /// <summary>
    /// The bar's top edge, and its height around one row and for each further row: it is only as tall as the
    /// longer team, so the street below the roof shows under a short one.
    /// </summary>
    public float barTop;
    public float heightOneRow;
    public float rowPitch;

    /// <summary>Rows of the player's side then of the enemies' side: the row, its picture, name, health bar and health text.</summary>
    public GameObject?[] rows = new GameObject?[2 * RowsPerSide];
    public Image?[] pictures = new Image?[2 * RowsPerSide];
    public Label?[] names = new Label?[2 * RowsPerSide];
    public Slider?[] health = new Slider?[2 * RowsPerSide];
    public Label?[] healthText = new Label?[2 * RowsPerSide];

    private readonly MobScript?[] shown = new MobScript?[2 * RowsPerSide];
    private bool filled;

    /// <summary>After the fighters, so the bar shows the health they left this frame.</summary>
    public override int FrameOrder => BattleFrameOrder.Screen;

    protected override void OnCreated() => bar?.SetActive(false);

    protected override void OnFrame()
    {
        if (!MobScript.isFight) return;
        if (!filled) Fill();
        for (var i = 0; i < shown.Length; i++) Refresh(i);
    }

    /// <summary>The fighters standing when the fight starts, each side by lane.</summary>
    private void Fill()
    {
        filled = true;
        var fighters = Engine.FindComponents<MobScript>();
        fighters.RemoveAll(static m => m.IsGone);
        fighters.Sort(static (a, b) => a.Vector.CompareTo(b.Vector));
        var next = new[] { 0, RowsPerSide };
        foreach (var mob in fighters)
        {
            var side = mob.isPlayer ? 0 : 1;
            if (next[side] >= (side + 1) * RowsPerSide) continue;
            var row = next[side]++;
            shown[row] = mob;
            if (pictures[row] is { } picture) picture.Sprite = mob.GetComponent<SpriteRenderer>()?.Sprite;
            if (names[row] is { } name) name.Text = mob._name;
            if (health[row] is { } slider) slider.MaxValue = Math.Max(1, mob.Maxhp);
        }
        for (var i = 0; i < rows.Length; i++) rows[i]?.SetActive(shown[i] != null);
        FitToRows(Math.Max(next[0], next[1] - RowsPerSide));
        bar?.SetActive(true);
    }

    private void FitToRows(int count)
    {
        if (bar?.GetComponent<UIRect>() is not { } rect || heightOneRow <= 0f) return;
        var height = heightOneRow + rowPitch * (Math.Max(1, count) - 1);
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
        rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, barTop + height / 2f);
    }

    private void Refresh(int row)
    {
        if (shown[row] is not { } mob) return;
        var hp = mob.IsGone ? 0 : Math.Max(0, mob.hp);
        if (health[row] is { } slider) slider.Value = hp;
        if (healthText[row] is { } text) text.Text = hp.ToString(CultureInfo.InvariantCulture) + "/" + mob.Maxhp.ToString(CultureInfo.InvariantCulture);
        var fallen = hp < 1;
        if (pictures[row] is { } picture) picture.Color = fallen ? new Color(0.35f, 0.35f, 0.4f, 0.8f) : Color.White;
        if (names[row] is { } name) name.Color = fallen ? new Color(0.6f, 0.6f, 0.66f) : new Color(0.96f, 0.96f, 1f);
    }
}
