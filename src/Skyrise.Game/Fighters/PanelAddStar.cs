using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The star panel over the fighter card: the fighter's stars now and after one more, and what the star
/// brings (level cap, income multiplier, damage, health), with the part it costs. Its button buys the
/// star through the card.
/// </summary>
public sealed class PanelAddStar : Component
{
    public const float PopInStep = PanelPopIn.Step;
    public const float HiddenScale = PanelPopIn.HiddenScale;
    public const float StarDim = 0.3f;
    public const string Max = "MAX";

    public GameObject? Panel;

    /// <summary>Row 0: the stars now; row 1: the stars after the upgrade.</summary>
    public StarsScript?[] Stars = new StarsScript?[2];

    public Label? lvlText;
    public Label? incomeText;
    public Label? powerText;
    public Label? healthText;
    public Image? avatar;
    public Label? parsText;
    public Button? button;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private bool started;

    // Kept small until the first frame hides it: nothing inside shows before then.
    protected override void OnCreated()
    {
        if (Panel != null) PanelPopIn.Shrink(Panel);
    }

    protected override void OnFrame()
    {
        // Hidden on the first frame, once every piece inside has started.
        if (!started)
        {
            started = true;
            ClosePanel();
        }
        if (Panel is not { ActiveSelf: true }) return;
        PanelPopIn.Grow(Panel);
    }

    public bool IsOpen => Panel is { ActiveSelf: true };

    /// <summary>The shown fighter already has five stars, so no star can be added.</summary>
    public bool IsMaxed { get; private set; }

    public void OpenAddStarPanel(int id, int curstar, float income, float Power, float health, Sprite? avatar, int countPart)
    {
        started = true;
        foreach (var row in Stars) row?.Dim(StarDim);
        Stars.ElementAtOrDefault(0)?.Light(curstar);
        if (avatar != null && this.avatar != null) this.avatar.Sprite = avatar;
        else if (this.avatar != null) this.avatar.Sprite = null;
        if (parsText != null) parsText.Text = countPart <= 0 ? "0/1" : countPart.ToString("#", Invariant) + "/1";

        IsMaxed = curstar > 4;
        if (curstar > 4)
        {
            Stars.ElementAtOrDefault(1)?.Light(5);
            foreach (var label in new[] { lvlText, incomeText, powerText, healthText })
                if (label != null) label.Text = Max;
            if (button != null) button.Interactable = false;
            Show();
            return;
        }

        Stars.ElementAtOrDefault(1)?.Light(curstar + 1);
        if (lvlText != null)
            lvlText.Text = (curstar * 20).ToString("#", Invariant) + " -> " + (curstar * 20 + 20).ToString("#", Invariant);
        if (incomeText != null)
            incomeText.Text = "X" + GameGPS.FloatText(income) + " -> X" + ((int)(income * 1.5f)).ToString("#", Invariant);
        if (powerText != null)
            powerText.Text = StrScript.Whole(Power * 2f) + "-" + StrScript.Whole(Power * 3.5f) + " -> " + StrScript.Whole(Power * 2f * 1.15f) + "-" + StrScript.Whole(Power * 3.5f * 1.15f);
        if (healthText != null)
            healthText.Text = StrScript.Whole(health * 10f) + " -> " + StrScript.Whole(health * 10f * 1.15f);
        if (button != null) button.Interactable = FighterLinks.HasPart(id);
        Show();
    }

    public void ClosePanel()
    {
        if (Panel == null) return;
        Panel.SetActive(false);
        PanelPopIn.Shrink(Panel);
    }

    private void Show()
    {
        if (Panel == null) return;
        if (!Panel.ActiveSelf) PanelPopIn.Shrink(Panel);
        Panel.SetActive(true);
    }

}
