using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// Shows what a reward paid: its picture and amount, or the x2 boost. It pops in with a chime and a
/// turning glow behind the picture; closing it during the tutorial's reward step moves the tutorial on.
/// </summary>
public sealed class PanelRewardPopup : Component
{
    public const float PopStep = 1f / 16f;

    public GameObject? Panel;
    public Label? amount;
    public Image? avatar;
    public GameObject? NonX2Obj;
    public GameObject? X2Obj;

    /// <summary>Turns slowly behind the reward while the popup shows.</summary>
    public GameObject? glow;

    public static PanelRewardPopup? _PanelRewardPopup;

    /// <summary>The kind on show, so the claim sends that reward to its counter; -1 for the x2 boost.</summary>
    private int shownKind = -1;

    /// <summary>Flights started when the popup opened: an offer's reward that flew on its way here is not sent twice.</summary>
    private int flightsAtShow;
    public static bool activeRewardPanel;

    internal static void ResetStatics()
    {
        _PanelRewardPopup = null;
        activeRewardPanel = false;
    }

    protected override void OnCreated()
    {
        if (Panel != null) Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        _PanelRewardPopup = this;
        Panel?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_PanelRewardPopup != this) return;
        _PanelRewardPopup = null;
        activeRewardPanel = false;
    }

    public static void _OpenPanel(int kind, float paid) => _PanelRewardPopup?.OpenPanel(kind, paid);

    public static void _OpenPanelX2() => _PanelRewardPopup?.OpenPanelX2();

    /// <summary>Reward kind 0 key, 1 gems, 2 runes, 3 coins.</summary>
    public void OpenPanel(int kind, float paid)
    {
        NonX2Obj?.SetActive(true);
        X2Obj?.SetActive(false);
        if (amount != null) StrScript.StringTransformation(amount, paid);
        if (avatar != null) avatar.Sprite = OfferLinks.RewardSprite(kind);
        shownKind = kind;
        Show();
    }

    public void OpenPanelX2()
    {
        NonX2Obj?.SetActive(false);
        X2Obj?.SetActive(true);
        shownKind = -1;
        Show();
    }

    private void Show()
    {
        if (Panel == null) return;
        Panel.SetActive(true);
        flightsAtShow = Presentation.ActionEffects.FlightsStarted;
        Presentation.ActionEffects.PlayReward();
    }

    /// <summary>The popup's button.</summary>
    public void Close()
    {
        if (!TutorialScript.isTutOver) TutorialScript.Advance(TutorialStage.CloseReward, "reward claimed");
        if (Panel is { ActiveSelf: true }) ShowClaim();
        Panel?.SetActive(false);
        OfferLinks.PlaySound(SoundManager.Swoosh);
    }

    /// <summary>
    /// The reward leaves the card for its counter; the boost bursts into stars where its badge was. A reward
    /// already seen flying while the popup showed (an offer's, sent on from its confirm button) goes once only.
    /// </summary>
    private void ShowClaim()
    {
        if (Presentation.ActionEffects.FlightsStarted != flightsAtShow) return;
        var from = avatar != null ? Presentation.ActionEffects.CenterOf(avatar.GameObject) : Vector2.Zero;
        if (shownKind < 0 || avatar == null)
        {
            if (X2Obj != null) Presentation.ActionEffects.Burst(Presentation.ActionEffects.CenterOf(X2Obj), 20);
            return;
        }
        Presentation.ActionEffects.RewardToCounter(shownKind, from, avatar.Sprite);
    }

    protected override void OnFrame()
    {
        if (Panel == null) return;
        if (!Panel.ActiveSelf)
        {
            Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            activeRewardPanel = false;
            return;
        }
        var s = Panel.Transform.LocalScale;
        if (s.X < 1f) Panel.Transform.LocalScale = new Vector3(MathF.Min(1f, s.X + PopStep), MathF.Min(1f, s.Y + PopStep), 1f);
        activeRewardPanel = true;
        if (glow != null)
        {
            var t = (float)Engine.Time.Time;
            glow.Transform.LocalRotation = t * 40f % 360f;
            var pulse = 1f + 0.08f * MathF.Sin(t * 3f);
            glow.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        }
    }
}
