using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Expeditions;

/// <summary>
/// The popup that shows what a collected expedition brought, in up to three cells filled from the left:
/// the runes, then the keys, then the rare fighter.
/// </summary>
public sealed class PopUpExpedition : Component
{
    public const string ObjectName = "PopUpExpedition";
    public const float PopInStep = 0.0625f;

    public static PopUpExpedition? Instance;

    /// <summary>The popup is shown; other panels do not open over it.</summary>
    public static bool isOpen;

    public GameObject? Panel;
    public Image?[] imageReward = [];
    public Image?[] BGReward = [];
    public Label?[] textReward = [];
    public Sprite? spriteRunes;
    public Sprite? spriteKeyCommon;
    public Sprite? spriteHero;
    public Sprite? spriteKeyGold;
    public Button? collectButton;

    internal static void ResetStatics()
    {
        Instance = null;
        isOpen = false;
    }

    protected override void OnCreated()
    {
        if (Panel != null) PanelPopIn.Shrink(Panel);
        Instance = this;
        Panel?.SetActive(false);
        ClearCells();
        collectButton?.OnClick.AddListener(Collect);
    }

    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        Instance = null;
        isOpen = false;
    }

    protected override void OnFrame()
    {
        if (Panel == null) return;
        isOpen = Panel.ActiveSelf;
        if (!isOpen) PanelPopIn.Shrink(Panel);
        else PanelPopIn.Grow(Panel, PopInStep);
    }

    public void OpenRewardExpeditionEasy(int runesCount, int commonKeyCount)
    {
        ClearCells();
        var cell = 0;
        Fill(cell++, spriteRunes, runesCount.ToString(System.Globalization.CultureInfo.InvariantCulture), background: true);
        if (commonKeyCount > 0) Fill(cell, spriteKeyCommon, "1", background: true);
        Show();
    }

    public void OpenRewardExpeditionMedium(int runesCount, int commonKeyCount, int goldKeyCount)
    {
        ClearCells();
        var cell = 0;
        Fill(cell++, spriteRunes, runesCount.ToString(System.Globalization.CultureInfo.InvariantCulture), background: true);
        if (commonKeyCount > 0) Fill(cell++, spriteKeyCommon, "1", background: true);
        // The gold key's cell has its background only when it is the second cell.
        if (goldKeyCount > 0) Fill(cell, spriteKeyGold, "1", background: cell == 1);
        Show();
    }

    public void OpenRewardExpeditionHard(int runesCount, int goldKeyCount, int heroCount)
    {
        ClearCells();
        var cell = 0;
        Fill(cell++, spriteRunes, runesCount.ToString(System.Globalization.CultureInfo.InvariantCulture), background: true);
        if (goldKeyCount > 0) Fill(cell++, spriteKeyGold, "1", background: true);
        if (heroCount > 0) Fill(cell, spriteHero, "1", background: true);
        Show();
    }

    public void OpenRewardExpeditionTutorial()
    {
        ClearCells();
        Fill(0, spriteKeyCommon, "1", background: true);
        Show();
    }

    /// <summary>The popup's button.</summary>
    public void Collect()
    {
        if (Panel is { ActiveSelf: true }) SendCellsHome();
        Panel?.SetActive(false);
        isOpen = false;
        ExpeditionLinks.MoveTutorial(Engagement.ExpeditionTutorialStep.CloseResult, Engagement.ExpeditionTutorialStep.SlotsText);
        ExpeditionLinks.PlaySound(Engagement.SoundManager.CoinDrop);
    }

    /// <summary>Each reward on the card flies to where it is kept: runes to their counter, keys to the shop, a fighter to the roster.</summary>
    private void SendCellsHome()
    {
        foreach (var icon in imageReward)
        {
            if (icon is not { } image || !image.GameObject.ActiveSelf) continue;
            var from = Presentation.ActionEffects.CenterOf(image.GameObject);
            if (image.Sprite == spriteRunes) Presentation.ActionEffects.RunesToCounter(from);
            else if (image.Sprite == spriteHero) Presentation.ActionEffects.FighterToCounter(image.Sprite, from);
            else Presentation.ActionEffects.KeyToCounter(image.Sprite, from);
        }
        Presentation.ActionEffects.PlayReward();
    }

    /// <summary>The cells shown, as (icon, amount, background shown), for the dump and the tests.</summary>
    public IEnumerable<(Sprite? Icon, string Amount, bool Background)> ShownCells()
    {
        for (var i = 0; i < imageReward.Length; i++)
            if (imageReward[i] is { } icon && icon.GameObject.ActiveSelf)
                yield return (icon.Sprite, textReward.ElementAtOrDefault(i)?.Text ?? "", BGReward.ElementAtOrDefault(i)?.GameObject.ActiveSelf ?? false);
    }

    // The cells fill from the left; the row they make stands in the middle of the card.
    private void CentreShownCells()
    {
        var shown = imageReward.Count(i => i != null && i.GameObject.ActiveSelf);
        for (var i = 0; i < imageReward.Length; i++)
        {
            if (imageReward[i]?.Transform.Parent?.GameObject.GetComponent<UIRect>() is not { } cell) continue;
            cell.AnchoredPosition = cell.AnchoredPosition with { X = cellsCentreX + (i - (shown - 1) / 2f) * cellStep };
        }
    }

    private void Fill(int cell, Sprite? icon, string amount, bool background)
    {
        if (cell >= imageReward.Length) return;
        if (imageReward[cell] is { } image)
        {
            image.Sprite = icon;
            image.GameObject.SetActive(true);
            ScalePunch.Play(image.GameObject);
        }
        if (cell < BGReward.Length) BGReward[cell]?.GameObject.SetActive(background);
        if (cell < textReward.Length && textReward[cell] is { } label) label.Text = amount;
    }

    private void ClearCells()
    {
        foreach (var image in imageReward) image?.GameObject.SetActive(false);
        foreach (var bg in BGReward) bg?.GameObject.SetActive(false);
        foreach (var label in textReward)
            if (label != null) label.Text = "";
    }

    /// <summary>Where the row of shown cells is centred, and how far apart the cells stand, on the popup's card.</summary>
    public float cellsCentreX = 470f;
    public float cellStep = 280f;

    private void Show()
    {
        if (Panel == null) return;
        CentreShownCells();
        PanelPopIn.Shrink(Panel);
        Panel.SetActive(true);
        isOpen = true;
    }
}
