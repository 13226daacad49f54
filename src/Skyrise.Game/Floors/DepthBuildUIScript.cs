using Skyrise.Game.Translation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.State;

namespace Skyrise.Game.Floors;

/// <summary>
/// A floor's screen panel. The captured-floor panel shows the meter, the income, the pile button and a
/// button to the building panel; the empty-floor panel shows the add marker with the floor's price.
/// Both act on the building whose object name is <see cref="nameBuild"/>.
/// </summary>
public sealed class DepthBuildUIScript : Component
{
    /// <summary>Sort key among the floor panels on the canvas.</summary>
    public float depth;
    public CanvasGroup? canvasGroup;

    public Image? Avatar;
    public Image? filled;
    public Label? income;
    public GameObject? appoint;
    public string nameBuild = "";
    public GameObject? curBuilding;

    /// <summary>The pile button.</summary>
    public GameObject? moneyUI;

    /// <summary>The pile amount (captured panel) or the floor's price (empty panel).</summary>
    public Label? addText;
    public Sprite? goldSprite;
    public GameObject? floorIncomeInfoObj;
    public Label? nextLevelIncomeText;
    public Label? curLevelIncomeText;
    public Label? autoText;

    /// <summary>The glow around the add marker (empty panel) or the sparkle around the pile (captured panel).</summary>
    public Image? FX;

    /// <summary>The buttons that open the building panel (the avatar and the upgrade arrow).</summary>
    public Button? aboutButton;
    public Button? upgradeButton;

    /// <summary>The avatar of a building without a fighter, and the marker of a boss floor.</summary>
    public Sprite? plusSprite;
    public Sprite? bossSprite;

    /// <summary>The coin icon beside the price of the empty panel; hidden on the boss floor.</summary>
    public GameObject? priceIcon;

    protected override void OnCreated()
    {
        aboutButton?.OnClick.AddListener(OpenPanelAbout);
        upgradeButton?.OnClick.AddListener(OpenPanelAbout);
        moneyUI?.GetComponent<Button>()?.OnClick.AddListener(CollectCoin);
    }

    public void CollectCoin() => Engine.Find(nameBuild)?.GetComponent<BuildUI>()?.CollectCoin();

    public void OpenPanelAbout() => Engine.Find(nameBuild)?.GetComponent<BuildScript>()?.OpenPanelAbout();

    /// <summary>Sets the panel's transparency; a panel without a group ignores it.</summary>
    public void SetAlpha(float alpha)
    {
        if (canvasGroup == null) return;
        canvasGroup.Alpha = alpha;
        GameObject.SetActive(alpha > 0f);
    }

    /// <summary>With a fighter the avatar shows its portrait and the meter's hint goes; without, the coin and the hint.</summary>
    public void ShowFighter(bool hasFighter, Sprite? portrait = null)
    {
        if (Avatar != null) Avatar.Sprite = hasFighter ? portrait ?? goldSprite : goldSprite;
        if (appoint != null && appoint.ActiveSelf == hasFighter) appoint.SetActive(!hasFighter);
        // The hint takes the meter's place; the cycle time comes back with a fighter.
        if (income != null && income.GameObject.ActiveSelf != hasFighter) income.GameObject.SetActive(hasFighter);
    }

    /// <summary>The empty panel's marker in its colour and glow; the boss floor shows its fight marker and no price.</summary>
    public void ShowMarker(Color color, Color effect, bool bossFloor, float price)
    {
        if (Avatar != null)
        {
            Avatar.Color = color;
            Avatar.Sprite = bossFloor ? bossSprite : plusSprite;
        }
        if (FX != null) FX.Color = effect;
        if (addText != null)
        {
            // Composed again only when the language changes: the boss floor's marker is redrawn every frame.
            if (bossFloor) addText.SetText(GameManager.lang, static _ => Texts.Get("street.floor.boss"));
            else StrScript.StringTransformation(addText, price);
        }
        if (priceIcon != null && priceIcon.ActiveSelf == bossFloor) priceIcon.SetActive(!bossFloor);
    }
}
