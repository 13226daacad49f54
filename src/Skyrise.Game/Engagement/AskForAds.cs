using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The one confirmation panel every reward offer goes through, and the wandering seller who offers the
/// x2 boost. Confirming grants at once; confirming or closing any offer but the key sends the seller
/// away for 30 seconds of the time he may stand on the street.
/// </summary>
public sealed class AskForAds : Component
{
    public const float PanelStep = 1f / 15f;
    public const float SellerStep = 2f / 27f;
    public const float SellerReturns = 5f;
    public const float SellerAway = -25f;

    private static readonly Vector3 Tiny = new(0.01f, 0.01f, 1f);
    private static readonly Color Yellow = new(1f, 0.9216f, 0.0157f, 1f);

    public GameObject? Panel;
    public GameObject? seller;

    /// <summary>The seller is wanted on screen.</summary>
    public bool isUp = true;

    public Label? textAmount;
    public Image? avatar;

    /// <summary>The offered reward's picture, by offer id 0 to 3.</summary>
    public Sprite?[] avatarSprite = new Sprite?[4];

    public AdsManager? _AdsManager;
    public GameObject? NonX2Obj;
    public GameObject? X2Obj;

    /// <summary>The street's mark of a running boost, with its pulsing label.</summary>
    public GameObject? X2Icon;
    public Label? x2Text;

    /// <summary>The boost mark's time left, "9:58".</summary>
    public Label? x2TimeText;

    /// <summary>The key offer's wait, counting down while the panel is open.</summary>
    public Label? timerAcceptText;

    /// <summary>Says the reward comes at once; shown only while the offer can be taken.</summary>
    public GameObject? instantRewardMark;

    public Button? buttonAccept;

    /// <summary>The seller's clock: he returns when it reaches 5.</summary>
    public static float timer;

    /// <summary>The pending offer.</summary>
    public static int id;
    public static float amount;
    public static bool _isKey;

    public static bool isOpen;
    public static bool needHide;
    public static AskForAds? _internal;

    // The whole seconds the wait label shows, so it is written once a second rather than every frame.
    private int shownWait = -1;

    internal static void ResetStatics()
    {
        timer = 0f;
        id = 0;
        amount = 0f;
        _isKey = false;
        isOpen = false;
        needHide = false;
        _internal = null;
    }

    protected override void OnCreated() => _internal = this;

    protected override void OnDestroyed()
    {
        if (_internal != this) return;
        _internal = null;
        isOpen = false;
    }

    protected override void OnFirstFrame()
    {
        X2Icon?.SetActive(false);
        Panel?.SetActive(false);
        seller?.SetActive(false);
        instantRewardMark?.SetActive(false);
        _AdsManager = Engine.Find("GameManager")?.GetComponent<AdsManager>();
    }

    // ---- opening -----------------------------------------------------------------------

    public static void _OpenPanel(int offer, float offered, bool isKey) => _internal?.OpenPanel(offer, offered, isKey);

    public static void _OpenPanelX2() => _internal?.OpenPanelX2();

    /// <summary>Asks the player about one reward of <paramref name="offered"/>; the key waits out the shop's cooldown.</summary>
    public void OpenPanel(int offer, float offered, bool isKey)
    {
        instantRewardMark?.SetActive(true);
        Panel?.SetActive(false);
        _isKey = isKey;
        amount = offered;
        id = offer;
        if (avatar != null && offer >= 0 && offer < avatarSprite.Length) avatar.Sprite = avatarSprite[offer];
        if (textAmount != null) StrScript.StringTransformation(textAmount, offered);
        NonX2Obj?.SetActive(true);
        X2Obj?.SetActive(false);
        shownWait = -1;
        ShowKeyWait();
        ShowPanel();
    }

    /// <summary>
    /// The key's wait as it runs: the label counts down every second the panel stays open, and until it
    /// has run out the confirm button is off and the panel promises no reward "immediately".
    /// </summary>
    private void ShowKeyWait()
    {
        var wait = _isKey ? OfferLinks.KeyWait : 0f;
        var ready = wait <= 0f;
        var seconds = ready ? 0 : (int)wait;
        if (seconds != shownWait && timerAcceptText != null) timerAcceptText.Text = WaitText(wait);
        shownWait = seconds;
        if (buttonAccept != null) buttonAccept.Interactable = ready;
        timerAcceptText?.GameObject.SetActive(!ready);
        instantRewardMark?.SetActive(ready);
    }

    /// <summary>Asks the player about the x2 boost.</summary>
    public void OpenPanelX2()
    {
        instantRewardMark?.SetActive(true);
        _isKey = false;
        id = AdsManager.X2Offer;
        NonX2Obj?.SetActive(false);
        X2Obj?.SetActive(true);
        ShowPanel();
        if (buttonAccept != null) buttonAccept.Interactable = true;
        timerAcceptText?.GameObject.SetActive(false);
    }

    private void ShowPanel()
    {
        if (Panel == null) return;
        if (!Panel.ActiveSelf) Panel.Transform.LocalScale = Tiny;
        Panel.SetActive(true);
        OfferLinks.PlaySound(SoundManager.Swoosh);
    }

    /// <summary>"Wait " with whole minutes and two-digit seconds.</summary>
    public static string WaitText(float seconds)
    {
        var whole = (int)MathF.Max(0f, seconds);
        return Texts.Get("offers.wait", ("time", (whole / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" +
            (whole % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture)));
    }

    // ---- answering ---------------------------------------------------------------------

    /// <summary>The panel's two buttons: confirm (true) grants the offer at once, close (false) grants nothing.</summary>
    public void ShowVideo(bool show)
    {
        if (show)
        {
            var offer = id;
            if (_AdsManager != null) _AdsManager.ShowRewardedVideo();
            else AdsManager.GrantPending();
            FlyReward(offer);
        }
        Panel?.SetActive(false);
        _HideSeller();
    }

    /// <summary>What a confirmed offer paid flies from the confirm button to its counter.</summary>
    private void FlyReward(int offer)
    {
        if (buttonAccept == null) return;
        var from = Presentation.ActionEffects.CenterOf(buttonAccept.GameObject);
        switch (offer)
        {
            case AdsManager.GemsOffer: Presentation.ActionEffects.GemsToCounter(from); break;
            case AdsManager.RunesOffer: Presentation.ActionEffects.RunesToCounter(from); break;
            case AdsManager.GoldOffer: Presentation.ActionEffects.CoinsToCounter(from); break;
            case AdsManager.X2Offer: Presentation.ActionEffects.Burst(from, 20); break;
        }
    }

    /// <summary>Any offer but the key sends the seller away.</summary>
    public static void _HideSeller()
    {
        if (_isKey) needHide = false;
        else
        {
            needHide = true;
            if (_internal != null) _internal.isUp = false;
        }
        _internal?.HideSeller();
    }

    public void HideSeller()
    {
        if (needHide) timer = SellerAway;
        seller?.SetActive(false);
        needHide = false;
    }

    // ---- every frame ---------------------------------------------------------------------

    protected override void OnFrame()
    {
        if (AdsManager.isx2 && seller is { ActiveSelf: true }) seller.SetActive(false);
        if (seller is { ActiveSelf: false }) seller.Transform.LocalScale = Tiny;
        if (Panel is { } panel)
        {
            if (!panel.ActiveSelf)
            {
                panel.Transform.LocalScale = Tiny;
                isOpen = false;
            }
            else PanelPopIn.Grow(panel, PanelStep);
        }
        var panelHidden = Panel is not { ActiveSelf: true };
        if (panelHidden && !AdsManager.isx2 && SellerMayStand()) timer += Engine.Time.DeltaTime;
        if (!panelHidden)
        {
            isOpen = true;
            if (_isKey) ShowKeyWait();
        }
        if (timer >= SellerReturns) isUp = true;
        if (isUp) UpSeller();
        else HideSeller();
        ShowBoostMark();
    }

    /// <summary>After the tutorial, on the second street once its floor 3 is taken, and on every later street.</summary>
    public static bool SellerMayStand()
    {
        if (!TutorialScript.isTutOver) return false;
        var street = OfferLinks.Street;
        return (street == Street.Second && OfferLinks.FloorCaptured(OfferLinks.SellerFloor)) || street > Street.Second;
    }

    private void UpSeller()
    {
        if (seller == null || AdsManager.isx2 || !SellerMayStand()) return;
        seller.SetActive(true);
        PanelPopIn.Grow(seller, SellerStep);
    }

    private void ShowBoostMark()
    {
        if (X2Icon == null) return;
        X2Icon.SetActive(AdsManager.isx2);
        if (!AdsManager.isx2) return;
        // Composed once a second, when the whole seconds left change.
        x2TimeText?.SetText((int)MathF.Ceiling(MathF.Max(0f, AdsManager.timerX2)), static s => BoostClock(s));
        if (x2Text == null) return;
        var t = MathF.Min(1f, MathF.Abs(MathF.Sin((float)Engine.Time.Time)));
        x2Text.Color = Color.Lerp(Color.White, Yellow, t);
    }

    /// <summary>Seconds as whole minutes, a colon and two-digit seconds: 598 reads "9:58".</summary>
    public static string BoostClock(int seconds) =>
        (seconds / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" +
        (seconds % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
