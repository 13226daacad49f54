using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The quest window: the quest's text and progress, and the collect button, which is enabled once the
/// progress reaches the target. Quest 0 pays its common key once per street: the street it was paid on
/// is saved, so reopening the window cannot pay it again.
/// </summary>
public sealed class QuestWindow : Component
{
    public const float PopStep = 2f / 33f;

    public GameObject? Panel;
    public Label? textAbout;
    public Label? textProgress;
    public Slider? slider;
    public Button? button;

    /// <summary>The collect button's label: "Collect", or "Collected" once paid.</summary>
    public Label? buttonText;

    public static bool isOpen;
    public static QuestWindow? _internal;

    internal static void ResetStatics()
    {
        isOpen = false;
        _internal = null;
    }

    protected override void OnCreated() => _internal = this;

    protected override void OnDestroyed()
    {
        if (_internal != this) return;
        _internal = null;
        isOpen = false;
    }

    protected override void OnFirstFrame() => Panel?.SetActive(false);

    public static void _OpenQuestWindow(string about, string progress, float value, float target) =>
        _internal?.OpenQuestWindow(about, progress, value, target);

    /// <summary>The street's quest already paid its key.</summary>
    public static bool KeyPaid => GameGPS.GetInt(ProfileKeys.QuestKeyPaid, 0) >= BuildUI.curLevel && BuildUI.curLevel > 0;

    public void OpenQuestWindow(string about, string progress, float value, float target)
    {
        if (!TutorialScript.isTutOver) TutorialScript.Advance(TutorialStage.CloseReward, "quest window opened");
        if (textAbout != null) textAbout.Text = about;
        if (textProgress != null) textProgress.Text = progress;
        if (slider != null)
        {
            slider.MaxValue = target;
            slider.Value = value;
        }
        var paid = Quests.questId == Quests.FloorsQuest && KeyPaid;
        if (button != null) button.Interactable = value >= target && !paid;
        if (buttonText != null) buttonText.Text = paid ? Texts.Get("quest.collected") : Texts.Get("common.collect");
        if (Panel == null) return;
        if (!Panel.ActiveSelf) Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        Panel.SetActive(true);
        OfferLinks.PlaySound(SoundManager.Swoosh);
    }

    /// <summary>The collect button: quest 0 pays its common keys, once.</summary>
    public void Collect()
    {
        if (Quests.questId == Quests.FloorsQuest && !KeyPaid)
        {
            var keys = Rules.Current.Quests.Keys;
            OfferLinks.AddCommonKeys(keys);
            GameGPS.SetInt(ProfileKeys.QuestKeyPaid, BuildUI.curLevel);
            PanelRewardPopup._OpenPanel(AdsManager.KeyOffer, keys);
            Quests.Collected();
        }
        HandUIParent._DisActiveHandUI();
        if (!TutorialScript.isTutOver) TutorialScript.Advance(TutorialStage.QuestText, "quest reward collected");
        Hide();
    }

    public void Close() => Hide();

    private void Hide()
    {
        Panel?.SetActive(false);
        isOpen = false;
    }

    protected override void OnFrame()
    {
        if (Panel is not { ActiveSelf: true } panel)
        {
            if (Panel != null) PanelPopIn.Shrink(Panel);
            isOpen = false;
            return;
        }
        isOpen = true;
        PanelPopIn.Grow(panel, PopStep);
    }
}
